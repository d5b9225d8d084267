/*
 * Drives the festival through a booted game: each GameRun starts with a fixed clock and a locale,
 * ChildrensDayData works out the window and the featured decoration from that clock, and
 * ChildrensDayPanel shows the result. Most tests boot, open the panel, click by scene path, and
 * then read texts, pictures, analytics records or the fake platform. The data tests skip the
 * panel, and the picture-name test needs no game at all. A run has to be disposed by its test.
 */
using System.Globalization;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The Children's Day festival on a still clock: its window, the featured decoration, the panel's buttons and pictures.</summary>
public sealed class ChildrensDayTests
{
    private const string Panel = "CanvasRoot/Canvas/ChildrensDayPanel(Clone)";

    /// <summary>
    /// The exact format includes tenths of a second because the window tests depend on half
    /// seconds.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss.f", CultureInfo.InvariantCulture);

    private static GameRun Boot(string now, string locale = "en-US") => new GameRun(locale: locale, clock: new FixedClock(At(now))).Boot();

    /// <summary>
    /// Replaces the shipped rows after boot, which would otherwise load them. Row ids run from 1 in
    /// argument order, so the order of the arguments is the table order.
    /// </summary>
    private static void UseTable(params (int DayId, int Decoration)[] rows)
    {
        var table = ChildrensDayData.Instance.valentineTable;
        table.Clear();
        for (var i = 0; i < rows.Length; i++) table[i + 1] = new ValentineTable { ID = i + 1, dayId = rows[i].DayId, decorateID = rows[i].Decoration, decorateSize = 1 };
    }

    private static ChildrensDayPanel Open(GameRun run)
    {
        // The "manual" argument says how the panel was opened and turns up later as
        // festival_display in the analytics. The two host steps let the panel settle before a test
        // reads it.
        var panel = PanelController.Instance.Open<ChildrensDayPanel>("manual")!;
        run.Host.Step(2);
        return panel;
    }

    [Theory]
    [InlineData("2027-03-29 00:00:00.0", 22541)] // day 1: the row of day 1
    [InlineData("2027-04-02 12:00:00.0", 22543)] // day 5: the last row whose day has come
    [InlineData("2027-04-07 23:59:59.0", 22545)]
    [InlineData("2027-03-28 23:59:59.0", ChildrensDayData.DefaultIconID)] // before the start
    public void The_shipped_table_features_one_decoration_per_stretch_of_days(string now, int featured)
    {
        using var run = Boot(now);
        // 29 March counts as day 1, so 2 April is day 5 and 7 April day 10. A row stays featured
        // until a later row's day has come; before the start the default id is used.
        Assert.Equal(featured, ChildrensDayData.Instance.GetIconID());
        Assert.Equal([22541, 22542, 22543, 22544, 22545], ChildrensDayData.Instance.GetAllIconID());
    }

    [Theory]
    [InlineData("2027-03-29 00:00:00.0", ChildrensDayData.DefaultIconID)] // no row for day 1
    [InlineData("2027-04-02 00:00:00.0", 22543)] // the last row in table order wins, not the latest day
    public void The_featured_decoration_is_the_last_qualifying_row_in_table_order_or_the_default(string now, int featured)
    {
        using var run = Boot(now);
        // On 2 April, day 5, all three rows qualify. The day 3 row stands last, so 22543 wins over
        // the day 5 row's 22545. On day 1 none qualifies, which leaves the default.
        UseTable((2, 22542), (5, 22545), (3, 22543));
        Assert.Equal(featured, ChildrensDayData.Instance.GetIconID());
    }

    [Theory]
    [InlineData("2027-03-29 00:00:00.0", true, 9, 23)]
    [InlineData("2027-04-07 23:00:00.5", true, 0, 0)]
    [InlineData("2027-04-07 23:59:59.5", false, 0, 0)]
    [InlineData("2027-03-28 23:59:59.0", false, 0, 0)] // a whole second before the start is closed, whatever its fields say
    [InlineData("2027-03-28 23:58:00.0", false, 0, 0)]
    public void The_window_is_read_as_whole_date_times_and_gives_the_time_left(string now, bool open, int days, int hours)
    {
        using var run = Boot(now);
        var data = ChildrensDayData.Instance;
        Assert.Equal(open, data.IsOpen);
        // At the opening instant 9 days and 23 hours remain, so the end falls in the last hour of
        // 7 April. Half a second past 23:59:59 is already closed, while 23:00:00.5 is open with
        // under an hour left and shows 0 and 0.
        Assert.Equal((days, hours), (data.mTimeSpan.Days, data.mTimeSpan.Hours));
        // Outside the window the time left is exactly zero and never negative; days and hours
        // alone would not reveal leftover minutes.
        if (!open) Assert.Equal(TimeSpan.Zero, data.mTimeSpan);

        // The panel opens outside the window as well and then shows zero days and zero hours.
        Open(run);
        Assert.Equal($"Time left {days} days {hours} hours", run.Find(Panel + "/UI/Time").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "English")]
    [InlineData(DeviceLanguage.Japanese, "Japanese")]
    [InlineData(DeviceLanguage.Korean, "Korean")]
    [InlineData(DeviceLanguage.Indonesian, "Indonesian")]
    [InlineData(DeviceLanguage.Spanish, "Spanish")]
    [InlineData(DeviceLanguage.Portuguese, "Portuguese")]
    [InlineData(DeviceLanguage.Unknown, "Vietnamese")]
    [InlineData(DeviceLanguage.German, "English")]
    [InlineData(DeviceLanguage.Russian, "English")]
    [InlineData(DeviceLanguage.Chinese, "Chinese_GP")]
    [InlineData(DeviceLanguage.ChineseSimplified, "Chinese_GP")]
    [InlineData(DeviceLanguage.ChineseTraditional, "Chinese_GP")]
    public void The_hashtag_picture_falls_back_to_english_and_every_named_picture_ships(int language, string picture)
    {
        // Unknown maps to Vietnamese, and the three Chinese codes share one picture. German and
        // Russian have none of their own and get the English one.
        Assert.Equal(picture, ChildrensDayPanel.PictureName(language));
        // No game is booted here, so the resource root is pointed at the shipped data by hand
        // before the picture is loaded.
        Resources.Root = Path.Combine(ShippedData.DataDir, "Resources");
        Assert.NotNull(Resources.Load<Sprite>(ChildrensDayPanel.PicturePrefix + picture));
    }

