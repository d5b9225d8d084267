using static Atelier.Game.Tests.Data.RoomArtFiles;

namespace Atelier.Game.Tests.Data;

public class HomeArtTests
{
    [Fact]
    public void Every_indexed_home_sprite_is_there_at_its_size_and_nothing_unindexed_lies_beside_them()
    {
        var sprites = SpriteIndex.Rows(SpriteIndex.Read("Home"), "Home");
        Assert.NotEmpty(sprites);
        foreach (var (path, w, h, border) in sprites)
        {
            SpriteIndex.AssertMatches(path, w, h, border);
            Assert.True(RoomArtPng.Decode(File.ReadAllBytes(Resource(path + ".png"))).EdgeIsClear(), $"{path} is cut off at its edge");
        }
        var indexed = sprites.Select(s => s.Path).ToHashSet();
        foreach (var file in Directory.GetFiles(Resource("Home"), "*.png", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Resource(""), file).Replace('\\', '/')[..^4];
            Assert.True(indexed.Contains(path), $"{path} is not in the index");
        }
    }
}
