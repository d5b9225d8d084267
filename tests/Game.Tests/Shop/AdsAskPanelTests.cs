/*
 * Checks the question panel shown before a rewarded advertisement: which callback each button
 * leads to, when the panel closes and what it displays. Each test builds its own ShopRun, opens
 * the panel with an AdsAskPanelPtr, clicks nodes by path and moves simulated time forward. The
 * callbacks write to locals of the test, so the asserts can tell a callback that ran from one that
 * did not.
 */
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Shop;

public sealed class AdsAskPanelTests
{
    private const string Yes = ShopRun.AdsAsk + "/BG/YesButton";
    private const string No = ShopRun.AdsAsk + "/BG/NoButton";

    [Fact]
    public void Declining_closes_the_panel_and_then_runs_the_decline_action()
    {
        using var shop = new ShopRun();
        // Starts as null because Assert.False rejects null as well as true: passing proves that
        // the decline action ran and that the panel had already closed by then.
        bool? openWhenDeclined = null;
        var paid = 0;
        shop.Open<AdsAskPanel>(new AdsAskPanelPtr { Des = "Double the prize?", adsCallBack = () => paid++, noCallBack = () => openWhenDeclined = PanelController.Instance.IsOpen(nameof(AdsAskPanel)) });

        Assert.Equal("Double the prize?", shop.Text(ShopRun.AdsAsk + "/BG/Des"));
        Assert.Equal(("Notice", "Yes", "No"), (shop.Text(ShopRun.AdsAsk + "/BG/title/Text"), shop.Text(Yes + "/Text"), shop.Text(No + "/Text")));
        shop.Click(No);

        Assert.False(openWhenDeclined);
        Assert.Equal(0, paid);
    }

    [Theory]
    [InlineData("finishBtn", 1)]
    [InlineData("earlyBtn", 0)]
    public void Yes_starts_one_advertisement_closes_and_pays_only_when_it_is_watched(string button, int expected)
    {
        using var shop = new ShopRun(isDebug: true);
        var paid = 0;
        shop.Open<AdsAskPanel>(new AdsAskPanelPtr { AdsFrom = "sign", adsCallBack = () => paid++ });
        shop.Click(Yes);

        Assert.False(shop.IsOpen(ShopRun.AdsAsk));
        Assert.Equal(RewardLocation.adstranscoin, AdsInsert.Instance._RewardLocation);
        Assert.Equal(AdsAskPanel.SignFirstRewardId, ShopRun.Data.FirstRewardID);
        shop.Click(AdsRun.TestPanel + "/Video/" + button);
        // Time runs on before counting, so the earlyBtn case also shows that no payment arrives
        // late.
        shop.Advance(0.5f);
        Assert.Equal(expected, paid);
    }

    [Fact]
    public void With_no_advertisement_ready_yes_leaves_the_question_open()
    {
        using var shop = new ShopRun();
        var paid = 0;
        shop.Open<AdsAskPanel>(new AdsAskPanelPtr { AdsFrom = "sign", adsCallBack = () => paid++ });
        shop.Click(Yes);
        Assert.True(shop.IsOpen(ShopRun.AdsAsk));

        shop.Advance(ShopRun.AllLoaded);
        shop.Click(Yes);
        Assert.False(shop.IsOpen(ShopRun.AdsAsk));
        // The payment comes from time alone here: nobody presses the advertisement's close button,
        // and adsCallBack has still run once.
        shop.Advance(10.5f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Without_a_back_end_yes_closes_without_paying()
    {
        using var shop = new ShopRun();
        // Swapped in after ShopRun is built and before the panel opens, so Yes meets a controller
        // that was given no back end.
        AdsController.Instance = new AdsController();
        var paid = 0;
        shop.Open<AdsAskPanel>(new AdsAskPanelPtr { adsCallBack = () => paid++ });
        shop.Click(Yes);

        Assert.False(shop.IsOpen(ShopRun.AdsAsk));
        Assert.Equal(0, paid);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_count_label_shows_only_for_more_than_one(int count, bool shown)
    {
        using var shop = new ShopRun();
        var picture = new Sprite("prize", new Texture("prize", 120, 90, null));
        shop.Open<AdsAskPanel>(new AdsAskPanelPtr { NumText = count, show = picture });

        Assert.Equal(shown, shop.IsOpen(ShopRun.AdsAsk + "/BG/NumText"));
        // The show node takes the picture's own size, 120 by 90, rather than keeping the
        // template's.
        Assert.Equal((120f, 90f), (shop.Run.Find(ShopRun.AdsAsk + "/BG/show").SizeDelta.X, shop.Run.Find(ShopRun.AdsAsk + "/BG/show").SizeDelta.Y));
    }
}
