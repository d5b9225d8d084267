/*
 * Checks the character editor's pictures on disk, both against the sprite index and pixel by
 * pixel. The index test works in both directions, from index to file and from file to index, while
 * the others decode single pictures whose colours matter to the game.
 */
using static Atelier.Game.Tests.Data.RoomArtFiles;

namespace Atelier.Game.Tests.Data;

public class EditorArtTests
{
    private static List<(string Path, int W, int H, string Border)> Sprites() => SpriteIndex.Rows(SpriteIndex.Read("Editor"), "Dress");

    [Fact]
    public void Every_indexed_sprite_is_there_at_its_size_and_nothing_unindexed_lies_beside_them()
    {
        var sprites = Sprites();
        Assert.NotEmpty(sprites);
        foreach (var (path, w, h, border) in sprites)
        {
            SpriteIndex.AssertMatches(path, w, h, border);
            // The room background is exempt from the clear-edge check that the other sprites must
            // pass.
            if (path != "Dress/BG/room")
                Assert.True(RoomArtPng.Decode(File.ReadAllBytes(Resource(path + ".png"))).EdgeIsClear(), $"{path} is cut off at its edge");
        }
        var indexed = sprites.Select(s => s.Path).ToHashSet();
        foreach (var file in Directory.GetFiles(Resource("Dress"), "*.png", SearchOption.AllDirectories))
        {
            // Brings a file name into the index's form: forward slashes and no ".png", so
            // Dress\Color\swatch.png becomes Dress/Color/swatch.
            var path = Path.GetRelativePath(Resource(""), file).Replace('\\', '/')[..^4];
            Assert.True(indexed.Contains(path), $"{path} is not in the index");
        }
    }

    [Theory]
    [InlineData("Dress/Color/swatch")]
    [InlineData("Dress/Picker/fill")]
    [InlineData("Dress/Picker/sat")]
    public void Pictures_the_game_tints_are_white_and_greys(string path)
    {
        // The swatch colour multiplies these; any colour of their own would shift every swatch.
        var png = RoomArtPng.Decode(File.ReadAllBytes(Resource(path + ".png")));
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b, a) = png[x, y];
                // Nearly transparent pixels are skipped, as their colour hardly shows. For the
                // rest, the channels may differ by 24 at most: 200, 190, 180 passes, 200, 190, 170
                // does not.
                if (a < 16) continue;
                Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) <= 24, $"{path} has colour at {x},{y}");
            }
    }

    [Fact]
    public void The_hue_track_runs_from_red_through_green_and_blue_back_to_red()
    {
        var png = RoomArtPng.Decode(File.ReadAllBytes(Resource("Dress/Picker/hue.png")));
        var y = png.Height / 2;
        // Leaves out half the track's height at each end, so samples stay away from the ends of
        // the picture.
        var inset = png.Height / 2;
        // Names the strongest channel: 0 red, 1 green, 2 blue. A tie goes to red first, then
        // green.
        int Hue(int x)
        {
            var (r, g, b, _) = png[x, y];
            return r >= g && r >= b ? 0 : g >= b ? 1 : 2;
        }
        var span = png.Width - 2 * inset;
        // With a span of 300 the samples lie at 2, 104, 204 and 298, near the red ends and just
        // past one and two thirds.
        Assert.Equal([0, 1, 2, 0], new[] { 2, span / 3 + 4, 2 * span / 3 + 4, span - 2 }.Select(d => Hue(inset + d)));
    }
}
