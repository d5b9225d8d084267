using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The shop: its gold page lists the packs of "Table/deploy_gold" in table order (the free daily pack and the paid
/// packs) beside the player's gold, and its gold tab carries a mark while today's free pack is there. Closing it
/// opens the home screen's character list.
/// </summary>
public class ShopPanel : PanelBase
{
    public const string PanelPath = "Panel/ShopPanel";
    public const string ItemPath = "prefabs/ShopGoldItem";
    public const int DesTextId = 10068;

    private readonly List<GoldShopItem> _items = new();
    private Node? _goldSelect;
    private Image? _goldNew;
    private CanvasGroup? _goldPage;
    private Text? _goldCount;
    private bool _listening;

    /// <summary>The rows of the gold page, in table order.</summary>
    public IReadOnlyList<GoldShopItem> Items => _items;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _goldSelect = FindChild("GroupBG/GoldButton/Select");
        _goldNew = FindChild<Image>("GroupBG/GoldButton/New");
        _goldPage = FindChild<CanvasGroup>("GroupBG/GoldScroll");
        _goldCount = FindChild<Text>("GoldCount/Text");
        SetLabel("GroupBG/GoldScroll/Des", DesTextId);
        BindClick("Close", CloseStep);
        BindClick("GroupBG/GoldButton", SelectGoldCanvas);

        EventCenter.AddListener(EventType.OnSelectShopGoldCanvas, SelectGoldCanvas);
        EventCenter.AddListener(EventType.RefreshShopTabNewTag, RefreshTabNewTag);
        EventCenter.AddListener<int>(EventType.OnGoldChange, ShowGold);
        _listening = true;

        var content = FindChild("GroupBG/GoldScroll/Viewport/Content");
        var template = LoaderManager.loader.LoadPrefab(ItemPath);
        if (content == null || template == null) return;
        foreach (var row in MakerCommonData.Instance.GoldShopTable.Values)
            _items.Add(new GoldShopItem(Node.Instantiate(template, content, false), row, NewGuard()));
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        SelectGoldCanvas();
        RefreshTabNewTag();
        ShowGold(GameData.Instance.Gold);
    }

    /// <summary>Shows the gold page.</summary>
    public void SelectGoldCanvas()
    {
        if (_goldSelect is { IsDestroyed: false }) _goldSelect.SetActive(true);
        Helper.SetActive(_goldPage, true);
    }

    /// <summary>The gold tab's mark shows while today's free pack is there.</summary>
    public void RefreshTabNewTag()
    {
        if (_goldNew is { IsDestroyed: false }) _goldNew.Enabled = Helper.IsNewDay(ConstClass.ShopGoldFreeDay);
    }

    /// <summary>The close button: back to the home screen's character list.</summary>
    public void CloseStep()
    {
        Close();
        PanelController.Instance.Open<MakerPanel>(0);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        StopListening();
        base.Destroy(panel, name);
    }

    // However the panel goes (also with the whole scene), the bus must not keep calling it.
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventCenter.RemoveListener(EventType.OnSelectShopGoldCanvas, SelectGoldCanvas);
        EventCenter.RemoveListener(EventType.RefreshShopTabNewTag, RefreshTabNewTag);
        EventCenter.RemoveListener<int>(EventType.OnGoldChange, ShowGold);
    }

    private void ShowGold(int gold)
    {
        if (_goldCount is { IsDestroyed: false }) _goldCount.Value = gold.ToString(CultureInfo.InvariantCulture);
    }
}
