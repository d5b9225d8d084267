/*
 * Checks the gold shop: a free pack given once per calendar day, paid packs bought through an
 * exchangeable payment back end, and the panel's labels and closing. A click on a row's Buy node
 * either gives the free gold at once or starts a purchase, and for a paid pack the gold comes only
 * when the back end calls the success action. FakePay keeps those actions, so a test decides when
 * a purchase succeeds, is cancelled or is reported twice. The clock of ShopRun decides which day
 * it is, and EventCenter carries the changes of the "new" marks.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Popups;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Shop;

public sealed class ShopPanelTests
{
    private const string Rows = ShopRun.Shop + "/GroupBG/GoldScroll/Viewport/Content";
    /// <summary>
    /// The free pack is the first of the rows, so this path reaches it; the paid rows are found
    /// through panel.Items instead.
    /// </summary>
    private const string FreeRow = Rows + "/ShopGoldItem(Clone)";
    private const string TabNew = ShopRun.Shop + "/GroupBG/GoldButton/New";

    /// <summary>A payment back end that keeps each purchase's success action for the test to call.</summary>
    private sealed class FakePay : IPay
    {
        public List<(Action<string> OnSuccess, string Product, string A, string B, float C)> Purchases { get; } = [];
        public int Inits { get; private set; }

        public void InitPay() => Inits++;

        /// <summary>
        /// Only records the request and returns, which leaves the purchase pending until a test
        /// calls OnSuccess or reports it as not paid.
        /// </summary>
        public void Pay(Action<string> onSuccess, string productId, string a, string b, float c) => Purchases.Add((onSuccess, productId, a, b, c));
    }

    [Fact]
    public void The_free_pack_is_given_once_per_calendar_day()
    {
        using var shop = new ShopRun();
        var marks = new List<string>();
        // Each listener adds its own word, so the lists compared below show the number of
        // broadcasts as well as their order.
        Action home = () => marks.Add("home"), tab = () => marks.Add("tab");
        EventCenter.AddListener(EventType.RefreshMakerShopNewTag, home);
        EventCenter.AddListener(EventType.RefreshShopTabNewTag, tab);
        try
        {
            var gold = ShopRun.Data.Gold;
            var panel = shop.Open<ShopPanel>();
            var free = panel.Items[0];
            Assert.True(free.IsFree);
            Assert.True(Enabled(TabNew) && Enabled(FreeRow + "/new"));
            Assert.Equal("Free", shop.Text(FreeRow + "/Free/Text"));
            // Building the free pack's row refreshes the marks once already.
            Assert.Equal(["home", "tab"], marks);
            marks.Clear();

            shop.Click(FreeRow + "/Buy");
            // The second click comes straight after the first and must give nothing: the gold
            // below rises by 100, not 200.
            shop.Click(FreeRow + "/Buy");
            Assert.Equal(gold + 100, ShopRun.Data.Gold);
            Assert.Equal("X100", shop.Text(PopupKit.Reward + "/Ani/BG/NumText"));
            Assert.Equal("Yay! The gold is in your purse!", shop.Text(AdsRun.Toast));
            Assert.Equal("com.atelier.dressup.gold_free", Assert.Single(shop.Ads.Events("Google_Purchase")).Properties["product_name"]);
            Assert.False(Enabled(TabNew) || Enabled(FreeRow + "/new"));
            Assert.False(Button(FreeRow + "/Buy").Interactable);
            // The marks were cleared before the claim, so this pair comes from the claim alone; a
            // second payment would have added another pair.
            Assert.Equal(["home", "tab"], marks);
            PopupKit.WaitAndPressOk(shop.Run, PopupKit.Reward);

            // The same day, in the same opening or a later one, gives nothing more.
            free.Claim();
            shop.Click(ShopRun.Shop + "/Close");
            // The home screen it returns to is built behind the loading screen, which takes no taps meanwhile.
            Assert.True(shop.Run.WaitForPanel(nameof(MakerPanel)));
            // Must stay within the starting date, so the run's clock has to begin before 11:00 for
            // this step to test the same day.
            shop.Clock.Now = shop.Clock.Now.AddHours(13);
            var later = shop.Open<ShopPanel>().Items[0];
            Assert.False(Button(FreeRow + "/Buy").Interactable);
            shop.Click(FreeRow + "/Buy");
            Assert.Equal(gold + 100, ShopRun.Data.Gold);

            // The next calendar day brings it back, also while the shop stays open.
            shop.Clock.Now = shop.Clock.Now.Date.AddDays(1).AddMinutes(1);
            // The open panel does not have to be rebuilt; refreshing one item is enough to bring
            // back both its own mark and the tab's.
            later.RefreshNewTag();
            Assert.True(Enabled(TabNew) && Enabled(FreeRow + "/new"));
            shop.Click(ShopRun.Shop + "/Close");
            shop.Open<ShopPanel>();
            // The toast of the first claim has gone by then.
            shop.Advance(2);
            shop.Click(FreeRow + "/Buy");
            Assert.Equal(gold + 200, ShopRun.Data.Gold);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.RefreshMakerShopNewTag, home);
            EventCenter.RemoveListener(EventType.RefreshShopTabNewTag, tab);
        }
    }

    [Fact]
    public void Without_a_payment_back_end_the_paid_packs_show_their_prices_and_do_nothing()
    {
        using var shop = new ShopRun();
        var gold = ShopRun.Data.Gold;
        var panel = shop.Open<ShopPanel>();
        var row = panel.Items.Single(i => i.table.goldBase == 600).item;

        Assert.Equal(("600", "+60", "Bonus", "US$1.99"), (Text(row, "goldBase"), Text(row, "extraGold/Text"), Text(row, "extraGold/tip"), Text(row, "Buy/Text")));
        Assert.False(row.Find("Free")!.ActiveSelf);
        // A pack with no extra gold hides the whole bonus node rather than showing "+0".
        Assert.False(panel.Items.Single(i => i.table.goldBase == 300).item.Find("extraGold")!.ActiveSelf);
        shop.Run.Driver.Click(row.Find("Buy")!);
        // Leaves time for a delayed gift or popup to appear before checking that there was none.
        shop.Advance(1);

        Assert.Equal(gold, ShopRun.Data.Gold);
        Assert.False(shop.IsOpen(PopupKit.Reward));
        Assert.Empty(shop.Ads.Events("Google_Purchase"));
        Assert.Equal(6, panel.Items.Count);
        // Compares in order, so the rows must follow the table's order and carry one row for each
        // of its keys.
        Assert.Equal(MakerCommonData.Instance.GoldShopTable.Keys, panel.Items.Select(i => i.table.ID));
    }

    [Fact]
    public void A_paid_pack_runs_one_purchase_at_a_time_works_again_after_a_cancelled_one_and_pays_once()
    {
        using var shop = new ShopRun();
        var pay = new FakePay();
        PayController.Instance.Init(pay);
        // Only the first back end counts: this second Init neither starts the first one again nor
        // replaces it, as the purchases below still arrive in pay.
        PayController.Instance.Init(new FakePay());
        Assert.Equal(1, pay.Inits);
        var gold = ShopRun.Data.Gold;
        // goldSum is what the pack pays in total: 600 base plus 60 extra is 660, the number that
        // also ends its product name.
        var item = shop.Open<ShopPanel>().Items.Single(i => i.table.goldSum == 660);
        var buy = item.item.Find("Buy")!;

        shop.Run.Driver.Click(buy);
        // Clicked while the first purchase is pending, so it must not reach the back end; a single
        // purchase is recorded.
        shop.Run.Driver.Click(buy);
        var cancelled = Assert.Single(pay.Purchases);
        Assert.Equal(("com.atelier.dressup.gold_660", "", "", 0f), (cancelled.Product, cancelled.A, cancelled.B, cancelled.C));
        // Nothing is given until the store says it is paid; a cancelled purchase lets the button work again.
        Assert.Equal(gold, ShopRun.Data.Gold);
        // A report for another product must not release this row, so the click after it still
        // starts nothing.
        PayController.Instance.ReportNotPaid("com.atelier.dressup.gold_other");
        shop.Run.Driver.Click(buy);
        Assert.Single(pay.Purchases);
        PayController.Instance.ReportNotPaid(cancelled.Product);
        shop.Run.Driver.Click(buy);
        Assert.Equal(2, pay.Purchases.Count);

        var purchase = pay.Purchases[1];
        purchase.OnSuccess(purchase.Product);
        // The success action may be called twice for one purchase; the gold rises by 660 once and
        // a single event is sent.
        purchase.OnSuccess(purchase.Product);
        Assert.Equal(gold + 660, ShopRun.Data.Gold);
        Assert.Single(shop.Ads.Events("Google_Purchase"));
        Assert.Equal("X660", shop.Text(PopupKit.Reward + "/Ani/BG/NumText"));
        // Paid: the button waits for the shop to show again.
        item.Buy();
        Assert.Equal(2, pay.Purchases.Count);
    }

    [Fact]
    public void The_shop_shows_the_players_gold_and_closing_it_opens_the_character_list()
    {
        using var shop = new ShopRun();
        var data = ShopRun.Data;
        shop.Open<ShopPanel>();
        Assert.Equal(data.Gold.ToString(), shop.Text(ShopRun.Shop + "/GoldCount/Text"));
        // Changing Gold is all it takes: the label follows without any refresh call from the test.
        data.Gold += 25;
        Assert.Equal(data.Gold.ToString(), shop.Text(ShopRun.Shop + "/GoldCount/Text"));
        Assert.Equal("Gold unlocks cute outfits, decorations and capsules!", shop.Text(ShopRun.Shop + "/GroupBG/GoldScroll/Des"));
        Assert.True(shop.IsOpen(ShopRun.Shop + "/GroupBG/GoldButton/Select"));

        shop.Click(ShopRun.Shop + "/Close");
        Assert.False(PanelController.Instance.IsOpen(nameof(ShopPanel)));
        // The panel that follows is not there as soon as the click returns, so the test waits for
        // it before looking for its nodes.
        Assert.True(shop.Run.WaitForPanel(nameof(MakerPanel)));
        Assert.Equal(1f, shop.Run.Find("CanvasRoot/Canvas/MakerPanel(Clone)/" + MakerPanel.RoleListPath).GetComponent<CanvasGroup>()!.Alpha);
        // Gone with its listeners: a later change of gold or tab mark reaches nothing.
        data.Gold += 1;
        EventCenter.Broadcast(EventType.RefreshShopTabNewTag);
        EventCenter.Broadcast(EventType.OnSelectShopGoldCanvas);
        Assert.DoesNotContain(shop.Run.Problems, p => p.Contains("Exception"));
    }

    /// <summary>
    /// Looks at the Image component's Enabled flag, not at whether the node is active: the "new"
    /// marks are switched through their picture.
    /// </summary>
    private bool Enabled(string path) => Atelier.Engine.World.Current!.Find(path)!.GetComponent<Image>()!.Enabled;

    private static Button Button(string path) => Atelier.Engine.World.Current!.Find(path)!.GetComponent<Button>()!;

    /// <summary>
    /// Searches from a given row, since a full path by name would not tell one pack's row from
    /// another.
    /// </summary>
    private static string Text(Atelier.Engine.Node row, string path) => row.Find(path)!.GetComponent<Text>()!.Value;
}
