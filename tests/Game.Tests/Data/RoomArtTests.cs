/*
 * Checks the room pictures the game ships against the table rows that name them. Most tests start
 * from the rows in Rooms or RoomPaths, build a bundle name such as "item/" plus the row ID, and
 * have Sprite turn the named picture into a RoomArtPng whose size, margin and pixels are then
 * measured. Other tests stay in the tables and check IDs, categories, prices and the line format.
 * The tiling test relies on TilesWithoutASeam, which has a test of its own with a picture it must
 * reject.
 */
using System.Text.Json;
using QV;
using static Atelier.Game.Tests.Data.RoomArtFiles;

namespace Atelier.Game.Tests.Data;

public class RoomArtTests
{
    private const int Canvas = 1920, CanvasHeight = 1080;

    [Fact]
    public void EveryRoomRowHasItsPictureInItsOwnItemBundle()
    {
        foreach (var row in Rooms)
        {
            // The bundle and its one asset are both named after the row ID, so a second asset in
            // the bundle fails the test as surely as a missing one.
            var bundle = Bundle("item/" + row.ID);
            Assert.Equal([row.ID.ToString()], bundle.AllAssetNames);
            var png = Sprite(bundle, row.ID.ToString());
            if (row.areaId == 1)
            {
                // Backgrounds fill the reference canvas at 1:1, so they are never scaled up.
                Assert.Equal((Canvas, CanvasHeight), (png.Width, png.Height));
                // A background is opaque up to its edge, so it must not reach the margin check
                // below.
                continue;
            }
            Assert.True(png.EdgeIsClear(), $"room item {row.ID} is cut off at its edge");
            // Both bounds are inclusive: 96 to 960 pixels wide and 96 to 540 high, at most half
            // the canvas each way.
            Assert.InRange(png.Width, 96, Canvas / 2);
            Assert.InRange(png.Height, 96, CanvasHeight / 2);
        }
    }

    [Fact]
    public void EveryRoomRowHasACellIconInItsCategoryGroup()
    {
        // ToDictionary throws when two rows share an ID, so a duplicate category fails here before
        // any picture is read.
        var paths = RoomPaths.ToDictionary(p => p.ID);
        foreach (var group in Rooms.GroupBy(r => r.categoryId))
        {
            Assert.True(paths.ContainsKey(group.Key), $"category {group.Key} has no \"roomfilepath\" row");
            var cells = Bundle("thumb/" + paths[group.Key].path);
            foreach (var row in group)
            {
                var png = Sprite(cells, row.ID.ToString());
                Assert.Equal((180, 180), (png.Width, png.Height));
                Assert.True(png.EdgeIsClear(), $"cell {row.ID} is cut off at its edge");
            }
        }
    }

    [Fact]
    public void CategoryRowsRunFromOneWithoutGapsAndEachTabHasBothIcons()
    {
        var paths = RoomPaths;
        // The IDs are sorted first, so the order of the rows is free, but a gap, a duplicate or a
        // sixteenth category breaks the equality.
        Assert.Equal(Enumerable.Range(1, 15), paths.Select(p => p.ID).Order());
        var tabs = Bundle("thumb/RoomSelectIcon");
        foreach (var p in paths)
            foreach (var name in new[] { p.picName, p.picName + "_sel" })
                Assert.True(Sprite(tabs, name).EdgeIsClear(), $"tab icon {name} is cut off");
        // The path names the bundle that holds a category's cells, so two categories may not share
        // one.
        Assert.Equal(paths.Count, paths.Select(p => p.path).Distinct().Count());
    }

    [Theory]
    [InlineData(622001, 1)] // the room editor's default background
    [InlineData(20016, 1)] // the studio's fallback background
    [InlineData(22464, 0)] // painting rewards
    [InlineData(22465, 0)]
    [InlineData(22466, 0)]
    [InlineData(22541, 0)] // the spring festival's featured decoration
    public void ItemsOtherFeaturesNameExist(int id, int areaId)
    {
        // Assert.Single fails on no match and on two, and hands back the one row for the checks
        // below.
        var row = Assert.Single(Rooms, r => r.ID == id);
        Assert.Equal(areaId, row.areaId);
        Assert.True(row.isActive);
    }

    [Theory]
    [InlineData("defaultRoomBgImg")]
    [InlineData("guideInitialBG")]
    public void BackgroundsTheGlobalValuesNameExist(string key)
    {
        // The value is stored as text. One that is not a whole number makes int.Parse throw, which
        // also fails the test.
        var value = Assert.Single(Rows<GlobalJsonObject>("global"), g => g.stringID == key).param1;
        var row = Assert.Single(Rooms, r => r.ID == int.Parse(value));
        Assert.Equal(1, row.areaId);
    }

    [Theory]
    [InlineData(1, 5)] [InlineData(2, 5)] [InlineData(3, 5)] [InlineData(4, 5)] [InlineData(5, 5)]
    [InlineData(6, 5)] [InlineData(7, 5)] [InlineData(8, 5)] [InlineData(9, 5)] [InlineData(10, 5)]
    [InlineData(11, 5)] [InlineData(12, 5)] [InlineData(13, 5)]
    [InlineData(14, 4)] // chat bubbles
    [InlineData(15, 4)] // words
    public void EveryCategoryHasEnoughToPlace(int category, int atLeast)
    {
        // Backgrounds and inactive rows do not count towards the minimum.
        Assert.True(Rooms.Count(r => r.categoryId == category && r.areaId != 1 && r.isActive) >= atLeast);
    }

