/*
 * Checks the slide screen's five rows of five cards through a home scene with one posed character.
 * Each test opens the screen, drives a card by calling its click and answer handlers directly, and
 * then compares the card with the scene stored under its key. Closing and reopening the screen is
 * the way these tests tell saved state from state that lives only while the screen is open. Card
 * and row numbers count from one.
 */
using System.Numerics;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Home;
using QV;

namespace Atelier.Game.Tests.Slides;

/// <summary>The slide screen's rows and cards: numbers, keys, presets, and a card's scene kept, replaced, deleted and rebuilt.</summary>
public sealed class SlideCardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets a freshly booted
    /// game and its own saved character and room.
    /// </summary>
    private readonly SlideRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Cards_keep_their_numbers_and_keys_and_only_the_first_row_takes_the_presets()
    {
        _run.Open();
        var presets = SlideData.Instance.SweetHeartsSchemeList;
        // One preset for each card of the first row; the loop below indexes this list with c - 1.
        Assert.Equal(5, presets.Count);
        Assert.All(presets, p => Assert.NotNull(p));
        for (var r = 1; r <= 5; r++)
            for (var c = 1; c <= 5; c++)
            {
                var card = _run.Card(r, c);
                // The number joins row and card as 100 * r + c, so row 2, card 4 is 204 and its
                // save key ends in 204. A change to this sum would leave scenes already saved
                // under the old keys unreachable.
                Assert.Equal(c + 100 * r, card.mSaveNumber);
                Assert.Equal("CGItemData" + (c + 100 * r), card.Key);
                Assert.Same(r == 1 ? presets[c - 1] : null, card.SchemeSweetHeart);
                // The label shows the place within the row, 1 to 5, and not the save number.
                Assert.Equal(c.ToString(), card.Trans.Find(CGItem.SerialPath)!.GetComponent<Text>()!.Value);
            }
        Assert.Equal("CGItemData204", _run.Card(2, 4).Key);
        // A row with nothing in it offers nothing, in grey; the preset row plays.
        Assert.All(new[] { SlideItem.DownloadPath, SlideItem.PlayPath, SlideItem.SharePath }, path =>
        {
            Assert.True(_run.Row(1).Row.Find(path)!.GetComponent<Button>()!.Interactable);
            Assert.False(_run.Row(2).Row.Find(path)!.GetComponent<Button>()!.Interactable);
            Assert.NotNull(_run.Row(2).Row.Find(path)!.GetComponent<Image>()!.Material);
        });

        // A second opening in the run counts the slide-scene ids on from where they stopped.
        var next = SlideData.Instance.SlideRoleSceneID;
        // The counter must have moved during the first opening, or the comparison after the second
        // one would prove nothing.
        Assert.True(next > 0);
        _run.Close();
        // Closing drops the skeletons and the preset flag but not the id counter, so a later
        // opening cannot hand out an id used before.
        Assert.Empty(SlideData.Instance.SlideSceneSkeletonDict);
        Assert.False(SlideData.Instance.IsInitedSweetHeart);
        _run.Open();
        Assert.True(SlideData.Instance.SlideRoleSceneID > next);
        Assert.All(SlideData.Instance.SlideSceneSkeletonDict.Keys, id => Assert.True(id >= next));
    }

    [Fact]
    public void An_empty_card_takes_the_home_scene_a_filled_one_asks_before_replacing_and_delete_asks_before_emptying()
    {
        _run.Open();
        var card = _run.Card(2, 4);
        Assert.False(card.IsHaveData);
        Assert.False(card.Trans.Find(CGItem.EditPath)!.ActiveSelf);

        // An empty card has nothing to lose, so the scene is stored at once without a question.
        card.OnSaveOrReplaceClick();
        Assert.False(_run.AskOpen);
        var stored = SlideRun.Stored(card)!;
        Assert.Equal(HomeRun.Bedroom, stored.BGID);
        Assert.Equal(HomeRun.Bedroom, card.BGID);
        // The stored scene must match what SlideRun put on the home screen: the bedroom, one
        // throne, and one character at (120, -80).
        Assert.Equal([HomeRun.Throne], stored.RoomDatas!.Select(r => r.ID));
        var role = Assert.Single(stored.RoleDatas!);
        Assert.Equal((SlideRun.Pose, SlideRun.Face, 120f, -80f), (role.PoseID, role.FaceID, role.posX, role.posY));
        Assert.Contains(HomeRun.Outfit[0], role.DressIDList!);
        Assert.Equal("6E4B3AFF", role.HairColor);
        Assert.Equal("save", GameData.Instance.active);
        // One filled card is enough to make the whole row playable; deleting that card below turns
        // the button off again.
        Assert.True(_run.Row(2).Row.Find(SlideItem.PlayPath)!.GetComponent<Button>()!.Interactable);
        Assert.True(card.Trans.Find(CGItem.EditPath)!.ActiveSelf);
        Assert.Equal(Tools.GetLanguage(CGItem.ReplaceTextId), card.Trans.Find(CGItem.SaveOrReplacePath + "/Text")!.GetComponent<Text>()!.Value);

        // Replace: asked, and "no" keeps the scene.
        card.OnSaveOrReplaceClick();
        Assert.True(_run.Run.WaitForPanel(nameof(AskPanel)));
        // The answer goes straight to the handler, so the test does not depend on the dialog's
        // buttons.
        card.OnReplaceAnswer(false);
        Assert.NotNull(SlideRun.Stored(card));

        // Delete: "no" changes nothing, "yes" empties the card and its key.
        card.OnDeleteClick();
        Assert.True(_run.Run.WaitForPanel(nameof(AskPanel)));
        card.OnDeleteAnswer(false);
        Assert.True(card.IsHaveData);
        card.OnDeleteAnswer(true);
        Assert.False(card.IsHaveData);
        Assert.Null(SlideRun.Stored(card));
        Assert.False(_run.Row(2).Row.Find(SlideItem.PlayPath)!.GetComponent<Button>()!.Interactable);
        // The stored scene is gone at once, but the card's drawn items are checked only after two
        // more steps.
        _run.Home.Step(2);
        Assert.Empty(card.SceneItemParent!.Children);
    }

    [Fact]
    public void A_deleted_preset_comes_back_with_the_next_opening_and_an_edited_preset_stays_saved()
    {
        _run.Open();
        // The first card loses its preset, while the second is edited and saved, which gives it a
        // stored scene of its own.
        _run.Card(1, 1).OnDeleteAnswer(true);
        _run.Card(1, 2).OnEditClick();
        _run.Panel.SaveEditScene();
        Assert.NotNull(SlideRun.Stored(_run.Card(1, 2)));
        _run.Close();

        _run.Open();
        Assert.NotNull(_run.Card(1, 1).SchemeSweetHeart);
        // The preset is back although nothing is stored for this card: deleting it left no lasting
        // mark, whereas the second card's saved scene outlives the closing.
        Assert.Null(_run.Card(1, 1).SavedSweetHeart);
        Assert.NotNull(_run.Card(1, 2).SavedSweetHeart);
    }

    [Fact]
    public void A_scene_saved_from_the_edit_page_is_rebuilt_with_every_item_as_it_was()
    {
        var scene = new ZozovOravuVidu
        {
            BGID = HomeRun.CastleHall,
            RoomDatas =
            [
                new() { ID = HomeRun.Throne, type = RoomMoveType.mainCastle, posX = -400, posY = 60, scale = 1.2f, isTurn = true, RotateValue = 45 },
                new() { ID = HomeRun.Bubble, type = RoomMoveType.Chat, posX = 200, posY = 300, scale = 1, Text = "Hello!" },
                new() { ID = HomeRun.Word, type = RoomMoveType.Word, posX = 0, posY = -300, scale = 0.8f, ColorString = "FF8FAEFF" },
            ],
            RoleDatas = [new() { PoseID = SlideRun.Pose, FaceID = SlideRun.Face, posX = 250, posY = -120, scale = -1, RotateValue = 22.5f, DressIDList = [.. HomeRun.Outfit], HairColor = "8A5A44FF", BodyColor = "FFE7D6" }],
        };
        // The scene is stored before the screen opens, under the key of row 3, card 1 (100 * 3 +
        // 1), so the card finds it while it is being built.
        Assert.True(SaveStoreData.TrySave("CGItemData301", scene, SlideData.Instance.EncryptSettings));
        _run.Open();
        var card = _run.Card(3, 1);
        // Three room items and one character make the four.
        Assert.Equal(4, CGItem.SceneItems(card.SceneItemParent!).Count);

        card.OnEditClick();
        Assert.Equal(4, SlideRun.EditItems().Count);
        // Saving writes the scene back from the edit page's items, so any property lost while
        // building or reading them shows up in the comparison below.
        _run.Panel.SaveEditScene();
        _run.Close();
        _run.Open();

        var rebuilt = SlideRun.Stored(_run.Card(3, 1))!;
        Assert.Equal(HomeRun.CastleHall, rebuilt.BGID);
        // A missing text counts as an empty one, and a rebuilt item's colour is compared only for
        // the word item.
        Assert.Equal(
            scene.RoomDatas.Select(r => (r.ID, r.type, r.posX, r.posY, r.scale, r.isTurn, r.RotateValue, r.Text ?? "", r.ColorString)),
            rebuilt.RoomDatas!.Select(r => (r.ID, r.type, r.posX, r.posY, r.scale, r.isTurn, r.RotateValue, r.Text ?? "", r.type == RoomMoveType.Word ? r.ColorString : null)));
        var role = Assert.Single(rebuilt.RoleDatas!);
        Assert.Equal((SlideRun.Pose, SlideRun.Face, 250f, -120f, -1f, 22.5f, "8A5A44FF"), (role.PoseID, role.FaceID, role.posX, role.posY, role.scale, role.RotateValue, role.HairColor));
        // The first set is the one allowed to be larger: each outfit id must be in the rebuilt
        // list, which may hold others too.
        Assert.Subset(role.DressIDList!.ToHashSet(), HomeRun.Outfit.ToHashSet());
        var shown = CGItem.SceneItems(_run.Card(3, 1).SceneItemParent!).Single(i => i.moveType == RoomMoveType.Role);
        Assert.True(shown.IsTurn);
        // The saved scale of -1 means mirrored at full size, so only the x axis is negative.
        Assert.Equal(new Vector3(-1, 1, 1), shown.Node.LocalScale);
    }

    [Fact]
    public void Opening_a_card_selects_its_first_character_and_remembers_its_pose()
    {
        _run.Open();
        // Zero is the value before any character has been selected.
        Assert.Equal(0, SlideData.Instance.GetClickBeforePoseID());
        var card = _run.Card(2, 1);
        card.OnSaveOrReplaceClick();
        card.OnEditClick();

        var selected = SlideData.Instance.CurrentSelectRole!;
        Assert.Equal(RoomMoveType.Role, selected.moveType);
        // The selected item and its skeleton are tied by the scene id, so both must point at the
        // same character.
        Assert.Same(SlideData.Instance.SlideSceneSkeletonDict[selected.SlideSceneID], SlideData.Instance.CurrentSelectRoleSkeleton);
        Assert.True(selected.Node.Find("Line")!.ActiveSelf);
        Assert.Equal(SlideRun.Pose, SlideData.Instance.GetClickBeforePoseID());
        Assert.Same(card, SlidePanel.CurEditCGItem);
        Assert.True(SlidePanel.EditSceneItemParent!.Parent!.ActiveSelf);
    }
}
