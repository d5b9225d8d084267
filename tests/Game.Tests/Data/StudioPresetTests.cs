/*
 * Follows the shipped preset list to its scenes and checks that what they refer to exists. The
 * list is parsed with the game's own StudioStaticTool, each file is compared with its streaming
 * copy, and the IDs in each scene are looked up in sets built from the wardrobe and room tables.
 */
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Data;

/// <summary>The preset scenes the game ships: the list and its five scenes, in the resources and in the slides' copy.</summary>
public class StudioPresetTests
{
    /// <summary>
    /// Adds the ".json" ending itself, so callers pass the bare name.
    /// </summary>
    private static string Resource(string name) => Path.Combine(ShippedData.DataDir, "Resources", name + ".json");

    /// <summary>
    /// Takes the name as it is: the streaming copies have no ending added.
    /// </summary>
    private static string Streaming(string name) => Path.Combine(ShippedData.StreamingAssetsDir, "StudioJsonData", name);

    [Fact]
    public void The_list_names_five_scenes_each_in_both_places_alike_and_every_part_pose_face_and_background_exists()
    {
        var list = StudioStaticTool.ParseScheme<SchemeFileListData>(File.ReadAllText(Resource(StudioStaticTool.SchemeFileListName)), "list")!;
        // Compares the full text, so even a difference in spacing or line ends fails. An edit to
        // one copy has to be made in the other.
        Assert.Equal(File.ReadAllText(Resource(StudioStaticTool.SchemeFileListName)), File.ReadAllText(Streaming(StudioStaticTool.SchemeFileListName)));
        // Five is the minimum; more scenes may be added without changing this test.
        Assert.True(list.fileList!.Count >= 5);
        var dresses = WardrobeFiles.Rows("deploy_dressup").Select(r => r.Int("ID")).ToHashSet();
        var poses = WardrobeFiles.Rows("deploy_pose").Select(r => r.Int("ID")).ToHashSet();
        var faces = WardrobeFiles.Rows("deploy_face").Select(r => r.Int("ID")).ToHashSet();
        // One set serves both backgrounds and placed items, as both are rows of the room table.
        var rooms = WardrobeFiles.Rows("deploy_room").Select(r => r.Int("ID")).ToHashSet();
        foreach (var name in list.fileList)
        {
            Assert.Equal(File.ReadAllText(Resource(name)), File.ReadAllText(Streaming(name)));
            var scene = StudioStaticTool.ParseScheme<ZozovOravuVidu>(File.ReadAllText(Resource(name)), name)!;
            Assert.Contains(scene.BGID, rooms);
            Assert.All(scene.RoomDatas!, item => Assert.Contains(item.ID, rooms));
            Assert.NotEmpty(scene.RoleDatas!);
            foreach (var role in scene.RoleDatas!)
            {
                Assert.All(role.DressIDList!, id => Assert.Contains(id, dresses));
                // A pose of 0 passes without a table row, and so does a face of 0 below. Other
                // values need one.
                Assert.True(role.PoseID == 0 || poses.Contains(role.PoseID), $"{name}: pose {role.PoseID}");
                Assert.True(role.FaceID == 0 || faces.Contains(role.FaceID), $"{name}: face {role.FaceID}");
                Assert.NotEqual(0, role.scale);
            }
        }
    }
}
