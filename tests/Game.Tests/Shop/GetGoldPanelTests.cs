/*
 * Checks the free gold panel, which pays for watched advertisements: the first of a day pays 100
 * and each further one 20 more. The count of watched advertisements and the day it belongs to are
 * stored, so the tests move the clock and reopen the panel to see when the amount starts again.
 * Most tests of amounts use the test back end through Watch, which goes from opening to the reward
 * popup; the first test runs a timed advertisement instead. The rest cover the close button, a
 * missing back end and an advertisement that is not ready.
 */
using Atelier.Game.Tests.Popups;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Shop;

public sealed class GetGoldPanelTests
{
    private const string Ok = ShopRun.GetGold + "/BG/OK";
    private const string Close = ShopRun.GetGold + "/BG/CloseBtn";

    [Fact]
    public void A_gold_advertisement_closed_early_pays_nothing_and_leaves_ok_working_and_a_watched_one_pays_once()
    {
        using var shop = new ShopRun();
        shop.Advance(ShopRun.AllLoaded);
        var gold = ShopRun.Data.Gold;
        // Set before the advertisement starts, because this value becomes the locate property of
        // the AdTransform event checked at the end.
        AdsInsert.Instance._AdCoinTransForm = AdCoinTransForm.HomePanel;

        var panel = shop.Open<GetGoldPanel>();
        shop.Advance(0.5f);
        shop.Click(Ok);
        Assert.True(shop.IsOpen(AdsRun.AdPanel));
        // A second press while the advertisement runs asks for nothing more.
        panel.AdStep();
        Assert.Single(shop.Ads.Events("rwdready1"));
        // Three seconds is too short to earn the reward; the second round below waits 10.5 and is
        // paid.
        shop.Advance(3);
        shop.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        shop.Advance(1);
        Assert.Equal(gold, ShopRun.Data.Gold);
        // The fallback of -1 tells a stored 0 from a value that was never written, so this also
        // proves that the count was saved on opening.
        Assert.Equal(0f, shop.Stored(ConstClass.getGoldTimes, -1f));
        Assert.True(shop.IsOpen(ShopRun.GetGold));

        // Closed before it paid: OK works again in the same opening, and the watched one pays.
        shop.Advance(ShopRun.AllLoaded);
        shop.Click(Ok);
        Assert.True(shop.IsOpen(AdsRun.AdPanel));
        shop.Advance(10.5f);
        shop.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        shop.Advance(1);

        Assert.Equal(gold + 100, ShopRun.Data.Gold);
        Assert.Equal(1f, shop.Stored(ConstClass.getGoldTimes, -1f));
        Assert.False(shop.IsOpen(ShopRun.GetGold));
        Assert.Equal("X100", shop.Text(PopupKit.Reward + "/Ani/BG/NumText"));
        Assert.Equal("You got a new reward!", shop.Text(PopupKit.Reward + "/Ani/BG/DesBg/Des"));
        // Two advertisements were shown but only the watched one is reported, hence a single
        // event.
        Assert.Equal("HomePanel", Assert.Single(shop.Ads.Events("AdTransform")).Properties["locate"]);
    }

    [Theory]
    // A second opening the same day pays the second advertisement's amount.
    [InlineData("2025-03-15 21:00", 120, 140)]
    // The day is the whole calendar date: a new day, or the same day number a month or a year on, starts again.
    [InlineData("2025-03-16 00:05", 100, 120)]
    [InlineData("2025-04-15 09:00", 100, 120)]
    [InlineData("2026-03-15 09:00", 100, 120)]
    public void One_watched_advertisement_counts_for_its_calendar_day_only(string later, int pays, int announced)
    {
        // The start is fixed to a known date and hour, because the cases are chosen around it: the
        // same evening, five minutes past midnight, the same day number a month later and a year
        // later.
        using var shop = new ShopRun(isDebug: true, today: new DateTime(2025, 3, 15, 8, 0, 0));
        Watch(shop, 100, 120);

        shop.Clock.Now = DateTime.Parse(later, System.Globalization.CultureInfo.InvariantCulture);
        Watch(shop, pays, announced);
    }

    [Fact]
    public void Each_advertisement_of_the_day_pays_coin_add_more_than_the_last()
    {
        using var shop = new ShopRun(isDebug: true);
        var gold = ShopRun.Data.Gold;
        Watch(shop, 100, 120);
        Watch(shop, 120, 140);
        Watch(shop, 140, 160);
        // 100 + 120 + 140 = 360, with the panel closed and opened again between the payments.
        Assert.Equal(gold + 360, ShopRun.Data.Gold);
        // The day is kept as a number made by Helper.DayNumber, the value a later opening has to
        // compare with.
        Assert.Equal(Helper.DayNumber(shop.Clock.Now), shop.Stored(ConstClass.getGoldDay, 0));
    }

