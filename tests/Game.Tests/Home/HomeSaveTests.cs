/*
 * Checks that the home scene is built from role, room and home save files and that changes to it
 * reach those files again. The tests write files through the HomeRun harness, open the home panel,
 * act on tiles or placed items, then look at the live scene or read the files back with ReadRoom
 * and ReadHome. Files have to be there before Open, which builds tiles and scene from them. A
 * destroyed node stays until its frame ends, so Step usually stands between a deletion and a
 * count.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;
using static Atelier.Game.Tests.Home.HomeRun;

namespace Atelier.Game.Tests.Home;

/// <summary>The home scene built from the save files, and written back: rooms, placed characters, the lists' order.</summary>
public sealed class HomeSaveTests : IDisposable
{
    private readonly HomeRun _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Read anew at each use, so it follows a room switch. It is only for tests with a room on
    /// show; with none, CurrentSelectBGGrid is null and has to be checked directly.
    /// </summary>
    private static MakerBGGridItem Shown => HomeRun.Data.CurrentSelectBGGrid!;

    /// <summary>
    /// The numbers 2, 10 and 9 tell numeric order from text order: newest first by number gives 10,
    /// 9, 2, while descending text would give 9, 2, 10.
    /// </summary>
    [Fact]
    public void Files_are_listed_newest_first_by_number_and_the_room_chosen_last_is_shown()
    {
        _home.Save(Role(2), Role(10), Role(9));
        _home.Save(Room(2, CastleHall, Deco(Throne, -300, 0)), Room(10, Bedroom, Deco(Banner, 200, 50)), Room(3, CastleHall));
        // Room 3 is not the newest, so only this id can bring it on show. It has to be set before
        // Open.
        GameData.Instance.CurClickBGGridItemSaveID = 3;
        var panel = _home.Open();

        Assert.Equal([10, 9, 2], panel.RoleTiles.Select(t => t.localRoleData.SaveID));
        // Room 3 was written last yet stands in the middle, so the number decides and not the time
        // of writing.
        Assert.Equal([10, 3, 2], panel.RoomTiles.Select(t => t.SaveID));
        // The lists' "Add" tiles stay first.
        Assert.Equal("Add", _home.Tiles(Roles)[0].Name);
        Assert.Equal("Add", _home.Tiles(Rooms)[0].Name);
        Assert.Equal(3, Shown.SaveID);
        // Room 3 was saved without decorations; an item here would have leaked in from room 2 or
        // 10.
        Assert.Empty(_home.PlacedDecorations());

        _home.Close();
        GameData.Instance.CurClickBGGridItemSaveID = 77;
        _home.Open();
        // A chosen room that is gone leaves the newest on show.
        Assert.Equal(10, Shown.SaveID);
        Assert.Equal(Banner, Assert.Single(_home.PlacedDecorations()).SaveDataID);
    }

    [Fact]
    public void Switching_rooms_saves_the_room_left_and_keeps_the_characters_where_they_stand()
    {
        _home.Save(Role(1));
        _home.Save(Room(1, CastleHall, Deco(Throne, -300, 0)), Room(2, Bedroom, Deco(Banner, 200, 50)));
        _home.SaveHome(Placed(1, 120, -80));
        var panel = _home.Open();
        Assert.Equal(2, Shown.SaveID);

        // The position is set on the node itself, without a drag, so the save has to read where
        // the item stands at the moment the room is left.
        var banner = Assert.Single(_home.PlacedDecorations());
        (banner.RectSelf ?? banner.Node).AnchoredPosition = new Vector2(333, 44);
        // Differs from the 120, -80 in the home file, so a character rebuilt from that file during
        // the switch would be noticed.
        var doll = Assert.Single(_home.PlacedRoles());
        (doll.RectSelf ?? doll.Node).AnchoredPosition = new Vector2(-500, -20);

        panel.RoomTiles.Single(t => t.SaveID == 1).OnSelect();
        _home.Step();

        // The test does not save here: the new position can be in room 2's file only because
        // choosing room 1 wrote it.
        Assert.Equal(new Vector2(333, 44), new Vector2(ReadRoom(2)!.localRoomDataItems![0].posX, ReadRoom(2)!.localRoomDataItems![0].posY));
        Assert.Equal(Throne, Assert.Single(_home.PlacedDecorations()).SaveDataID);
        // The same object is required, not an equal one. Characters belong to the home and not to
        // a room, so a switch must not rebuild them.
        Assert.Same(doll, Assert.Single(_home.PlacedRoles()));
        Assert.Equal(new Vector2(-500, -20), At(doll));
        // The characters stand in front of the new room's items.
        Assert.Equal(doll.Node, _home.Find(Scene).Children[^1]);
        var placed = Assert.Single(ReadHome()!.makerRoleItems!);
        Assert.Equal((1, -500f, -20f), (placed.SaveID, placed.posX, placed.posY));
        // The switch also records the chosen room's number, which decides the room shown at the
        // next opening, and its background.
        Assert.Equal(1, GameData.Instance.CurClickBGGridItemSaveID);
        Assert.Equal(CastleHall, GameData.Instance.CurBGID);

        // Choosing the room on show again writes nothing.
        var written = File.GetLastWriteTimeUtc(_home.File("RoomSave/RoomSave1.data"));
        // With the home file gone, any write would bring it back; the time stamp taken above does
        // the same job for the room file.
        File.Delete(_home.File("MakerSave0.data"));
        panel.RoomTiles.Single(t => t.SaveID == 1).OnSelect();
        Assert.False(File.Exists(_home.File("MakerSave0.data")));
        Assert.Equal(written, File.GetLastWriteTimeUtc(_home.File("RoomSave/RoomSave1.data")));
    }

    [Fact]
    public void What_the_player_removed_stays_removed_after_a_relaunch()
    {
        _home.Save(Role(4));
        _home.Save(Room(1, CastleHall, Deco(Throne, -300, 0)));
        _home.SaveHome(Placed(4, 0, 0));
        _home.Open();

        // The last character and the last decoration go; the scene is empty now.
        _home.PlacedRoles()[0].Delete();
        _home.PlacedDecorations()[0].Delete();
        _home.Step();
        Assert.Empty(_home.Placed());
        _home.Relaunch();

        // Both files are there with empty lists. A save that skipped an empty scene would leave
        // the old entries in place, and the items would return on the next opening.
        Assert.Empty(ReadHome()!.makerRoleItems!);
        Assert.Empty(ReadRoom(1)!.localRoomDataItems!);
        _home.Open();
        Assert.Empty(_home.Placed());
    }

    [Fact]
    public void The_whole_scene_comes_back_after_a_relaunch_as_it_was_left()
    {
        _home.Save(Role(1), Role(2));
        _home.Save(Room(5, Bedroom, Deco(Throne, -300, 10), Deco(Bubble, 100, 200, RoomMoveType.Chat),
            Deco(Word, 0, -200, RoomMoveType.Word)));
        var pose = MakerCommonData.Instance.PoseTable.Values.First().ID;
        // The two characters differ in place, scale and turn, so values handed to the wrong one
        // show up.
        _home.SaveHome(Placed(1, 200, -100, 1.2f, turned: true, rotation: 45, pose: pose), Placed(2, -250, -60, 0.8f));
        _home.Open();

        var dolls = _home.PlacedRoles();
        Assert.Equal([1, 2], dolls.Select(d => d.SaveDataID));
        // The scene id counts from 0 in the order of placing and is not the save number:
        // characters 1 and 2 get 0 and 1.
        Assert.Equal([0, 1], dolls.Select(d => d.PoseSceneID));
        Assert.True(dolls[0].IsTurn);
        Assert.True(dolls[0].Node.LocalScale.X < 0);
        Assert.Equal(45, dolls[0].RotateValue, 3);
        Assert.Equal(pose, dolls[0].PoseID);
        // Size is read from Y because a turn mirrors the character by making X negative.
        Assert.Equal(1.2f, dolls[0].Node.LocalScale.Y, 3);
        Assert.Equal(2, HomeRun.Data.MakerSceneRoleSkeletonDict.Count);
        Assert.Equal(3, _home.PlacedDecorations().Count);

        // Move things, quit, come back: they are where they were left.
        (dolls[1].RectSelf ?? dolls[1].Node).AnchoredPosition = new Vector2(400, 30);
        dolls[1].Turn();
        dolls[1].RotateValue = 90;
        _home.PlacedDecorations()[0].Turn();
        // There is no explicit save before this, so quitting itself has to write the moved items.
        _home.Relaunch();
        _home.Open();

        // The relaunch built new objects, so the characters are fetched again; the old references
        // show nothing about the loaded scene.
        dolls = _home.PlacedRoles();
        Assert.Equal(new Vector2(400, 30), At(dolls[1]));
        Assert.True(dolls[1].IsTurn);
        Assert.Equal(90, dolls[1].RotateValue, 3);
        Assert.Equal(0.8f, dolls[1].Node.LocalScale.Y, 3);
        Assert.True(_home.PlacedDecorations()[0].IsTurn);
        // This item was not touched, so its place from the first file has to survive the second
        // write too.
        var chat = _home.PlacedDecorations().Single(i => i.moveType == RoomMoveType.Chat);
        Assert.Equal(new Vector2(100, 200), At(chat));
    }

    [Fact]
    public void A_missing_or_unreadable_character_or_room_file_is_skipped_with_a_log_line_and_left_on_disk()
    {
        _home.Save(Role(1), Role(3));
        _home.Save(Room(1, CastleHall), Room(4, Bedroom));
        File.WriteAllText(_home.File("BodySave/BodySave2.data"), "not a save");
        File.WriteAllText(_home.File("RoomSave/RoomSave3.data"), "not a room");
        // A stray copy beside the saves is not taken for one.
        File.WriteAllText(_home.File("BodySave/BodySave07.data"), "a copy");
        // Taken before Open, to show afterwards that loading did not rewrite or remove the
        // unreadable file.
        var broken = File.ReadAllBytes(_home.File("BodySave/BodySave2.data"));
        // The home file still names a character whose file is gone.
        _home.SaveHome(Placed(9, 0, 0), Placed(1, 10, 10));
        var panel = _home.Open();

        Assert.Equal([3, 1], panel.RoleTiles.Select(t => t.localRoleData.SaveID));
        Assert.Equal([4, 1], panel.RoomTiles.Select(t => t.SaveID));
        Assert.Equal([1], _home.PlacedRoles().Select(r => r.SaveDataID));
        Assert.Contains(_home.Problems, p => p.Contains("BodySave2.data"));
        Assert.Contains(_home.Problems, p => p.Contains("RoomSave3.data"));
        Assert.Contains(_home.Problems, p => p.Contains("BodySave9.data"));
        Assert.Contains(_home.Problems, p => p.Contains("BodySave07.data"));
        Assert.Equal(broken, File.ReadAllBytes(_home.File("BodySave/BodySave2.data")));
        Assert.Equal("not a room", File.ReadAllText(_home.File("RoomSave/RoomSave3.data")));
        Assert.Equal("a copy", File.ReadAllText(_home.File("BodySave/BodySave07.data")));
        // Skipping a file is reported below the Error level.
        Assert.DoesNotContain(_home.Run.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Deleting_the_room_on_show_clears_its_items_and_shows_the_next_one()
    {
        _home.Save(Room(1, CastleHall, Deco(Throne, -300, 0)), Room(2, Bedroom, Deco(Banner, 0, 0), Deco(Throne, 300, 0)));
        _home.Save(Role(1));
        _home.SaveHome(Placed(1, 0, 0));
        var panel = _home.Open();
        Assert.Equal(2, Shown.SaveID);

        // Answering no changes nothing.
        panel.RoomTiles[0].Delete();
        // Delete only asks; the file and the scene change once the question is answered with yes.
        _home.Answer(false);
        Assert.True(File.Exists(_home.File("RoomSave/RoomSave2.data")));
        Assert.Equal(2, Shown.SaveID);
        Assert.Equal(2, _home.PlacedDecorations().Count);

        panel.RoomTiles[0].Delete();
        _home.Answer(true);
        Assert.False(File.Exists(_home.File("RoomSave/RoomSave2.data")));
        Assert.Equal(1, Shown.SaveID);
        // Both rooms hold a Throne, so the exact list matters: anything left over from room 2
        // would make it longer than one.
        Assert.Equal([Throne], _home.PlacedDecorations().Select(i => i.SaveDataID));
        Assert.Single(_home.PlacedRoles());
        Assert.Equal([1], panel.RoomTiles.Select(t => t.SaveID));

        // The last room goes too: no room is on show, and nothing writes the deleted files back.
        panel.RoomTiles[0].Delete();
        _home.Answer(true);
        Assert.Null(HomeRun.Data.CurrentSelectBGGrid);
        Assert.Empty(_home.PlacedDecorations());
        // With no room selected, the background id comes from the fallback constant.
        Assert.Equal(MakerData.FallbackBGID, HomeRun.Data.GetMakerBGID());
        _home.Close();
        // Closing saves the scene, and with no current room that save must not create a room file
        // again.
        Assert.Empty(Directory.GetFiles(_home.File("RoomSave")));
        Assert.Single(ReadHome()!.makerRoleItems!);
    }

    [Fact]
    public void Saving_redraws_the_room_tiles_picture_and_leaves_out_items_on_their_way_out()
    {
        _home.Save(Room(1, CastleHall, Deco(Throne, -300, 0), Deco(Banner, 100, 0)));
        var panel = _home.Open();
        var picture = Shown.BG!.Node;
        // The tile's picture holds one child for each of the room's two items.
        Assert.Equal(2, picture.ChildCount);

        var items = _home.PlacedDecorations();
        (items[0].RectSelf ?? items[0].Node).AnchoredPosition = new Vector2(-10, 20);
        // Deleted in this frame, still there until its end: a save in the same frame must not keep it.
        Node.Destroy(items[1].Node);
        panel.Save();

        Assert.Equal([Throne], ReadRoom(1)!.localRoomDataItems!.Select(i => i.ID));
        _home.Step();
        // Nodes of the former picture may still be waiting for destruction, so only those that
        // will stay are counted.
        var drawn = picture.Children.Where(c => !c.IsDestroyQueued).ToList();
        Assert.Equal(new Vector2(-10, 20), drawn.Single().AnchoredPosition);
        // The tile's data in memory has to match the file, or a later use of the tile would bring
        // the Banner back.
        Assert.Equal(Throne, Assert.Single(Shown.localRoomData.localRoomDataItems!).ID);
    }

    [Fact]
    public void The_home_screen_saves_as_it_closes_and_as_the_game_loses_focus_with_its_scene_still_whole()
    {
        _home.Save(Role(1));
        _home.Save(Room(1, CastleHall, Deco(Throne, -300, 0)));
        _home.Open();
        // Pressing the character's button places it in the scene. The test wrote no home file, so
        // the entry read below comes from this.
        _home.Panel.RoleTiles[0].roleButton!.OnClick.Invoke();
        _home.Step();
        Assert.Single(_home.PlacedRoles());

        EventCenter.Broadcast(FrameEventType.OnAppHome);
        Assert.Single(ReadHome()!.makerRoleItems!);

        // No Step follows, so the item is still on its way out when closing writes the room.
        _home.PlacedDecorations()[0].Delete();
        PanelController.Instance.Close(nameof(MakerPanel));
        // Written before the screen's nodes were torn down: the character is there, the deleted item is not.
        Assert.Single(ReadHome()!.makerRoleItems!);
        Assert.Empty(ReadRoom(1)!.localRoomDataItems!);
        _home.Step();
        // The content reference is static and outlives the panel, so it has to be cleared, or it
        // would keep pointing at a destroyed node.
        Assert.Null(MakerPanel.s_RoleContent);
        Assert.Empty(HomeRun.Data.MakerSceneRoleItemDict);
    }
}
