/*
 * Works the home screen's character tiles in a booted game. A test writes its saves through
 * HomeRun, opens the screen, and then acts either by clicking node paths or by calling the tile's
 * own methods and button events. Results are read from the tiles, the placed items, the open
 * panels and the save files, so what is shown and what is stored are both checked. The saves are
 * written before Open, as the tiles and the scene are built from them.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;
using static Atelier.Game.Tests.Home.HomeRun;

namespace Atelier.Game.Tests.Home;

/// <summary>The character tiles: placing, editing, the name editor and deleting, the new tag and the partner look.</summary>
public sealed class CharacterTileTests : IDisposable
{
    private const string Editor = "CanvasRoot/Canvas/EditPanel(Clone)";

    private readonly HomeRun _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Single throws when no tile or more than one has the save number, so each lookup also proves
    /// that the tile is there exactly once.
    /// </summary>
    private MakerRoleGridItem Tile(int n) => _home.Panel.RoleTiles.Single(t => t.localRoleData.SaveID == n);

    private string Text(string path) => _home.Find(path).GetComponent<Text>()!.Value;

    [Fact]
    public void The_name_editor_shows_the_tiles_texts_and_closing_it_saves_what_the_fields_hold()
    {
        _home.Save(Role(3, "Mia"));
        _home.Open(0);
        var tile = Tile(3);
        Assert.Equal("Mia", tile.nameText!.Value);
        Assert.Equal("Made by me", tile.desText!.Value);

        _home.Click(Roles + "/MakerRoleGridItem(Clone)/Note");
        Assert.True(_home.Run.WaitForPanel(nameof(EditPanel)));
        var editor = (EditPanel)PanelController.Instance.panels[nameof(EditPanel)];
        Assert.Equal("Mia", editor.nameText!.Text);
        Assert.Equal("Made by me", editor.desText!.Text);
        // The character stands in the dialog too.
        Assert.Equal(1, editor.roleRoot!.ChildCount);

        // The click puts the focus on the name field, which TypeText needs; the field is then
        // emptied so that the typed name does not join the old one.
        _home.Click(Editor + "/" + EditPanel.NamePath);
        editor.nameText.Text = "";
        _home.Run.Driver.TypeText("Lulu");
        editor.desText.Text = "";
        _home.Click(Editor + "/" + EditPanel.ClosePath);
        // A second press of the closing button saves nothing more.
        editor.CloseAndReturn();
        _home.Step();

        Assert.False(PanelController.Instance.IsOpen(nameof(EditPanel)));
        Assert.Equal("Lulu", tile.nameText.Value);
        Assert.Equal("", tile.desText.Value);
        // Read back from the file, since the tile's texts alone would not show that anything was
        // saved.
        var saved = ReadRole(3)!;
        Assert.Equal(("Lulu", ""), (saved.NickName, saved.Des));
        // The rest of the character is kept.
        Assert.Equal(Outfit, saved.RoleDataIDList);

        // Closing without a change writes the same texts again.
        File.Delete(_home.File("BodySave/BodySave3.data"));
        // The save file was just deleted, so the read at the end can succeed only if closing the
        // editor writes it again.
        tile.Note();
        _home.Step();
        _home.Click(Editor + "/" + EditPanel.ClosePath);
        _home.Step();
        Assert.Equal("Lulu", ReadRole(3)!.NickName);
    }

    [Fact]
    public void A_partners_character_has_its_look_and_no_edit_or_delete_but_can_be_placed_and_renamed()
    {
        _home.Save(Role(1), Role(2, partner: true));
        _home.Open(0);
        var partner = Tile(2).transform;
        Assert.False(partner.Find(MakerRoleGridItem.EditPath)!.ActiveSelf);
        Assert.False(partner.Find(MakerRoleGridItem.DeletePath)!.ActiveSelf);
        Assert.False(partner.Find("RoleBG/Image")!.ActiveSelf);
        Assert.True(partner.Find("RoleBG/friendBg")!.ActiveSelf && partner.Find("Note/friendTile")!.ActiveSelf);
        // The player's own tile is the counter-check: the same nodes must be in the opposite
        // state, so they are not simply hidden on all tiles.
        var plain = Tile(1).transform;
        Assert.True(plain.Find(MakerRoleGridItem.EditPath)!.ActiveSelf && plain.Find("RoleBG/Image")!.ActiveSelf);
        Assert.False(plain.Find("RoleBG/friendBg")!.ActiveSelf);

        Tile(2).roleButton!.OnClick.Invoke();
        Assert.Single(_home.PlacedRoles());
        Tile(2).Note();
        Assert.True(_home.Run.WaitForPanel(nameof(EditPanel)));
    }

    [Fact]
    public void Placing_a_character_twice_puts_two_items_with_consecutive_ids_into_the_scene()
    {
        _home.Save(Role(1), Role(2));
        _home.SaveHome(Placed(2, 0, 0));
        _home.Open(0);
        // The path leads to the first character tile, which is that of character 2. The expected
        // order 2, 2, 1, 1 is therefore the saved copy, this click and the two presses on tile 1.
        _home.Click(Roles + "/MakerRoleGridItem(Clone)/RoleBG/mask/RoleButton");
        Tile(1).roleButton!.OnClick.Invoke();
        Tile(1).roleButton!.OnClick.Invoke();

        var dolls = _home.PlacedRoles();
        Assert.Equal([2, 2, 1, 1], dolls.Select(d => d.SaveDataID));
        Assert.Equal([0, 1, 2, 3], dolls.Select(d => d.PoseSceneID));
        // The scene dictionary is keyed by PoseSceneID, so its keys must be the same 0 to 3,
        // without gaps or repeats.
        Assert.Equal(dolls.Select(d => d.PoseSceneID), HomeRun.Data.MakerSceneRoleItemDict.Keys.Order());
        Assert.Equal(4, HomeRun.Data.MakerSceneRoleSkeletonDict.Count);
        Assert.Equal(4, dolls.Select(d => d.onlyID).Distinct().Count());
        // Index 2 is the first copy of character 1, after the two copies of character 2.
        Assert.Equal(Outfit, dolls[2].SelectData);
        Assert.Equal(1, dolls[2].Node.Find("Item/Role")!.ChildCount);
    }

    /// <summary>
    /// The offsets fit minus half the width beyond 2140 in whole numbers: (2400 - 2140) / 2 = 130,
    /// while (2141 - 2140) / 2 = 0. Narrower screens keep the middle.
    /// </summary>
    [Theory]
    [InlineData(2400, -130)]
    [InlineData(2141, 0)]
    [InlineData(2140, 0)]
    [InlineData(1920, 0)]
    public void On_a_wide_screen_a_placed_character_starts_left_of_the_middle(int width, float x)
    {
        _home.Save(Role(1));
        _home.Open(0);
        var template = _home.Run.World.ScreenWidth;
        // Changed only after the screen is open, so the offset has to come from the width at the
        // moment of placing.
        _home.Run.World.ScreenWidth = width;
        try
        {
            Tile(1).roleButton!.OnClick.Invoke();
        }
        finally
        {
            _home.Run.World.ScreenWidth = template;
        }
        Assert.Equal(x, _home.PlacedRoles()[0].Node.LocalPosition.X);
    }

    [Fact]
    public void Deleting_asks_first_and_then_removes_the_file_and_the_tile_but_not_the_placed_copies()
    {
        _home.Save(Role(1), Role(2));
        _home.Open(0);
        // Places a copy before the deletion, so that the test can show the copy outlives its tile
        // and its file.
        Tile(2).roleButton!.OnClick.Invoke();

        Tile(2).Delete();
        _home.Answer(false);
        Assert.True(File.Exists(_home.File("BodySave/BodySave2.data")));
        Assert.Equal(2, _home.Panel.RoleTiles.Count);

        Tile(2).Delete();
        _home.Answer(true);
        Assert.False(File.Exists(_home.File("BodySave/BodySave2.data")));
        Assert.Equal([1], _home.Panel.RoleTiles.Select(t => t.localRoleData.SaveID));
        // The two nodes left under the list are the add tile and character 1.
        Assert.Equal(2, _home.Tiles(Roles).Count);
        Assert.Single(_home.PlacedRoles());

        // The next home screen skips the copy whose character is gone.
        _home.Close();
        _home.Open(0);
        Assert.Empty(_home.PlacedRoles());
        Assert.DoesNotContain(ReadHome()!.makerRoleItems!, i => i.SaveID == 1);
    }

    [Fact]
    public void Only_the_newest_tile_grows_in_and_only_right_after_a_character_was_made()
    {
        _home.Save(Role(1), Role(2));
        // Has to be set before Open, which uses it up: it reads false right afterwards, and the
        // second opening at the end shows the tile at full size.
        GameData.Instance.isCreateRoleGirdItem = true;
        _home.Open(0);
        var newest = Tile(2);
        Assert.False(GameData.Instance.isCreateRoleGirdItem);
        Assert.Equal(0.3f, newest.transform.LocalScale.X, 3);
        Assert.Equal(0, newest.tileGroup!.Alpha);
        Assert.False(newest.roleRoot!.ActiveSelf);
        Assert.Equal(1, Tile(1).transform.LocalScale.X);

        // It waits, then grows to its size.
        var scales = new List<float>();
        // 40 steps of 0.05 make two seconds, long enough for the wait and the whole growth.
        for (var i = 0; i < 40; i++)
        {
            _home.Advance(0.05f);
            scales.Add(newest.transform.LocalScale.X);
        }
        // A list equal to its sorted self never shrinks. The next check wants a size strictly
        // between start and end, so a jump from 0.3 to 1 would fail.
        Assert.Equal(scales.Order(), scales);
        Assert.Contains(scales, x => x > 0.35f && x < 0.95f);
        Assert.Equal(1, scales[^1], 3);
        Assert.Equal(1, newest.tileGroup.Alpha, 3);
        Assert.Equal(0, newest.maskGroup!.Alpha, 3);
        Assert.True(newest.roleRoot.ActiveSelf);

        _home.Close();
        _home.Open(0);
        Assert.Equal(1, Tile(2).transform.LocalScale.X);
    }

    [Fact]
    public void The_edit_button_closes_the_home_screen_and_opens_the_editor_on_the_character()
    {
        _home.Save(Role(5, "Rin"));
        _home.Open(0);
        _home.Click(Roles + "/MakerRoleGridItem(Clone)/" + MakerRoleGridItem.EditPath);
        Assert.True(_home.Run.WaitForPanel(nameof(DressPanelNew)));
        // The editor reads the saved character a frame after it shows.
        _home.Advance(0.5f);
        // The editor dresses its character as the saved one.
        Assert.All(Outfit, id => Assert.True(SkeletonManager.Instance.DressRole!.SaveData.ContainsKey(id), id.ToString()));
        // The home screen must have left the dictionary of panels, which asks for more than not
        // being shown.
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(MakerPanel)));
        Assert.Contains(5, GameData.Instance.GetNewHomeTouchedRole);
    }

    [Fact]
    public void The_room_tiles_edit_button_hands_the_room_as_the_home_screen_left_it_to_the_room_editor()
    {
        _home.Save(Room(1, CastleHall, Deco(Throne, 0, 0)));
        _home.Open(1);
        // The saved room has the throne at 0, 0 and only the item in the scene is moved here. The
        // editor can show 250, -40 only if the edit button takes over the current scene and not
        // the earlier save.
        var item = _home.PlacedDecorations()[0];
        (item.RectSelf ?? item.Node).AnchoredPosition = new System.Numerics.Vector2(250, -40);
        _home.Click(Rooms + "/MakerBGGridItem(Clone)/Edit");
        Assert.True(_home.Run.WaitForPanel(nameof(RoomPanel)));
        var editor = (RoomPanel)PanelController.Instance.panels[nameof(RoomPanel)];
        Assert.Equal(PanelOpenType.Edit, editor.openType);
        Assert.Equal(1, editor.editSaveID);
        var moved = Assert.Single(editor.PlacedItems());
        Assert.Equal(new System.Numerics.Vector2(250, -40), moved.Node.AnchoredPosition);
    }
}
