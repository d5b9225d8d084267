/*
 * Checks what happens after a card is opened or a row is played: leaving the edit page, running
 * and pausing a show, and taking a row's tall picture. The constructor opens the slide screen, and
 * time then moves only when a test steps or advances the game, which makes fades, holds and tap
 * limits exact. Edits are checked both in the stored scene and on the card; pictures are checked
 * by counting files in the fake platform's folder.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Slides;

/// <summary>The slide screen's edit page, its shows on the fake clock, and the rows' tall pictures.</summary>
public sealed class SlideShowTests : IDisposable
{
    private readonly SlideRun _run = new();

    public SlideShowTests() => _run.Open();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Reads the stored scene's first character, so it shows what was saved and not what is on
    /// screen.
    /// </summary>
    private float EditedX() => SlideRun.Stored(_run.Card(2, 1))!.RoleDatas![0].posX;

    [Theory]
    // changed, saved before leaving, answer → asked, kept
    [InlineData(false, false, null, false, true)]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, null, false, true)]
    public void Leaving_the_edit_page_asks_only_about_unsaved_changes_and_keeps_what_the_answer_says(bool changed, bool saved, bool? answer, bool asks, bool kept)
    {
        var card = _run.Card(2, 1);
        card.OnSaveOrReplaceClick();
        card.OnEditClick();
        if (saved) _run.Panel.SaveEditScene();
        var role = SlideRun.EditItems().Single(i => i.moveType == RoomMoveType.Role);
        // The character starts at x 120, so a kept move ends at 320 and a dropped one at 120.
        role.Node.LocalPosition += new System.Numerics.Vector3(200, 0, 0);
        // The page decides by this mark and not by comparing positions, so the test sets it apart
        // from the move itself.
        role.IsOperation = changed;

        _run.Panel.CloseEditPage();
        Assert.Equal(asks, _run.AskOpen);
        if (answer is { } yes) _run.Panel.OnLeaveEditAnswer(yes);
        // Gives the dialog and the page time to close before their state is read.
        _run.Home.Step(40);

        Assert.False(_run.AskOpen);
        Assert.False(SlidePanel.EditSceneItemParent!.Parent!.ActiveSelf);
        Assert.Empty(SlidePanel.EditSceneItemParent.Children);
        Assert.Equal(kept ? 320f : 120f, EditedX());
        Assert.Equal(kept ? 320f : 120f, CGItem.SceneItems(card.SceneItemParent!).Single(i => i.moveType == RoomMoveType.Role).Node.LocalPosition.X);
    }

    [Fact]
    public void A_new_visit_to_the_edit_page_forgets_the_last_save_and_asks_again()
    {
        var card = _run.Card(2, 1);
        card.OnSaveOrReplaceClick();
        card.OnEditClick();
        // Marks a change so that the page asks; the answer "yes" then saves it and ends the first
        // visit.
        SlideRun.EditItems()[0].IsOperation = true;
        _run.Panel.CloseEditPage();
        _run.Panel.OnLeaveEditAnswer(true);
        _run.Home.Step(40);

        card.OnEditClick();
        // If this flag outlived the visit, the change marked next would be taken for saved and the
        // page would close without asking.
        Assert.False(_run.Panel.IsEditSaved);
        SlideRun.EditItems()[0].IsOperation = true;
        _run.Panel.CloseEditPage();
        Assert.True(_run.AskOpen);
    }

    [Fact]
    public void A_show_plays_the_cards_in_order_holds_a_paused_card_resumes_and_ends_with_the_page_hidden()
    {
        var row = _run.Row(1);
        var cards = row.Cards.ToList();
        row.OnPlayClick();
        _run.Home.Step();
        Assert.True(SlidePanel.ShowPanelGo!.ActiveSelf);
        Assert.Same(cards[0], row.ShownCard);
        // The card's own scene node is moved onto the show page, so it must be handed back when
        // the next card takes over.
        Assert.Same(SlidePanel.ShowPanelSceneItemParent, cards[0].SceneItemParent!.Parent);
        Assert.Same(row, SlideData.Instance.CurSlideItem);

        _run.Home.Advance(3.1f);
        // A card's turn lasts about 3.1 s, so the second card is now up.
        Assert.Same(cards[1], row.ShownCard);
        Assert.Same(cards[0].SceneContentParent, cards[0].SceneItemParent!.Parent);
        // 0.21 is the scale of a scene at rest on its card; this shows that the size is restored
        // along with the parent.
        Assert.Equal(0.21f, cards[0].SceneItemParent!.LocalScale.X, 3);

        // Paused during its fade-in, the card stays after its hold.
        _run.Home.Advance(1.1f);
        _run.Panel.TogglePause();
        Assert.True(row.IsPauseSlide);
        // A second tap before the card's turn is over does not lift the pause. Only a tap made
        // after the hold, as further below, resumes the show.
        _run.Panel.TogglePause();
        Assert.True(row.IsPauseSlide);
        _run.Home.Advance(6);
        Assert.Same(cards[1], row.ShownCard);
        Assert.True(SlidePanel.ShowPanelGo.ActiveSelf);

        _run.Panel.TogglePause();
        Assert.False(row.IsPauseSlide);
        _run.Home.Step();
        Assert.Same(cards[2], row.ShownCard);
        Assert.Same(cards[1].SceneContentParent, cards[1].SceneItemParent!.Parent);

        // Three cards are left at 3.1 s each, with half a second to spare for the page to hide.
        _run.Home.Advance(3.1f * 3 + 0.5f);
        Assert.False(SlidePanel.ShowPanelGo.ActiveSelf);
        Assert.False(row.HasShow);
        Assert.All(cards, c => Assert.Same(c.SceneContentParent, c.SceneItemParent!.Parent));
    }

    [Fact]
    public void The_show_pages_close_button_stops_the_show_and_leaves_the_slide_screen_open()
    {
        _run.Row(1).OnPlayClick();
        // Four seconds in, the second card is showing, so the show is stopped midway and not at
        // its end.
        _run.Home.Advance(4);
        _run.Run.Driver.Click(_run.Run.Find("CanvasRoot/Canvas/SlidePanel(Clone)/" + SlidePanel.ShowClosePath));
        _run.Home.Step(3);
        Assert.True(PanelController.Instance.IsOpen(nameof(SlidePanel)));
        Assert.False(SlidePanel.ShowPanelGo!.ActiveSelf);
    }

    [Fact]
    public void A_stopped_show_puts_its_card_back_and_the_next_show_starts_from_the_first_card_unpaused()
    {
        var row = _run.Row(1);
        var cards = row.Cards.ToList();
        row.OnPlayClick();
        // Stops on the second card, paused, so that both the place and the pause could leak into
        // the next show.
        _run.Home.Advance(3.5f);
        _run.Panel.TogglePause();
        _run.Panel.CloseShow();

        Assert.False(SlidePanel.ShowPanelGo!.ActiveSelf);
        Assert.False(row.HasShow);
        Assert.False(row.IsPauseSlide);
        Assert.Same(cards[1].SceneContentParent, cards[1].SceneItemParent!.Parent);

        row.OnPlayClick();
        _run.Home.Advance(3.1f);
        // The second card after 3.1 s proves two things: a leftover pause would still hold the
        // first card, and a show resumed at the second card would be on the third by now.
        Assert.Same(cards[1], row.ShownCard);
    }

    [Fact]
    public void A_share_opens_the_share_panel_with_the_tall_picture_and_its_buttons_reach_only_the_row_that_captured()
    {
        var platform = _run.Run.Platform;
        var folder = platform.PicturesFolder.Path;
        // Starts without the folder, so the file counts below belong to this test.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        var row = _run.Row(1);
        row.OnShareClick();
        Assert.True(row.HasPendingShare);
        // A second tap within 2 s is refused and leaves nothing waiting.
        _run.Row(2).OnShareClick();
        _run.Home.Step(3);
        Assert.True(_run.Run.WaitForPanel(nameof(SharePanel)));
        var share = (SharePanel)PanelController.Instance.panels[nameof(SharePanel)];
        Assert.Equal(SharePanel.FromSlide, share.ShareFrom);
        Assert.False(row.HasPendingShare);
        // The cards must be back under their own row once the picture has been taken.
        Assert.All(row.Cards, c => Assert.Same(row.Row.Find(SlideItem.CardsParentPath), c.Trans.Parent));
        Assert.False(SlidePanel.ScreenshotGo!.ActiveSelf);
        // Opening the share panel writes nothing; the picture stays in memory until a button asks
        // for a file.
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder).Length > 0);

        // Share before any export writes the picture first.
        share.panelTransform!.Find(SharePanel.SharePath)!.GetComponent<Button>()!.OnClick.Invoke();
        var written = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(written, Assert.Single(platform.Share.Shares).Path);
        Assert.Equal(written, platform.Clipboard.Text);
        share.panelTransform!.Find(SharePanel.PhotoPath)!.GetComponent<Button>()!.OnClick.Invoke();
        // The picture is already written, so the photo button adds no second file.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_download_writes_one_picture_says_so_after_half_a_second_and_a_refused_share_leaves_nothing_pending()
    {
        var platform = _run.Run.Platform;
        var folder = platform.PicturesFolder.Path;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        var row = _run.Row(1);
        row.OnDownloadClick();
        _run.Home.Step(3);
        Assert.Single(Directory.GetFiles(folder));
        // The download has just started the 2 s tap limit, which downloads and shares have in
        // common, so this tap is refused.
        row.OnShareClick();
        Assert.False(row.HasPendingShare);
        _run.Home.Advance(0.6f);
        Assert.Contains(_run.Run.World.FindAll<Text>(), t => t.Node.ActiveInHierarchy && t.Value == Tools.GetLanguage(SlideItem.DownloadedTextId));
        Assert.False(PanelController.Instance.IsOpen(nameof(SharePanel)));

        // An empty row takes no picture.
        _run.Home.Advance(2.1f);
        _run.Row(3).OnDownloadClick();
        _run.Home.Step(3);
        Assert.Single(Directory.GetFiles(folder));
    }
}
