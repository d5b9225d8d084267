/*
 * Follows a player from the community share panel into the gallery of other players' works, using
 * the works that ship with the game. The gallery shows four cells a page, and the small helpers
 * read a cell's picture, its text, the page number and the state of the next button from the live
 * nodes. Further tests cover the enlarged view, the community links for each language, the
 * featured picture and the two static helpers WorkFit and AuthorLine. Each test that needs a game
 * boots its own, so a change of page or language text stays within it.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Sharing;

/// <summary>The community share panel and the works gallery on the shipped featured works (ids 0 to 5, id 0 featured).</summary>
public sealed class WorksGalleryTests
{
    private const string New = "CanvasRoot/CanvasWindows/SharePanelNew(Clone)/";
    private const string Works = "CanvasRoot/CanvasWindows/OtherWorksPanel(Clone)/";

    /// <summary>
    /// Goes through the share panel's own button rather than opening the gallery directly, so that
    /// link is tested as well. The last step lets the new panel settle before it is read.
    /// </summary>
    private static OtherWorksPanel OpenGallery(GameRun run)
    {
        PanelController.Instance.Open<SharePanelNew>();
        Assert.True(run.WaitForPanel(nameof(SharePanelNew)));
        run.Find(New + SharePanelNew.OtherWorksPath).GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(run.WaitForPanel(nameof(OtherWorksPanel)));
        run.Host.Step();
        return (OtherWorksPanel)PanelController.Instance.panels[nameof(OtherWorksPanel)];
    }

    /// <summary>
    /// The index is the cell's place on the page, not a work id: on page 2, cell 1 shows work 5.
    /// </summary>
    private static Image Cell(GameRun run, int i) => run.Find($"{Works}{OtherWorksPanel.WorksPath}/{i}/{OtherWorksPanel.CellImagePath}").GetComponent<Image>()!;

    private static string CellText(GameRun run, int i) => run.Find($"{Works}{OtherWorksPanel.WorksPath}/{i}/{OtherWorksPanel.CellTextPath}").GetComponent<Text>()!.Value;

    private static bool NextWorks(GameRun run) => run.Find(Works + OtherWorksPanel.NextPagePath).GetComponent<Button>()!.Interactable;

    private static string PageText(GameRun run) => run.Find(Works + OtherWorksPanel.PageNumPath).GetComponent<Text>()!.Value;

    [Fact]
    public void Six_works_make_a_full_first_page_and_a_partial_second_one_with_next_off_there_and_previous_floored_at_one()
    {
        using var run = new GameRun().Boot();
        // Six works over four cells give ids 0 to 3 on page 1, and 4 and 5 on page 2, where cells
        // 2 and 3 stay empty. The assertions below rest on this count.
        Assert.Equal(6, MakerCommonData.Instance.PlayerPicShareData.Count);
        var gallery = OpenGallery(run);
        var authors = MakerCommonData.Instance.PlayerPicShareData;
        Assert.Equal(1, gallery.CurPageNum);
        Assert.Equal("1", PageText(run));
        Assert.True(NextWorks(run));
        Assert.All(Enumerable.Range(0, 4), i => Assert.NotNull(Cell(run, i).Sprite));
        Assert.Equal("By " + authors[2].userName, CellText(run, 2));

        gallery.NextPage();
        Assert.Equal((2, "2"), (gallery.CurPageNum, PageText(run)));
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(i => Cell(run, i).Sprite != null));
        Assert.False(Cell(run, 3).Enabled);
        // A cell without a work hides its image but keeps the standard cell size, so no size from
        // an earlier picture stays behind.
        Assert.Equal(OtherWorksPanel.WorkCellSize, Cell(run, 3).Node.SizeDelta);
        Assert.Equal("By " + authors[5].userName, CellText(run, 1));
        // An empty cell keeps the author pattern with an empty name, hence the trailing space.
        Assert.Equal("By ", CellText(run, 2));
        Assert.False(NextWorks(run));

        gallery.PrevPage();
        Assert.Equal(1, gallery.CurPageNum);
        Assert.True(NextWorks(run));
        var first = Cell(run, 0).Sprite;
        // Going back from page 1 must change nothing: the number stays 1 and the cell holds the
        // same sprite instance.
        gallery.PrevPage();
        Assert.Equal((1, "1"), (gallery.CurPageNum, PageText(run)));
        Assert.Same(first, Cell(run, 0).Sprite);
        // The setter itself enforces the lower bound, so -3 becomes 1 without going through
        // PrevPage.
        gallery.CurPageNum = -3;
        Assert.Equal(1, gallery.CurPageNum);
    }

    [Fact]
    public void A_work_shows_large_until_the_next_press_and_that_press_does_nothing_else()
    {
        using var run = new GameRun().Boot();
        var gallery = OpenGallery(run);
        run.Driver.Click(Works + OtherWorksPanel.WorksPath + "/1");
        run.Host.Step();
        Assert.True(gallery.IsEnlarged);
        var large = run.Find(Works + OtherWorksPanel.ShowImagePath);
        var mask = run.Find(Works + OtherWorksPanel.ShowMaskPath);
        // The large view uses the very sprite of the pressed cell, not a second copy loaded for
        // it.
        Assert.Same(Cell(run, 1).Sprite, large.GetComponent<Image>()!.Sprite);
        Assert.Equal(1080, large.SizeDelta.Y, 1);

        // The press lands over the next-page button: the view closes and the page stays.
        run.Driver.Click(run.Find(Works + OtherWorksPanel.NextPagePath));
        run.Host.Step();
        Assert.False(gallery.IsEnlarged);
        Assert.False(mask.ActiveSelf);
        Assert.Equal(1, gallery.CurPageNum);

        // An empty cell enlarges nothing.
        gallery.NextPage();
        run.Driver.Click(Works + OtherWorksPanel.WorksPath + "/3");
        run.Host.Step();
        Assert.False(gallery.IsEnlarged);
    }

    /// <summary>
    /// Only zh-CN gets the QQ and Douyin pair. zh-TW matches en-US, so the choice hangs on the full
    /// locale and not on the language being Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "QQ群", "抖音", "QQ", "douyin")]
    [InlineData("en-US", "Discord", "Tiktok", "discord", "tiktok")]
    [InlineData("zh-TW", "Discord", "Tiktok", "discord", "tiktok")]
    public void The_community_pages_follow_the_display_language(string locale, string chat, string clips, string chatChannel, string clipsChannel)
    {
        using var run = new GameRun(locale: locale).Boot();
        PanelController.Instance.Open<SharePanelNew>();
        Assert.True(run.WaitForPanel(nameof(SharePanelNew)));
        Assert.Equal(chat, run.Find(New + SharePanelNew.DiscordPath + "/Text").GetComponent<Text>()!.Value);
        Assert.Equal(clips, run.Find(New + SharePanelNew.TiktokPath + "/Text").GetComponent<Text>()!.Value);
        Assert.Equal("Youtube", run.Find(New + SharePanelNew.YoutubePath + "/Text").GetComponent<Text>()!.Value);

        foreach (var page in new[] { SharePanelNew.DiscordPath, SharePanelNew.YoutubePath, SharePanelNew.TiktokPath, SharePanelNew.FacebookPath })
            run.Find(New + page).GetComponent<Button>()!.OnClick.Invoke();
        // The order follows the presses above. The channel names are compared as sent, including
        // the spelling "youtobe", so changing one in the game breaks this list.
        Assert.Equal([chatChannel, "youtobe", clipsChannel, "facebook"],
            run.Analytics.Where(r => r.Name == "vexa_share_jump").Select(r => (string)r.Properties["channel"]));
        Assert.Equal(4, run.Platform.UrlOpener.Urls.Count);
        // Four pages are opened, but only the first address, the chat page, depends on the locale
        // in a way checked here.
        Assert.Equal(chatChannel == "QQ" ? ConstClass.Url_QQ : ConstClass.Url_Discord, run.Platform.UrlOpener.Urls[0]);
    }

    [Fact]
    public void The_featured_work_shows_fitted_with_its_author_and_close_lifts_the_studio_mask()
    {
        using var run = new GameRun().Boot();
        var masks = new List<bool>();
        Action<bool> onMask = masks.Add;
        EventCenter.AddListener(EventType.StudioSetUIMask, onMask);
        PanelController.Instance.Open<SharePanelNew>();
        Assert.True(run.WaitForPanel(nameof(SharePanelNew)));
        // Single throws unless exactly one work is marked as first, so it also checks the data.
        var featured = MakerCommonData.Instance.PlayerPicShareData.Values.Single(r => r.isFirst);
        var picture = run.Find(New + SharePanelNew.PicturePath).GetComponent<Image>()!;
        Assert.Equal(featured.ID.ToString(), picture.Sprite!.Name);
        // A 16:9 picture scaled to a height of 350 is 622.22 wide; the comparer absorbs the
        // rounding.
        Assert.Equal(new Vector2(622.22f, 350), picture.Node.SizeDelta, new Vector2Comparer(0.05f));
        Assert.Equal("By " + featured.userName, run.Find(New + SharePanelNew.AuthorPath).GetComponent<Text>()!.Value);

        run.Find(New + SharePanelNew.ClosePath).GetComponent<Button>()!.OnClick.Invoke();
        run.Host.Step();
        // Close raises the mask event once, with false, and opening the panel raises none.
        Assert.Equal([false], masks);
        Assert.False(PanelController.Instance.IsOpen(nameof(SharePanelNew)));
        EventCenter.RemoveListener(EventType.StudioSetUIMask, onMask);
    }

    /// <summary>
    /// The proportions are kept and only the target height changes: 720 high goes to 350, while the
    /// 1200, 1280 and 1350 rows go to 450. For example, 1920x1200 is scaled by 450/1200 = 0.375,
    /// giving 720 by 450.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 622.22f, 350)]
    [InlineData(720, 1280, 253.125f, 450)]
    [InlineData(760, 1350, 253.33f, 450)]
    [InlineData(1920, 1200, 720, 450)]
    public void A_work_is_fitted_into_the_bigger_box_only_when_it_is_taller_than_the_screen(int width, int height, float w, float h)
    {
        var fitted = SharePanelNew.WorkFit(new Sprite("w", Texture.FromPixels("w", new PixelImage(width, height))));
        Assert.Equal(w, fitted.X, 1);
        Assert.Equal(h, fitted.Y, 1);
    }

    /// <summary>
    /// The last two patterns make string.Format throw because of a lone brace. The line is then
    /// shown raw, with "{0}" still in it, and the name is not inserted.
    /// </summary>
    [Theory]
    [InlineData("By {0}", "Pip", "By Pip")]
    [InlineData("By {0} {", "Pip", "By {0} {")]
    [InlineData("}{0}", "Pip", "}{0}")]
    public void An_author_line_whose_braces_are_no_format_shows_as_it_stands(string format, string name, string shown)
    {
        // Booted first, because the author text is then replaced in the language table that the
        // game has loaded.
        using var run = new GameRun().Boot();
        ((Dictionary<int, LanguageJsonObject>)CommonData.Instance.LanguageData)[SharePanelNew.AuthorTextId] = new LanguageJsonObject { ID = SharePanelNew.AuthorTextId, text = format };
        Assert.Equal(shown, SharePanelNew.AuthorLine(name));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Uses the straight-line distance between the two sizes, so errors in width and height
        /// count together against the tolerance.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Sizes that differ slightly can count as equal, and equal values must share a hash code,
        /// so the hash is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
