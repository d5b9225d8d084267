/*
 * Tests the slot strip from the player's side: open the studio, open the strip, press a card's
 * buttons, answer the question that follows, then compare cards, stage and slot files. StudioRun
 * supplies the booted game and the frame stepping, and slots are counted from 0 throughout. Tests
 * that need particular contents write the slot files before opening the studio, because the strip
 * takes its cards from them and fills preset slots that have no file. The show, the trip to the
 * dress editor and a dropped backdrop picture are covered as well.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Studio;

/// <summary>The studio's slot strip: the presets in the first five slots, saving, editing, deleting and the show.</summary>
public sealed class StudioSlotStripTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    /// <summary>
    /// Looks the card up on each call, so after the studio is closed and reopened it returns the
    /// new studio's card, not the old one.
    /// </summary>
    private StudioCGItem Card(int slot) => _studio.Studio.SlotCards[slot];

    private void OpenStrip() => _studio.Press(StudioPanel.SlideButtonPath);

    /// <summary>
    /// Unlike StudioRun.Press, this steps no frame. Deleting and editing open a question, so those
    /// presses need an Answer, which also steps the frames.
    /// </summary>
    private void PressCard(int slot, string path) => Card(slot).Card.Find(path)!.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// Writes a slot file directly, bypassing the stage. With no roles the slot holds only a
    /// background, which still counts as filled. Characters stand at x = -300, 0 and 300 and take
    /// outfits by index without wrapping, so roles may be at most 3.
    /// </summary>
    private static void WriteSlot(int slot, int bg, int roles = 0) =>
        QV.LocalDataManager.SaveData(new ZozovOravuVidu
        {
            SaveID = slot,
            BGID = bg,
            RoleDatas = Enumerable.Range(0, roles).Select(i => new LocalRoleData
            {
                RoleDataIDList = [.. StudioRun.Outfits[i]],
                DressIDList = [.. StudioRun.Outfits[i]],
                posX = -300 + 300 * i,
                posY = -400,
                RoleScaleX = 1, RoleScaleY = 1, RoleScaleZ = 1, RoleReverseX = 1,
                PoseName = "pose3",
                FaceName = "518004",
            }).ToList(),
        }, QV.LocalDataManager.StudioSlidePrefix);

    [Fact]
    public void The_first_opening_shows_the_five_presets_then_empty_cards_and_the_play_button_works()
    {
        _studio.Open();
        OpenStrip();
        var studio = _studio.Studio;

        Assert.Equal(StudioPanel.SlotCount, studio.SlotCards.Count);
        for (var slot = 0; slot < StudioPanel.SlotCount; slot++)
        {
            var card = Card(slot);
            var preset = slot < StudioPanel.PresetSlotCount;
            Assert.Equal(preset, card.IsPreset);
            Assert.Equal(preset, card.Card.Find(StudioCGItem.EditPath)!.ActiveSelf);
            Assert.Equal(preset, card.Card.Find(StudioCGItem.DeletePath)!.ActiveSelf);
            // A filled card offers to replace its contents, an empty one to save into it.
            Assert.Equal(Tools.GetLanguage(preset ? StudioCGItem.ReplaceTextId : StudioCGItem.SaveTextId), card.Card.Find(StudioCGItem.SavePath + "/Text")!.GetComponent<Text>()!.Value);
            // Cards are numbered from 1 for the player: slot 0 shows "1".
            Assert.Equal((slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), card.Card.Find(StudioCGItem.NumberTextPath)!.GetComponent<Text>()!.Value);
        }
        Assert.True(studio.panelTransform!.Find(StudioPanel.SlidePlayButtonPath)!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_presets_poses_become_their_animations_and_a_preset_listing_parts_only_as_dresses_is_drawn_dressed()
    {
        // Only ids in the preset pose table are translated: 517013 gives "pose13". Anything else,
        // such as 517002 or a name like "pose2", comes back unchanged.
        Assert.Equal("pose13", StudioStaticTool.PresetPoseName("517013"));
        Assert.Equal("pose4", StudioStaticTool.PresetPoseName("517004"));
        Assert.Equal("517002", StudioStaticTool.PresetPoseName("517002"));
        Assert.Equal("pose2", StudioStaticTool.PresetPoseName("pose2"));
        var scene = new ZozovOravuVidu
        {
            RoleDatas = [new LocalRoleData { DressIDList = [52001, 511001], PoseID = 517013 }, new LocalRoleData { DressIDList = [52004], PoseID = 0 }, null!],
        };
        // Works on the scene in place: the null record is dropped, the dress ids fill the missing
        // part list, and the pose id becomes text. It is not yet an animation name at this stage,
        // hence "517013" and not "pose13".
        StudioStaticTool.CompleteSchemeRoles(scene);
        Assert.Equal(2, scene.RoleDatas!.Count);
        Assert.Equal([52001, 511001], scene.RoleDatas[0].RoleDataIDList);
        Assert.Equal("517013", scene.RoleDatas[0].PoseName);
        // A pose id of 0 is no pose.
        Assert.True(string.IsNullOrEmpty(scene.RoleDatas[1].PoseName));

        // A pose id that stands for no animation stays as it is; playing it is a logged no-op.
        var holder = new Node("Scene", _studio.Run.Panel("Canvas"));
        // The null record is skipped, leaving one character, and the negative scale turns it to
        // face the other way.
        var odd = StudioCGItem.CreateRolesByList([new LocalRoleData { RoleDataIDList = [52001], PoseName = "517002", isScheme = true, scale = -1 }, null!], holder);
        Assert.Equal("517002", Assert.Single(odd).PoseName);
        Assert.False(odd[0].IsReverseRight);
        Assert.Contains(_studio.Run.Lines, l => l.Message.Contains("no animation '517002'"));

        var presets = StudioStaticTool.DefaultScheme;
        Assert.Equal(5, presets.Count);
        _studio.Open();
        OpenStrip();
        for (var slot = 0; slot < 5; slot++)
        {
            var card = Card(slot);
            var records = presets[slot].RoleDatas!;
            Assert.Equal(records.Count, card.ThumbRoles.Count);
            for (var k = 0; k < records.Count; k++)
            {
                var worn = card.ThumbRoles[k].GetSkeletonItem()!.SaveData.Keys;
                // The presets list their parts only as dresses, so this fails if the completion
                // step did not hand them on to the drawn character.
                Assert.All(records[k].DressIDList!, id => Assert.Contains(id, worn));
                // No thumbnail may keep a raw preset id as its pose, since no animation goes by
                // that name.
                Assert.DoesNotContain(card.ThumbRoles[k].PoseName, StudioStaticTool.PresetPoses.Keys);
                Assert.StartsWith("pose", card.ThumbRoles[k].PoseName);
            }
        }
    }

    [Fact]
    public void A_deleted_preset_slot_stays_empty_when_the_studio_opens_again()
    {
        _studio.Open();
        OpenStrip();
        // The press only opens the question; the slot is emptied once it is answered with yes.
        PressCard(2, StudioCGItem.DeletePath);
        Assert.Equal("delete", GameData.Instance.active);
        _studio.Answer(true);
        Assert.True(Card(2).getSaveDataIsEmpty());
        Assert.False(Card(2).Card.Find(StudioCGItem.EditPath)!.ActiveSelf);

        // Closing the whole studio makes the next opening build its cards again from the files, so
        // the checks below do not see leftover state.
        _studio.Press(StudioPanel.SlideClosePath);
        _studio.CloseWithButton();
        _studio.Open();
        OpenStrip();

        Assert.False(Card(2).IsPreset);
        Assert.True(Card(2).getSaveDataIsEmpty());
        Assert.True(Card(1).IsPreset);
        // Deleting leaves an empty record instead of removing the file. That record is what tells
        // a deleted slot from one never used, which would be given its preset again.
        var file = QV.LocalDataManager.ReadData<ZozovOravuVidu>(StudioPanel.SlotFile(2))!;
        Assert.True(StudioCGItem.IsEmpty(file));
    }

    [Fact]
    public void Deleting_every_filled_slot_greys_the_play_button_and_stops_it()
    {
        _studio.Open();
        OpenStrip();
        var play = _studio.Studio.panelTransform!.Find(StudioPanel.SlidePlayButtonPath)!.GetComponent<Image>()!;
        // On a first opening only the five presets are filled, so deleting slots 0 to 4 leaves
        // nothing to play.
        for (var slot = 0; slot < 5; slot++)
        {
            PressCard(slot, StudioCGItem.DeletePath);
            _studio.Answer(true);
        }
        Assert.False(play.Node.GetComponent<Button>()!.Interactable);
        // The grey look is a material value, separate from Interactable, so both are checked.
        Assert.Equal(1f, play.Material!.GetFloat(StudioPanel.GrayFadeProperty));
    }

    [Fact]
    public void Saving_the_stage_into_a_slot_writes_it_without_actions_and_editing_it_puts_it_back_on_the_stage()
    {
        var studio = _studio.Open();
        for (var i = 0; i < 2; i++) studio.OnRoleItemClick(i);
        var first = _studio.Staged(0);
        first.RectTrans!.AnchoredPosition = new(700, 260);
        // Gives the character an action and no pose, so that the check after editing can show that
        // the action was not saved with the slot.
        first.ActionName = "action2";
        first.PoseName = "";
        first.FaceName = "518003";
        first.PlayFaceAnimation();
        // The flip acts on the selected character, so entry 1 is clicked first; the saved record 1
        // then has a negative RoleReverseX.
        studio.OnRoleItemClick(1);
        studio.FlipSelectedRole();
        // Noted before the edit, because the character compared with it later is fetched anew from
        // the stage.
        var wantedAt = first.RectTrans.LocalPosition;
        OpenStrip();

        PressCard(9, StudioCGItem.SavePath);
        _studio.Run.Host.Step();

        Assert.Equal("save", GameData.Instance.active);
        var saved = QV.LocalDataManager.ReadData<ZozovOravuVidu>(StudioPanel.SlotFile(9))!;
        Assert.Equal(StudioRun.Backdrop, saved.BGID);
        Assert.Empty(saved.RoomDatas!);
        Assert.Equal(2, saved.RoleDatas!.Count);
        Assert.Equal("518003", saved.RoleDatas[0].FaceName);
        // The saved record carries the same ids in both lists, and the face's id is among them as
        // well as in FaceName.
        Assert.Equal(saved.RoleDatas[0].DressIDList, saved.RoleDatas[0].RoleDataIDList);
        Assert.Contains(518003, saved.RoleDatas[0].DressIDList!);
        Assert.True(saved.RoleDatas[1].RoleReverseX < 0);
        Assert.Equal(2, Card(9).ThumbRoles.Count);

        PressCard(9, StudioCGItem.EditPath);
        Assert.Equal("editname", GameData.Instance.active);
        _studio.Answer(true);

        Assert.True(StudioStaticTool.IsSlideEdit);
        Assert.Equal(9, StudioStaticTool.CurEidtGridIndex);
        // Editing hides the strip by its alpha; the same studio panel stays open.
        Assert.Equal(0f, studio.panelTransform!.Find(StudioPanel.SlideGroupPath)!.GetComponent<CanvasGroup>()!.Alpha);
        // The studio opened with three characters, but editing a slot replaces them with the two
        // saved in it.
        Assert.Equal(2, studio.RoleItems.Count);
        Assert.Equal(2, studio.StageRoles.Count);
        var back = _studio.Staged(0);
        Assert.Equal(wantedAt, back.RectTrans!.LocalPosition);
        Assert.True(string.IsNullOrEmpty(back.ActionName));
        Assert.Equal("518003", back.FaceName);
        Assert.Contains(518003, back.GetSkeletonItem()!.SaveData.Keys);
        // The mirroring survives the round trip: the negative RoleReverseX comes back as not
        // facing right.
        Assert.False(_studio.Staged(1).IsReverseRight);
    }

    [Fact]
    public void A_preset_slot_edited_onto_the_stage_stands_posed_and_mirrored_by_its_signed_size()
    {
        var studio = _studio.Open();
        OpenStrip();
        var preset = StudioStaticTool.DefaultScheme[0];
        PressCard(0, StudioCGItem.EditPath);
        _studio.Answer(true);

        Assert.Equal(preset.RoleDatas!.Count, studio.StageRoles.Count);
        for (var k = 0; k < preset.RoleDatas.Count; k++)
        {
            var record = preset.RoleDatas[k];
            var c = _studio.Staged(k);
            Assert.Equal(StudioStaticTool.PresetPoseName(record.PoseID.ToString(System.Globalization.CultureInfo.InvariantCulture)), c.PoseName);
            // A preset packs size and facing into one signed number. A scale of -0.8, for example,
            // would give a size of 0.8 on RectTrans, IsReverseRight false and a negative X on
            // RotateTrans.
            Assert.Equal(MathF.Abs(record.scale), c.RectTrans!.LocalScale.X);
            Assert.Equal(record.scale > 0, c.IsReverseRight);
            Assert.Equal(MathF.Sign(record.scale), MathF.Sign(c.RotateTrans!.LocalScale.X));
            Assert.All(record.DressIDList!, id => Assert.Contains(id, c.GetSkeletonItem()!.SaveData.Keys));
        }
        Assert.Equal(StudioRun.Backdrop == preset.BGID ? StudioRun.Backdrop : preset.BGID, StudioStaticTool.BGID);
    }

    [Fact]
    public void The_show_plays_each_filled_slot_for_a_second_stops_on_the_last_and_plays_again_from_the_first()
    {
        // Empty records keep the presets out of the first five slots, leaving 3, 8 and 12 as the
        // filled ones. This must come before the WriteSlot calls, or it would wipe slot 3 again.
        for (var slot = 0; slot < 5; slot++) QV.LocalDataManager.SaveData(new ZozovOravuVidu { SaveID = slot }, QV.LocalDataManager.StudioSlidePrefix);
        WriteSlot(3, 20001, 1);
        WriteSlot(8, 20002, 2);
        WriteSlot(12, 20005);
        var studio = _studio.Open();
        OpenStrip();
        var pause = studio.panelTransform!.Find(StudioPanel.SlidePauseButtonPath)!;
        var paused = studio.panelTransform.Find(StudioPanel.SlidePausePlayPath)!.GetComponent<Image>()!;
        var items = studio.panelTransform.Find(StudioPanel.SlidePlayItemsPath)!;
        var run = _studio.Run.Host;

        _studio.Press(StudioPanel.SlidePlayButtonPath);
        Assert.Equal("play", GameData.Instance.active);
        Assert.True(studio.panelTransform.Find(StudioPanel.SlidePlayPath)!.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        // The show starts at the first filled slot and skips the empty ones.
        Assert.Equal(3, studio.PlayingSlot);
        Assert.Single(items.Children, c => c.ActiveSelf);

        run.Advance(1f);
        Assert.Equal(8, studio.PlayingSlot);
        // The item already shown stays active beneath the new one, so the count grows as the show
        // goes on.
        Assert.Equal(2, items.Children.Count(c => c.ActiveSelf));

        // Paused, the show waits however long it is paused, and goes on from where it was.
        run.Advance(0.5f);
        _studio.Press(StudioPanel.SlidePauseButtonPath);
        Assert.True(studio.IsPlayPaused);
        Assert.True(paused.Enabled);
        run.Advance(5f);
        Assert.Equal(8, studio.PlayingSlot);
        _studio.Press(StudioPanel.SlidePauseButtonPath);
        Assert.False(paused.Enabled);
        // Slot 8 had 0.5 s before the pause, so another 0.6 s makes 1.1 s and moves on to 12. Had
        // the pause reset the clock, 0.6 s would not be enough; had it kept running, the 5 s would
        // have moved the show already.
        run.Advance(0.6f);
        Assert.Equal(12, studio.PlayingSlot);

        // When the last slot's second is over, the show stops but its view stays open on slot 12;
        // only the pause button goes away.
        run.Advance(1.1f);
        Assert.False(studio.IsPlaying);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(12, studio.PlayingSlot);
        Assert.True(studio.panelTransform.Find(StudioPanel.SlidePlayPath)!.ActiveSelf);

        _studio.Press(StudioPanel.SlidePlayButtonPath);
        Assert.Equal(3, studio.PlayingSlot);
        Assert.False(studio.IsPlayPaused);
        Assert.True(pause.ActiveSelf);

        // Closing the view also switches off the play items, so none is left showing.
        _studio.Press(StudioPanel.SlidePlayClosePath, 2);
        Assert.False(studio.panelTransform.Find(StudioPanel.SlidePlayPath)!.ActiveSelf);
        Assert.DoesNotContain(items.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void A_slot_character_re_dressed_in_the_editor_changes_in_its_slot_file_and_no_other()
    {
        WriteSlot(6, 20001, 2);
        var studio = _studio.Open();
        OpenStrip();
        PressCard(6, StudioCGItem.EditPath);
        _studio.Answer(true);
        // WriteSlot sets no OnlyID, and the two records share pose and face, so the ids must be
        // distinct by the time the characters stand on the stage for a change to reach the right
        // one.
        var onStage = studio.RoleItems.Select(e => e.GetLocalRoleData()!.OnlyID).ToList();
        Assert.Equal(2, onStage.Distinct().Count());
        studio.OnRoleItemClick(1);
        // Edit works on the selected character. The second click covers the case where the first
        // one left entry 1 unselected.
        if (!studio.RoleItems[1].IsSelected) studio.OnRoleItemClick(1);

        _studio.Press(StudioPanel.EditGroupPath + "/Edit");
        _studio.Answer(true);
        Assert.True(_studio.Run.WaitForPanel(nameof(DressPanelNew)));
        Assert.Null(StudioPanel._instance);
        Assert.False(StudioStaticTool.IsSlideEdit);
        // The studio is gone once the editor is open, so the slot to write back to is kept in this
        // static scene: number 6 with its background.
        var origin = StudioStaticTool.OriginSweetHeart!;
        Assert.Equal(6, origin.SaveID);
        Assert.Equal(20001, origin.BGID);

        var editor = (DressPanelNew)PanelController.Instance.panels[nameof(DressPanelNew)];
        _studio.Run.Host.Step(2);
        // The colour is set on the dressed character itself instead of through the panel's
        // controls; Save has to pick it up from there.
        SkeletonManager.Instance.DressRole!.HairColorID = "FF0000FF";
        editor.Save();
        _studio.Run.Host.Step(3);

        var saved = QV.LocalDataManager.ReadData<ZozovOravuVidu>(StudioPanel.SlotFile(6))!;
        Assert.Equal("FF0000FF", saved.RoleDatas![1].HairColor);
        // Record 0 lies in the same file, so this shows that the save replaced one character and
        // not the whole list.
        Assert.NotEqual("FF0000FF", saved.RoleDatas[0].HairColor);
        Assert.True(_studio.Run.WaitForPanel(nameof(MakerPanel)));
    }

    [Fact]
    public void A_png_dropped_on_the_studio_becomes_its_backdrop_and_the_import_tools_show()
    {
        var studio = _studio.Open();
        var file = Path.Combine(_studio.Run.DataDir, "drop.png");
        File.WriteAllBytes(file, PngOf(40, 30));

        Assert.True(studio.ImportDroppedFiles([file]));

        var backdrop = studio.ImportBG!;
        Assert.True(backdrop.Node.ActiveSelf);
        Assert.NotNull(backdrop.Sprite);
        Assert.Equal(40, studio.ImportTool!.ImportedTexture!.Width);
        // The import tools and the preview swap places by alpha, so exactly one of the two groups
        // is visible; Close swaps them back.
        Assert.Equal(1f, studio.panelTransform!.Find(StudioPanel.ImporterPath)!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, studio.panelTransform.Find(StudioPanel.PreviewPath)!.GetComponent<CanvasGroup>()!.Alpha);

        _studio.Press(StudioPanel.ImporterPath + "/Close");
        // Closing the tools without keeping the picture switches off the backdrop's image.
        Assert.False(backdrop.Enabled);
        Assert.Equal(1f, studio.panelTransform.Find(StudioPanel.PreviewPath)!.GetComponent<CanvasGroup>()!.Alpha);
    }

    private static byte[] PngOf(int width, int height) => ImageCodec.EncodePng(new PixelImage(width, height));
}
