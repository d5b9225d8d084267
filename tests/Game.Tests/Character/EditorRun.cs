using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>
/// The game booted with the shipped wardrobe and the character editor opened over the start screen, as the home screen
/// will open it: in a mode, with a record for the modes that edit one, and given the time its loading screen takes.
/// </summary>
internal sealed class EditorRun : IDisposable
{
    public const string Editor = "CanvasRoot/Canvas/DressPanel(Clone)";
    public const string Tabs = Editor + "/" + DressPanelNew.TabContentPath;
    public const string Items = Editor + "/" + DressPanelNew.ItemGroupPath + "/DressVerticalGroupItem(Clone)/Viewport/Content";

    public const string SaveButton = Editor + "/" + DressPanelNew.SavePath;
    public const string CloseButton = Editor + "/" + DressPanelNew.ClosePath;
    public const string ResetButton = Editor + "/" + DressPanelNew.ResetPath;

    /// <summary>Longer than the loading screen and the one-frame load of a saved character.</summary>
    public const float OpenSeconds = 1.5f;

    /// <summary>Longer than the longest save show: the fallback end, then the mask.</summary>
    public const float ShowSeconds = DressCirclePanel.FallbackSeconds + 2f;

    public EditorRun(string? dataDir = null, string locale = "en-US")
    {
        Run = new GameRun(dataDir, locale).Boot();
    }

    public GameRun Run { get; }

    public DressPanelNew? Panel => PanelController.Instance.panels.GetValueOrDefault(nameof(DressPanelNew)) as DressPanelNew;

    public bool IsOpen => PanelController.Instance.IsOpen(nameof(DressPanelNew));

    public static DressDataNew Wardrobe => DressDataNew.Instance;

    public static SkeletonItem Doll => SkeletonManager.Instance.DressRole!;

    public static GameData Player => GameData.Instance;

    /// <summary>Opens the editor and waits until it shows.</summary>
    public EditorRun Open(PanelOpenType mode = PanelOpenType.Create, LocalRoleData? record = null)
    {
        PanelController.Instance.Open<DressPanelNew>(record == null ? [mode] : [mode, record]);
        Advance(OpenSeconds);
        return this;
    }

    /// <summary>Puts a back end that only counts in place of the one the boot installed.</summary>
    public CountingAds CountAds()
    {
        var ads = new CountingAds();
        AdsController.Instance = new AdsController();
        AdsController.Instance.Init(ads);
        return ads;
    }

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Click(string path) => Run.Driver.Click(path);

    public Node Find(string path) => Run.Find(path);

    /// <summary>The tab of a category.</summary>
    public static DressSelectItem Tab(BigEquipType category) => Wardrobe.DressHorizontal[category];

    /// <summary>Presses a category's tab as the player does (scrolled into view first).</summary>
    public void PressTab(BigEquipType category)
    {
        var tab = Tab(category).mTrans;
        Reveal(tab);
        Run.Driver.Click(tab);
        Step();
    }

    /// <summary>The item tiles shown, in order.</summary>
    public static List<DressItem> Tiles => Wardrobe.TargetDressItemList ?? [];

    /// <summary>Taps the tile of a dress id as the player does (scrolled into view first).</summary>
    public void TapItem(int id)
    {
        var tile = Tiles.Single(t => t.m_table?.ID == id).Trans!;
        Reveal(tile);
        Run.Driver.Click(tile);
        Step();
    }

    /// <summary>The ids of the parts the doll wears, sorted.</summary>
    public static int[] Worn => Doll.SaveData.Keys.Order().ToArray();

    public bool Shown(string path) => Run.TryFind(path) is { ActiveInHierarchy: true };

    /// <summary>Scrolls the list holding <paramref name="node"/> until its centre is inside the list's view.</summary>
    public void Reveal(Node node)
    {
        var scroll = node.Parent?.GetComponentInParent<ScrollRect>();
        if (scroll == null) return;
        var view = scroll.Viewport ?? scroll.Node;
        for (var step = 0; step <= 40 && !UIGeometry.ContainsScreenPoint(view, Run.Driver.CenterOf(node)); step++)
        {
            if (scroll.Vertical) scroll.VerticalNormalizedPosition = 1 - step / 40f;
            if (scroll.Horizontal) scroll.HorizontalNormalizedPosition = step / 40f;
            scroll.StopMovement();
            Step();
        }
    }

    public void Dispose() => Run.Dispose();
}
