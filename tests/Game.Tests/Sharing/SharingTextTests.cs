/*
 * Measures the sharing, slide and rating texts of each language inside the real templates, so that
 * a translation that is missing or too long fails here. For one language table, the test
 * instantiates the templates under the canvas of a booted game, runs one step and hands each text
 * with its node to TextFit.AssertFits. Texts that are put together at run time are built the same
 * way before they are measured.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Sharing;

/// <summary>The texts of sharing, the slides and the rating windows, in every language, in the boxes that show them.</summary>
public class SharingTextTests
{
    /// <summary>
    /// Re-exposes the shared list, because MemberData looks for the named member on the test class
    /// itself.
    /// </summary>
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void Every_label_and_notice_is_there_and_fits(string table)
    {
        var texts = TextFit.Texts(table);
        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        // Resource paths come from the panels' own constants where they exist, so a moved template
        // is followed without an edit here.
        Node Make(string path) => Node.Instantiate(Resources.Load<Node>(path)!, canvas, false);
        var share = Make(SharePanel.PanelPath);
        var community = Make(SharePanelNew.PanelPath);
        var works = Make(OtherWorksPanel.PanelPath);
        var slides = Make(SlidePanel.PanelPath);
        var row = Make(SlidePanel.RowTemplatePath);
        var card = Make(SlideItem.CardTemplatePath);
        var appraise = Make(AppraisePanel.PanelPath);
        var rate = Make(RatePanel.PanelPath);
        var award = Make(RateAwardWindow.PanelPath);
        var toast = Make("Windows/Toast");
        // The group holding the rate panel's content is switched on by hand, as no panel code
        // opens it here; the step then runs before anything is measured.
        rate.Find(RatePanel.GroupPath)!.SetActive(true);
        run.Host.Step();

        // A path may occur more than once when one box shows different texts: the save button also
        // reads as replace, and the toast carries three messages. Each text must fit that same
        // box.
        var checks = new (Node Root, string Path, int Id)[]
        {
            (share, SharePanel.TitlePath, SharePanel.ShareTextId), (share, SharePanel.WillSharePath, SharePanel.WillShareTextId),
            (share, SharePanel.PhotoTextPath, SharePanel.PhotoTextId), (share, SharePanel.ShareTextPath, SharePanel.ShareTextId),
            (community, SharePanelNew.BannerPath, SharePanelNew.BannerTextId), (community, SharePanelNew.ShareTipPath, SharePanelNew.ShareTipTextId),
            (community, SharePanelNew.OtherWorksTextPath, SharePanelNew.OtherWorksTextId), (community, SharePanelNew.BestLovePath, SharePanelNew.BestLoveTextId),
            (works, OtherWorksPanel.TitlePath, OtherWorksPanel.TitleTextId),
            (slides, SlidePanel.TitlePath, SlidePanel.TitleTextId), (slides, SlidePanel.PauseBtnPath + "/Play/Text", SlidePanel.PlayTextId),
            (slides, SlidePanel.PauseBtnPath + "/Pause/Text", SlidePanel.PauseTextId), (slides, SlidePanel.SavePath + "/Text", CGItem.SaveTextId),
            (card, CGItem.EditPath + "/Text", CGItem.EditTextId), (card, CGItem.SaveOrReplacePath + "/Text", CGItem.SaveTextId),
            (card, CGItem.SaveOrReplacePath + "/Text", CGItem.ReplaceTextId), (card, CGItem.DeletePath + "/Text", CGItem.DeleteTextId),
            (appraise, AppraisePanel.DesTextPath, AppraisePanel.DesTextId), (rate, RatePanel.TitlePath, AppraisePanel.DesTextId),
            (award, RateAwardWindow.TitlePath, GameInit.RewardTextId),
            (toast, "Text", SlideItem.DownloadedTextId), (toast, "Text", CGItem.SavedToastId), (toast, "Text", ToolManager.SharedTextId),
        };
        foreach (var (root, path, id) in checks) TextFit.AssertFits(root, path, texts[id]);
        // The cell shows the author line with a name filled in, so a sample name is formatted in;
        // the bare pattern would measure the wrong text.
        TextFit.AssertFits(works, $"{OtherWorksPanel.WorksPath}/0/{OtherWorksPanel.CellTextPath}", string.Format(texts[SharePanelNew.AuthorTextId], "Lulu Ribbon"));
        // A row's name is the title with a number added, so it is measured with the suffix "_5".
        TextFit.AssertFits(row, SlideItem.NamePath + "/Text", texts[SlideItem.TitleTextId] + "_5");
    }
}