    [Fact]
    public void BackgroundsAreVariedAndEveryUnlockKindIsPriced()
    {
        var rows = Rooms;
        Assert.True(rows.Count(r => r.areaId == 1) >= 8);
        // All five kinds must occur and no sixth may, so a new unlock kind needs this list
        // extended.
        Assert.Equal([0, 1, 2, 3, 4], rows.Select(r => r.unlockType).Distinct().Order());
        // This works both ways: a row of kind 2 needs a price above zero, and a row of another
        // kind must not have one.
        Assert.All(rows, r => Assert.Equal(r.unlockType == 2, r.productPrice > 0));
        Assert.All(rows.Where(r => r.categoryId >= 14), r => Assert.Equal(0, r.areaId));
        Assert.Equal(rows.Count, rows.Select(r => r.ID).Distinct().Count());
    }

    [Fact]
    public void TiledBackgroundsJoinWithoutASeam()
    {
        var tiled = Rooms.Where(r => r.spliceType == 1).ToList();
        // Without this, a table with no tiled background would skip the loop and pass.
        Assert.NotEmpty(tiled);
        foreach (var row in tiled)
        {
            Assert.Equal(1, row.areaId);
            Assert.True(TilesWithoutASeam(Sprite("item/" + row.ID, row.ID.ToString())), $"background {row.ID} shows a seam when tiled");
        }
    }

    /// <summary>
    /// Guards the check itself: if its limit were loosened until everything passed, this test would
    /// fail.
    /// </summary>
    [Fact]
    public void TheSeamCheckSeesASceneThatDoesNotTile()
    {
        // A full scene (sky above, floor below) cannot repeat; the check must say so.
        Assert.False(TilesWithoutASeam(Sprite("item/20001", "20001")));
    }

    /// <summary>
    /// Placed side by side (or one below the other), the last column meets the first. The picture tiles when that
    /// meeting already happens somewhere inside it: some column pair x-1, x looks like last, first.
    /// </summary>
    private static bool TilesWithoutASeam(RoomArtPng png)
    {
        // Walks along one axis of the given length and compares whole lines of "across" pixels.
        // The callback takes the position along the axis first and the position on the line
        // second.
        bool Occurs(int length, int across, Func<int, int, (byte, byte, byte, byte)> at)
        {
            // Starts at 1 because each step looks at the pair x-1, x. A picture one pixel long has
            // no such pair and does not pass.
            for (var x = 1; x < length; x++)
            {
                double d = 0;
                // Adds up both halves of the comparison: last line against x-1, and first line
                // against x.
                for (var y = 0; y < across; y++) d += Distance(at(length - 1, y), at(x - 1, y)) + Distance(at(0, y), at(x, y));
                // The limit is an average per pixel of the line, for both halves together. On a
                // column of 1080 pixels the sum must stay below 2160.
                if (d / across < 2) return true;
            }
            return false;
        }
        // The first call compares columns and the second rows. The second swaps the callback's
        // parameter names, so the walk goes down the picture. Both directions must pass.
        return Occurs(png.Width, png.Height, (x, y) => png[x, y]) && Occurs(png.Height, png.Width, (y, x) => png[x, y]);
    }

    [Fact]
    public void WordPicturesAreWhiteAndGreySoTheGameCanTintThem()
    {
        foreach (var row in Rooms.Where(r => r.categoryId == 15))
        {
            var png = Sprite("item/" + row.ID, row.ID.ToString());
            // Looks at every third pixel each way, which keeps the test quick but can miss a
            // single coloured pixel.
            for (var y = 0; y < png.Height; y += 3)
                for (var x = 0; x < png.Width; x += 3)
                {
                    var (r, g, b, a) = png[x, y];
                    // A nearly transparent pixel hardly shows, so its colour does not matter.
                    if (a < 32) continue;
                    // The spread between the strongest and weakest channel measures colour. (200,
                    // 190, 180) has a spread of 20 and passes; (200, 190, 170) has 30 and fails.
                    Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) <= 24, $"word {row.ID} has colour at {x},{y}");
                }
        }
    }

    [Fact]
    public void ChatBubblesKeepTheirTextBoxSolidAndLight()
    {
        // One chat template serves every bubble: its text sits in this box and must read in dark ink.
        foreach (var row in Rooms.Where(r => r.categoryId == 14))
        {
            var png = Sprite("item/" + row.ID, row.ID.ToString());
            Assert.Equal((400, 300), (png.Width, png.Height));
            // The box spans x 80 to 320 and y 88 to 184, ends included, sampled every four pixels.
            // The positions are fixed, hence the exact size check above.
            for (var y = 88; y <= 184; y += 4)
                for (var x = 80; x <= 320; x += 4)
                {
                    var (r, g, b, a) = png[x, y];
                    // The weights add up to 1, so a grey keeps its own value and must be above
                    // 200. Pure yellow gives about 227 and passes; pure cyan gives 178.5 and
                    // fails.
                    Assert.True(a == 255 && 0.3 * r + 0.59 * g + 0.11 * b > 200, $"bubble {row.ID} is not clear at {x},{y}");
                }
        }
    }

    [Theory]
    [InlineData("deploy_room")]
    [InlineData("roomfilepath")]
    public void RoomTablesKeepTheLineFormat(string table)
    {
        var text = TableText(table);
        Assert.False(text.EndsWith('\n'), "a final line feed would make the closing line a record");
        var lines = text.Split('\n');
        // Drops the opening and closing lines, which are not records.
        var records = lines[1..^1];
        Assert.NotEmpty(records);
        // Each line is parsed on its own, so a record split over two lines or followed by a comma
        // throws.
        var ids = records.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("ID").GetInt32()).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(records.Length, table == "deploy_room" ? Rooms.Count : RoomPaths.Count);
    }

    /// <summary>
    /// Sums the differences of the three colour channels, from 0 for equal colours to 765 for black
    /// against white. Alpha is ignored.
    /// </summary>
    private static int Distance((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
}