    [Fact]
    public void Opening_on_a_new_day_without_watching_still_offers_the_base_amount_that_day()
    {
        using var shop = new ShopRun(isDebug: true);
        Watch(shop, 100, 120);
        shop.Clock.Now = shop.Clock.Now.AddDays(1);
        shop.Open<GetGoldPanel>();
        shop.Click(Close);
        shop.Clock.Now = shop.Clock.Now.AddHours(3);

        // The first opening of the new day already moved the stored day on without a watched
        // advertisement. If it had left yesterday's count of one in place, this second opening
        // would offer 120.
        shop.Open<GetGoldPanel>();
        Assert.Equal("X 100", shop.Text(ShopRun.GetGold + "/BG/Des"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_close_button_takes_the_drawn_number_of_taps(int extraTaps, int taps)
    {
        using var shop = new ShopRun();
        // Set before Open, since the panel draws its number while opening. The draw is from two
        // values, 0 or 1, and the taps needed are that value plus one.
        GetGoldPanel.TapRandom = new FixedDraw(extraTaps);
        var panel = shop.Open<GetGoldPanel>();
        Assert.Equal(2, ((FixedDraw)GetGoldPanel.TapRandom).AskedRanges.Single());

        // Makes all taps but the last, which is none when a single tap is enough; the panel must
        // still be open afterwards.
        for (var i = 1; i < taps; i++) shop.Click(Close);
        Assert.True(shop.IsOpen(ShopRun.GetGold));
        shop.Click(Close);
        Assert.False(shop.IsOpen(ShopRun.GetGold));
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void Without_a_back_end_ok_does_nothing()
    {
        using var shop = new ShopRun();
        AdsController.Instance = new AdsController();
        var gold = ShopRun.Data.Gold;
        shop.Open<GetGoldPanel>();
        shop.Click(Ok);
        // Eleven seconds is longer than the 10.5 after which a timed advertisement pays elsewhere,
        // so a hidden one would have shown up in the gold.
        shop.Advance(11);

        Assert.True(shop.IsOpen(ShopRun.GetGold));
        Assert.False(shop.IsOpen(AdsRun.AdPanel));
        Assert.Equal(gold, ShopRun.Data.Gold);
    }

    [Fact]
    public void With_no_advertisement_ready_the_panel_stays_open_with_the_loading_toast_and_ok_may_try_again()
    {
        using var shop = new ShopRun();
        shop.Open<GetGoldPanel>();
        shop.Click(Ok);
        Assert.True(shop.IsOpen(ShopRun.GetGold));
        Assert.Equal("No video is ready yet. Please try again in a moment!", shop.Text(AdsRun.Toast));

        // The same panel is still open, so this also proves that the failed attempt did not leave
        // OK locked.
        shop.Advance(ShopRun.AllLoaded);
        shop.Click(Ok);
        Assert.True(shop.IsOpen(AdsRun.AdPanel));
    }

    [Fact]
    public void The_panel_reports_its_scenario_and_keeps_the_second_block_hidden()
    {
        using var shop = new ShopRun();
        var panel = shop.Open<GetGoldPanel>();
        shop.Advance(0.5f);

        Assert.Equal((1f, 0f), (panel.AGroup!.Alpha, panel.BGroup!.Alpha));
        // Being transparent is not enough: a block that still caught raycasts would take taps
        // meant for the nodes beneath it.
        Assert.False(panel.BGroup.BlocksRaycasts);
        Assert.Equal("Free Gold", shop.Text(ShopRun.GetGold + "/BG/title/Text"));
        Assert.Equal("Next video:", shop.Text(ShopRun.GetGold + "/BG/AGroup/desc"));
        Assert.Equal(nameof(GetGoldPanel), CommonData.Instance.CurOpenPanelName);
        Assert.Equal(nameof(RewardScene.GetGoldReward), shop.Ads.Client.EnteredScenario(ADS_Mediation.InstanceID));
    }

    // Opens the panel, checks what it offers, watches the test back end's advertisement to its end and takes the popup.
    private static void Watch(ShopRun shop, int pays, int announced)
    {
        // Read anew on every call, so the check below measures this one payment and not the sum of
        // earlier ones.
        var gold = ShopRun.Data.Gold;
        shop.Open<GetGoldPanel>();
        Assert.Equal("X " + pays, shop.Text(ShopRun.GetGold + "/BG/Des"));
        Assert.Equal("X " + announced, shop.Text(ShopRun.GetGold + "/BG/AGroup/num"));
        shop.Click(Ok);
        shop.Click(AdsRun.TestPanel + "/Video/finishBtn");
        shop.Advance(0.5f);
        Assert.Equal(gold + pays, ShopRun.Data.Gold);
        Assert.False(shop.IsOpen(ShopRun.GetGold));
        // The popup is confirmed before returning, which lets a test call Watch several times in a
        // row from the same starting state.
        PopupKit.WaitAndPressOk(shop.Run, PopupKit.Reward);
        shop.Advance(0.5f);
    }
}
