/*
 * Checks that the wardrobe tables and the picture bundles agree, so that rows shown in the editor
 * have a picture to show. The filepath table links the two: its path names a category's bundle and
 * its picName the category's tab picture. Picture names are built from table values, so renaming
 * either side alone fails here.
 */
namespace Atelier.Game.Tests.Data;

public class WardrobeThumbnailTests
{
    [Fact]
    public void Every_dress_row_has_its_thumbnail_in_its_category_group()
    {
        var paths = WardrobeFiles.Rows("filepath").ToDictionary(r => r.Int("ID"), r => r.Str("path"));
        foreach (var group in WardrobeFiles.Dress.GroupBy(r => r.Int("BigEquipTypeID")))
        {
            // A category used by a dress row but absent from filepath throws at the lookup.
            var bundle = WardrobeFiles.Bundle(paths[group.Key]);
            Assert.All(group, r => Assert.True(bundle.ContainsKey(r.Int("ID") + ".png"), $"no thumbnail {r.Int("ID")}"));
        }
    }

    [Fact]
    public void The_action_group_holds_the_action_pose_and_face_pictures()
    {
        var path = WardrobeFiles.Rows("filepath").Single(r => r.Int("ID") == 0).Str("path");
        var bundle = WardrobeFiles.Bundle(path);
        // Actions and poses find their picture by name, faces by numeric ID; all three sets lie in
        // the bundle of category 0.
        var names = WardrobeFiles.Rows("deploy_animation").Select(r => r.Str("aminName"))
            .Concat(WardrobeFiles.Rows("deploy_pose").Select(r => r.Str("poseName")))
            .Concat(WardrobeFiles.Rows("deploy_face").Select(r => r.Int("ID").ToString()));
        foreach (var name in names)
        {
            Assert.True(bundle.TryGetValue(name + ".png", out var png), $"no picture {name}");
            var (w, h) = WardrobeFiles.PngSize(png);
            Assert.True(w >= 128 && h >= 128, $"{name} is {w}x{h}");
        }
    }

    [Fact]
    public void Every_category_tab_has_its_picture_at_the_room_tabs_size()
    {
        var tabs = RoomArtFiles.Bundle("thumb/DressSelectIcon");
        // The first room tab sets the expected size, so no pixel numbers are fixed here.
        var roomTab = RoomArtFiles.Sprite("thumb/RoomSelectIcon", RoomArtFiles.RoomPaths[0].picName);
        foreach (var row in WardrobeFiles.Rows("filepath"))
        {
            var png = RoomArtFiles.Sprite(tabs, row.Str("picName"));
            Assert.Equal((roomTab.Width, roomTab.Height), (png.Width, png.Height));
            Assert.True(png.EdgeIsClear(), $"tab picture {row.Str("picName")} is cut off");
        }
    }
}