    [Theory]
    [InlineData("de-DE", "English", "Discord", "EN", "urlDiscord")]
    [InlineData("zh-TW", "Chinese_GP", "QQ", "CN", "urlQQ")]
    [InlineData("vi-VN", "Vietnamese", "Discord", "EN", "urlDiscord")]
    public void The_panel_speaks_the_players_language_and_links_to_its_community(string locale, string picture, string link, string title, string url)
    {
        // The locale decides two separate things: the picture follows the language, while the
        // community link and title only distinguish Chinese from the rest. German therefore gets
        // English, and Vietnamese keeps its own picture but shares the Discord link.
        using var run = Boot("2027-03-30 10:00:00.0", locale);
        Open(run);
        Assert.Equal("ChildrensDay_" + picture, run.Find(Panel + "/UI/Btn").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(link, run.Find(Panel + "/UI/QQBtn/Text").GetComponent<Text>()!.Value);
        Assert.True(run.Find(Panel + "/UI/Title/" + title).ActiveInHierarchy);

        run.Driver.Click(Panel + "/UI/QQBtn");
        // Compares with the address in the settings, and Single also fails if one click opened
        // more than one page.
        Assert.Equal(GameSettings.Link(url), run.Platform.UrlOpener.Urls.Single());
        Assert.Single(run.Analytics, r => r.Name == MyAnalyticsSDK.EventPrefix + "springshare");
    }

    [Fact]
    public void The_hashtag_is_copied_with_a_toast_and_the_panel_lists_every_decoration()
    {
        using var run = Boot("2027-03-30 10:00:00.0");
        var panel = Open(run);
        Assert.Equal("manual", run.Analytics.Single(r => r.Name == MyAnalyticsSDK.EventPrefix + "springfestival").Properties["festival_display"]);
        Assert.Equal([22541, 22542, 22543, 22544, 22545], panel.items.Select(i => i.lf.decorateID));
        Assert.All(panel.items, i => Assert.NotNull(i.icon!.Sprite));
        // 30 March is day 2, and the day 1 row is still the latest that has come, so its
        // decoration is the large picture.
        Assert.Equal("22541", run.Find(Panel + "/UI/Icon").GetComponent<Image>()!.Sprite!.Name);

        run.Driver.Click(Panel + "/UI/Btn");
        Assert.Equal(ChildrensDayPanel.Hashtag, run.Platform.Clipboard.Text);
        // The toast is waited for before its text is read, as the click does not guarantee that it
        // is on screen at once.
        Assert.True(run.WaitForPanel(PanelController.NameOf(typeof(ToastTip))));
        Assert.Equal(Tools.GetLanguage(ChildrensDayPanel.CopiedTextId), run.Find("CanvasRoot/CanvasTips/Toast(Clone)/Text").GetComponent<Text>()!.Value);
        Assert.Single(run.Analytics, r => r.Name == MyAnalyticsSDK.EventPrefix + "springcopy");
    }

    [Fact]
    public void The_tip_pops_up_every_five_seconds_and_goes_again()
    {
        using var run = Boot("2027-03-30 10:00:00.0");
        var panel = Open(run);
        Assert.Equal(0f, panel.tip!.LocalScale.X);
        // The extra half second lets the pop-up animation finish, so the scale is checked at rest
        // at 1. After the stay time it must be back at 0.
        run.Host.Advance(ChildrensDayPanel.TipEvery + 0.5f);
        Assert.Equal(1f, panel.tip.LocalScale.X, 3);
        run.Host.Advance(ChildrensDayPanel.TipStays);
        Assert.Equal(0f, panel.tip.LocalScale.X, 3);
        Assert.Same(panel.tw, panel.lastRepeatTween);
    }

    [Fact]
    public void Go_build_closes_the_panel_and_the_home_screen_opens_the_room_editor()
    {
        using var run = Boot("2027-03-30 10:00:00.0");
        // Closes the start screen and opens the home screen by hand, so the festival button can be
        // clicked where the player finds it.
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(1);
        Assert.True(run.WaitForPanel(nameof(MakerPanel)));
        run.Host.Step(2);
        run.Driver.Click("CanvasRoot/Canvas/MakerPanel(Clone)/" + MakerPanel.ChildrensDayPath);
        Assert.True(run.WaitForPanel(nameof(ChildrensDayPanel)));
        run.Host.Step(2);

        run.Driver.Click(Panel + "/UI/GoHome");
        // The room editor is awaited first; only then must both the festival panel and the home
        // screen behind it be closed, which shows that the button replaces the home screen instead
        // of stacking on it.
        Assert.True(run.WaitForPanel(nameof(RoomPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(ChildrensDayPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(MakerPanel)));
        Assert.Single(run.Analytics, r => r.Name == MyAnalyticsSDK.EventPrefix + "springcreate");
    }
}
