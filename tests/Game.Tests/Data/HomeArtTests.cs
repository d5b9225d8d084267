/*
 * Holds the home screen's sprite folder to its index through SpriteIndex.
 */
namespace Atelier.Game.Tests.Data;

public class HomeArtTests
{
    [Fact]
    public void Every_indexed_home_sprite_is_there_at_its_size_and_nothing_unindexed_lies_beside_them() =>
        SpriteIndex.AssertFolderMatches("Home", "Home");
}
