/*
 * Compares the SevenDay sprite folder with its index through the shared SpriteIndex check.
 */
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.Progression;

public class SevenDayArtTests
{
    [Fact]
    public void Every_indexed_sprite_is_there_at_its_size_uncut_and_nothing_unindexed_lies_beside_them() =>
        SpriteIndex.AssertFolderMatches("SevenDay", "SevenDay");
}
