using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One gold pack of the shop: the free daily pack (claimed once per calendar day) or a pack paid through
/// <see cref="PayController"/>. A pack that is taken adds its gold, shows the reward popup and a toast, and reports
/// "Google_Purchase". Its "Buy" starts one purchase at a time, pays once per purchase and, once paid, waits for the
/// shop to show again.
/// </summary>
public class GoldShopItem
{
    public const string IconGroup = "Icon";
    public const string RewardPicture = "gold1";
    public const string PurchaseEvent = "Google_Purchase";
    public const int PriceTextId = 10054;
    public const int FreeTextId = 10069;
    public const int ExtraTipTextId = 10072;
    public const int ReceivedTextId = 10074;

    private readonly Image? _new;
    private readonly Button? _buy;
    private readonly PressGuard _press;

    /// <summary>
    /// The row on its object. <paramref name="press"/> guards "Buy" (the shop hands in one that its showing re-arms);
    /// without one the row keeps its own.
    /// </summary>
    public GoldShopItem(Node item, ShopGoldTable table, PressGuard? press = null)
    {
        this.item = item;
        this.table = table;
        _press = press ?? new PressGuard();
        grant = Grant;
        _new = Child<Image>("new");
        _buy = Child<Button>("Buy");
        if (_new != null) _new.Enabled = table.goldType == 0;

        if (Child<Image>("show") is { } show)
        {
            show.Sprite = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(IconGroup, table.icon);
            if (show.Sprite != null) show.SetNativeSize();
        }
        SetText("goldBase", table.goldBase.ToString(CultureInfo.InvariantCulture));
        SetText("Buy/Text", Tools.GetLanguage(PriceTextId) + Tools.GetLanguage(table.priceLang));

        var extra = item.Find("extraGold");
        extra?.SetActive(table.extraGold != 0);
        if (table.extraGold != 0)
        {
            SetText("extraGold/Text", "+" + table.extraGold.ToString(CultureInfo.InvariantCulture));
            SetText("extraGold/tip", Tools.GetLanguage(ExtraTipTextId));
        }

        var free = item.Find("Free");
        free?.SetActive(IsFree);
        if (!IsFree)
        {
            _buy?.OnClick.AddListener(Buy);
            return;
        }
        // The free label takes the price's place on the button.
        item.Find("Buy/Text")?.SetActive(false);
        SetText("Free/Text", Tools.GetLanguage(FreeTextId));
        RefreshNewTag();
        if (!Helper.IsNewDay(ConstClass.ShopGoldFreeDay))
        {
            if (_buy != null) _buy.Interactable = false;
            return;
        }
        _buy?.OnClick.AddListener(Claim);
    }

    /// <summary>The row's object in the shop list.</summary>
    public Node item { get; }

    public ShopGoldTable table { get; }

    /// <summary>The action the payment back end calls with the product id once the pack is paid.</summary>
    public Action<string> grant { get; }

    public bool IsFree => table.goldType == 0;

    /// <summary>"new" shows while today's free pack is still there; the home screen and the shop tab follow.</summary>
    public void RefreshNewTag()
    {
        if (_new != null && !_new.IsDestroyed) _new.Enabled = Helper.IsNewDay(ConstClass.ShopGoldFreeDay);
        EventCenter.Broadcast(EventType.RefreshMakerShopNewTag);
        EventCenter.Broadcast(EventType.RefreshShopTabNewTag);
    }

    /// <summary>
    /// A paid pack: starts the purchase; a second press while it runs, or after it was paid, does nothing, and a
    /// purchase that ends unpaid lets "Buy" work again. Nothing without a payment back end.
    /// </summary>
    public void Buy()
    {
        if (PayController.Instance.payInstance == null)
        {
            Log.WarningOnce("shop.nopay", $"no payment back end is installed; \"{table.priceID}\" cannot be bought");
            return;
        }
        _press.Start(press => PayController.Instance.Pay(press, grant, table.priceID));
    }

    /// <summary>The free pack: taken once per calendar day.</summary>
    public void Claim() => _press.Run(() =>
    {
        if (_buy != null) _buy.Interactable = false;
        // Taken already today (another way than this button): nothing is given twice.
        if (!Helper.IsNewDay(ConstClass.ShopGoldFreeDay))
        {
            RefreshNewTag();
            return;
        }
        Helper.SetNewDay(ConstClass.ShopGoldFreeDay);
        Grant(table.priceID);
    });

    private void Grant(string productId)
    {
        MyAnalyticsSDK.Instance.EventTrack(PurchaseEvent, "product_name", productId);
        GameData.Instance.Gold += table.goldSum;
        PanelController.Instance.Open<RewardPanel>(new RewardPanelPtr
        {
            num = table.goldSum,
            show = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(IconGroup, RewardPicture),
            showDesBg = false,
        });
        PanelController.Instance.Open<ToastTip>(ToastType.LangID, ReceivedTextId);
        RefreshNewTag();
    }

    private T? Child<T>(string path) where T : Component
    {
        var component = item.Find(path)?.GetComponent<T>();
        if (component == null) Log.WarningOnce("shopitem." + path, $"shop gold pack {table.ID}: \"{path}\" is missing from its template");
        return component;
    }

    private void SetText(string path, string text)
    {
        if (Child<Text>(path) is { } label) label.Value = text;
    }
}
