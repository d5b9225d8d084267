/*
 * Checks the house video that can stand in for an interstitial: the weighted draw of a row, the
 * layout, the five-second wait for the close button, the music and the pacing of later
 * advertisements. The first tests call the static Draw and LayoutFor directly; the others open the
 * panel inside a ShopRun and advance its time. FixedDraw replaces the random source where the
 * chosen row matters. Several tests change shared state, such as the advertisement table,
 * EventCenter listeners or the settings loader, and those that add a listener or a loader take it
 * away in a finally block.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Shop;

public sealed class FakerVideoPanelTests
{
    private const string CloseBtn = ShopRun.Video + "/Top/CloseBtn";

    private static AdvertisementJsonObject Row(int id, int weight, string video = "HouseVideo_1") =>
        new() { ID = id, Probability = weight, Video_number = video, Link = "https://example.org/" + id };

    [Fact]
    public void The_draw_gives_each_row_as_many_places_as_its_weight_and_never_draws_weight_zero()
    {
        // Only positive weights count, so the total is 3 + 1 = 4. Places 0, 1 and 2 belong to row
        // 1 and place 3 to row 2; the weights 0 and -2 take no place and do not reduce the total.
        var rows = new[] { Row(1, 3), Row(5, 0), Row(2, 1), Row(7, -2) };
        var random = new FixedDraw(0, 1, 2, 3);
        var pool = new List<int>();

        var drawn = Enumerable.Range(0, 4).Select(_ => FakerVideoPanel.Draw(rows, random, pool)!.ID).ToList();

        Assert.Equal([1, 1, 1, 2], drawn);
        Assert.All(random.AskedRanges, r => Assert.Equal(4, r));
        // The pool is reused across four draws and still holds two entries, so each draw must
        // empty it first.
        Assert.Equal([1, 2], pool);
        Assert.Null(FakerVideoPanel.Draw([Row(1, 0)], random, pool));
        // A weight far beyond any list still draws, without a list that long.
        Assert.Equal(9, FakerVideoPanel.Draw([Row(9, int.MaxValue), Row(8, int.MaxValue)], new FixedDraw(int.MaxValue - 1L), pool)!.ID);
    }

    [Theory]
    [InlineData(1920f, 1047.27f)]
    [InlineData(1080f, 589.09f)]
    [InlineData(1980f, 1080f)]
    public void The_video_column_keeps_the_reference_shape_at_any_height(float height, float width)
    {
        var (scale, size) = FakerVideoPanel.LayoutFor(height);
        // The scale is the height over 1980, and the width is 1080 times that scale: a height of
        // 1920 gives 1080 × 1920 / 1980 = 1047.27.
        Assert.Equal(height / 1980f, scale, 5);
        Assert.Equal(width, size.X, 1);
        Assert.Equal(height, size.Y);
    }

    [Fact]
    public void The_house_video_plays_its_clip_silences_the_music_and_offers_close_only_after_five_seconds()
    {
        using var shop = new ShopRun();
        // Has to be set before Open, which draws the row. With the table in use, place 3 falls to
        // the row with ID 2.
        FakerVideoPanel.DrawRandom = new FixedDraw(3);
        var music = CommonObject.Instance!.bg!;
        Assert.True(music.IsPlaying);

        var panel = shop.Open<FakerVideoPanel>();
        Assert.Equal(2, panel.Row!.ID);
        var player = panel.Player!;
        Assert.Equal("Res/Video/HouseVideo_2", player.clip!.Path);
        Assert.False(music.IsPlaying);
        Assert.Contains(shop.Run.Platform.Audio.Plays, p => p.Clip == "sound" && !p.Loop);
        // The sprite is kept so that a later one can be compared with it by reference: a different
        // object shows that the frames move on.
        var first = shop.Run.Find(ShopRun.Video + "/Video").GetComponent<Image>()!.Sprite;
        var close = panel.panelTransform!.Find("Top/CloseBtn")!;

        // Stops just short of five seconds; the 0.2 added further down carries the total to 5.1
        // and past the limit.
        shop.Advance(4.9f);
        Assert.NotSame(first, shop.Run.Find(ShopRun.Video + "/Video").GetComponent<Image>()!.Sprite);
        Assert.False(close.ActiveSelf);
        // The countdown rounds up: with 0.1 second left it reads 1, not 0.
        Assert.Equal("1", shop.Text(ShopRun.Video + "/Top/TimeBg/Text"));
        shop.Run.Driver.Click(close);
        Assert.True(PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));
        // That tap reached the video under the hidden button.
        Assert.Single(shop.Run.Platform.UrlOpener.Urls);
        // Emptied so that the comparison below sees only the address opened by the next click.
        shop.Run.Platform.UrlOpener.Urls.Clear();

        shop.Advance(0.2f);
        shop.Click(ShopRun.Video + "/Video");
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.atelier.dressup"], shop.Run.Platform.UrlOpener.Urls);
        shop.Click(CloseBtn);
        Assert.False(PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));
        Assert.True(music.IsPlaying);
        // A video opened on its own leaves insertTimer at 60 and sends no close event. One that
        // replaces an interstitial leaves 0 and does send events, as the interstitial test below
        // checks.
        Assert.Equal((false, 60f), (CommonData.Instance.canPlayInsert, CommonData.Instance.insertTimer));
        Assert.Empty(shop.Ads.Heard);
    }

    [Fact]
    public void Closing_the_video_does_not_start_music_the_player_switched_off()
    {
        using var shop = new ShopRun();
        ShopRun.Data.SoundState = false;
        // Counted before the panel opens, so a clip sound or a music restart would raise the
        // number.
        var plays = shop.Run.Platform.Audio.Plays.Count;
        shop.Open<FakerVideoPanel>();
        shop.Advance(5.2f);
        shop.Click(CloseBtn);

        Assert.False(CommonObject.Instance!.bg!.IsPlaying);
        // The video itself played muted too.
        Assert.Equal(plays, shop.Run.Platform.Audio.Plays.Count);
    }

    [Fact]
    public void In_place_of_a_missing_interstitial_its_close_counts_as_that_interstitials_close()
    {
        using var shop = new ShopRun();
        var pacing = AdsInsert.Instance;
        // As an open editor does; its ticker has just allowed an interstitial, and none has loaded yet.
        Action recover = pacing.DressOrDiyInsertRecover;
        // EventCenter outlives the test, so the same delegate is kept in a variable and removed in
        // the finally block.
        EventCenter.AddListener(AdInsertEventType.DressOrDiyPanelInsert, recover);
        try
        {
            // Set by hand because the play call only goes ahead while this flag is true; the
            // recover listener has to turn it off again when the close is announced.
            pacing.dressOrDiyCanInsert = true;
            Assert.False(shop.Ads.Client.IsInterstitialReady(ADS_Mediation.InterstitialID));

            pacing._InsertLocation = InsertLocation.dressplay;
            pacing.DressOrDiyPlayIntervlInsert(() => { }, nameof(InsertScene.dressplay));
            Assert.True(PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));
            shop.Advance(5.2f);
            shop.Click(CloseBtn);

            // The order matters to listeners: the general HomeInsert comes first, then the event
            // for the dress and DIY editors.
            Assert.Equal([AdInsertEventType.HomeInsert, AdInsertEventType.DressOrDiyPanelInsert], shop.Ads.Heard);
            Assert.Equal((false, 0f), (CommonData.Instance.canPlayInsert, CommonData.Instance.insertTimer));
            // The editors wait a whole interval again: the next tab change does not bring the video back.
            Assert.False(pacing.dressOrDiyCanInsert);
            pacing.DressOrDiyPlayIntervlInsert(() => { }, nameof(InsertScene.dressplay));
            Assert.False(PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));
        }
        finally
        {
            EventCenter.RemoveListener(AdInsertEventType.DressOrDiyPanelInsert, recover);
        }
    }

    [Fact]
    public void A_row_whose_video_is_missing_still_offers_close_and_an_empty_table_closes_at_once()
    {
        using var shop = new ShopRun();
        // This is the live table the panel draws from, not a copy, so the test edits it in place
        // before each opening.
        var table = CommonData.Instance.AdvertisementTable;
        table.Clear();
        table[1] = Row(1, 1, "NoSuchVideo");
        var panel = shop.Open<FakerVideoPanel>();
        Assert.Null(panel.Player!.clip);
        // The wait for the close button does not depend on the clip, so a player without one
        // cannot trap the user in the panel.
        shop.Advance(5.2f);
        shop.Click(CloseBtn);
        Assert.False(PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));

        table.Clear();
        shop.Open<FakerVideoPanel>();
        // No time is advanced first: with nothing to draw, the panel is closed again before Open
        // returns, and the music keeps playing.
        Assert.False(PanelController.Instance.IsOpen(nameof(FakerVideoPanel)));
        Assert.Contains(shop.Run.Problems, p => p.Contains("no row with a positive Probability"));
        Assert.True(CommonObject.Instance!.bg!.IsPlaying);
    }

    [Fact]
    public void A_link_that_is_not_a_web_page_is_not_opened()
    {
        using var shop = new ShopRun();
        var table = CommonData.Instance.AdvertisementTable;
        table.Clear();
        table[1] = new AdvertisementJsonObject { ID = 1, Probability = 1, Video_number = "HouseVideo_1", Link = "urlLocal" };
        // The row's Link is a key into these settings. The key urlLocal resolves to a file:
        // address, which is logged and not handed to the URL opener.
        GameSettings.TextLoader = () => """{"urlLocal":"file:///etc/passwd"}""";
        try
        {
            shop.Open<FakerVideoPanel>();
            shop.Click(ShopRun.Video + "/Video");
        }
        finally
        {
            // The loader is static, so leaving it set would feed this text to later tests.
            GameSettings.TextLoader = null;
        }

        Assert.Empty(shop.Run.Platform.UrlOpener.Urls);
        Assert.Contains(shop.Run.Problems, p => p.Contains("\"urlLocal\" holds no web address"));
    }
}
