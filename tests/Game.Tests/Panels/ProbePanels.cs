using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.PanelFramework;

/// <summary>A panel that writes each lifecycle call to <see cref="Calls"/>; its tree holds a button and a tile.</summary>
public abstract class ProbePanel : PanelBase
{
    /// <summary>Every call of every probe panel, in order, as "Class.Operation".</summary>
    public static readonly List<string> Calls = new();

    public object[] LastArgs = [];

    protected abstract CacheType Cache { get; }
    protected virtual bool Loading => false;

    private void Note(string what) => Calls.Add(GetType().Name + "." + what);

    public override void OnInit()
    {
        Note(nameof(OnInit));
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = Cache;
        isLoading = Loading;
    }

    public override void Inited()
    {
        Note(nameof(Inited) + (panelTransform == null ? " without tree" : ""));
        // A plain button and a list tile, as a panel's template would have them.
        var node = panelTransform!;
        node.AddComponent<CanvasGroup>();
        canvasGroup = node.GetComponent<CanvasGroup>();
        AddButton(node, "OkButton", -300);
        AddButton(node, "DressItem", 300);
        AddButton(new Node("Hidden", node), "CloseButton", 0).Node.Parent!.SetActive(false);
    }

    private static Button AddButton(Node parent, string name, float x)
    {
        var node = new Node(name, parent) { AnchoredPosition = new System.Numerics.Vector2(x, 0) };
        node.AddComponent<Image>();
        return node.AddComponent<Button>();
    }

    public override void OnShow(object[] args)
    {
        Note(nameof(OnShow));
        LastArgs = args;
        base.OnShow(args);
    }

    public override void OnShowing() => Note(nameof(OnShowing));
    public override void OnShowed() => Note(nameof(OnShowed));
    public override void OnClosing() => Note(nameof(OnClosing));

    public override void OnClosed()
    {
        Note(nameof(OnClosed));
        base.OnClosed();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        Note(nameof(Destroy));
        base.Destroy(panel, name);
    }
}

public class RealTimeProbe : ProbePanel
{
    protected override CacheType Cache => CacheType.RealTime;
}

public class CacheProbe : ProbePanel
{
    protected override CacheType Cache => CacheType.Cache;
}

public class AlwaysProbe : ProbePanel
{
    protected override CacheType Cache => CacheType.Always;
}

public class LoadingProbe : ProbePanel
{
    protected override CacheType Cache => CacheType.RealTime;
    protected override bool Loading => true;
}

/// <summary>Named after a panel whose open time the analytics measure; its root is "GachaPanel(Clone)".</summary>
public class GachaPanel : ProbePanel
{
    protected override CacheType Cache => CacheType.RealTime;
}

/// <summary>A panel whose template does not exist.</summary>
public class MissingTemplatePanel : PanelBase
{
    public override void OnInit() => panelPath = "Panel/NoSuchPanel";
}
