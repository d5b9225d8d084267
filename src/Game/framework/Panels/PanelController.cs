using System.Collections;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace QV;

/// <summary>
/// The panel registry and opener: panels by class name, the four layers under "CanvasRoot", the loading screen in
/// front of slow panels, and the cache step that destroys or keeps a closed panel.
/// </summary>
public class PanelController : SingleTon<PanelController>
{
    public const string RootName = "CanvasRoot";
    public const float LoadingStepSeconds = 0.5f;
    public const float CacheSeconds = 5f;

    /// <summary>Open and kept panels by <see cref="NameOf"/> of their class.</summary>
    public Dictionary<string, PanelBase> panels = new();

    /// <summary>The layer objects, children of <see cref="root"/> named after their <see cref="PanelOrder"/>.</summary>
    public Dictionary<PanelOrder, Node> panelOrders = new();

    /// <summary>The scene object "CanvasRoot"; new panels are attached to it.</summary>
    public Node? root;

    /// <summary>Class name of the main panel ("MakerPanel" once the player has started).</summary>
    public string MainPanelName = "";

    // Loading panels are registered only when their sequence ends; until then a second open of the class is dropped.
    private readonly HashSet<string> _loading = new();

    /// <summary>
    /// The registry key of a panel class: the framework's panels keep their namespace ("QV.LoadingPanel"), the game's
    /// are known by their plain class name ("MakerPanel").
    /// </summary>
    public static string NameOf(Type type)
    {
        var full = type.FullName ?? type.Name;
        const string game = "Atelier.";
        return full.StartsWith(game, StringComparison.Ordinal) ? full[game.Length..] : full;
    }

    /// <summary>Finds "CanvasRoot" and its layers; a listener of <see cref="FrameEventType.FrameWorkInit"/>.</summary>
    public void Init()
    {
        panelOrders.Clear();
        root = World.Current?.Find(RootName);
        if (root == null)
        {
            Log.Error($"PanelController: the scene has no \"{RootName}\"; no panel can open");
            return;
        }
        foreach (var order in Enum.GetValues<PanelOrder>())
        {
            var layer = root.Find(order.ToString());
            if (layer != null) panelOrders[order] = layer;
            else Log.Error($"PanelController: \"{RootName}\" has no layer \"{order}\"");
        }
    }

    /// <summary>The layer object of an order; none before <see cref="Init"/> found it.</summary>
    public Node? GetLayer(PanelOrder order) => panelOrders.GetValueOrDefault(order);

    /// <summary>Opens panel class T with the arguments its <see cref="PanelBase.OnShow"/> reads; returns the panel.</summary>
    public T? Open<T>(params object[] args) where T : PanelBase, new()
    {
        args ??= [];
        var name = NameOf(typeof(T));
        if (panels.TryGetValue(name, out var registered))
        {
            if (registered.IsDestroyed || registered.panelTransform is not { IsDestroyed: false })
            {
                // Its tree went away behind the framework's back: build it anew.
                panels.Remove(name);
            }
            else
            {
                // Cleared first, so a panel that closes itself while it opens stays marked as kept.
                registered.isCaching = false;
                registered.OnShow(args);
                registered.OpenAnimation();
                return registered as T;
            }
        }
        if (_loading.Contains(name))
        {
            Log.Info($"panel {name} is still loading; the second open is dropped");
            return null;
        }
        if (root == null || root.IsDestroyed)
        {
            Log.Error($"panel {name} cannot open: the panel framework found no \"{RootName}\"");
            return null;
        }

        var panel = root.AddComponent<T>();
        panel.OnInit();
        if (panel.isLoading)
        {
            _loading.Add(name);
            GameLanuch.StartRoutine(LoadingSequence(panel, name, args));
            return panel;
        }
        panel.Init();
        Place(panel);
        panel.Inited();
        panels[name] = panel;
        panel.OnShow(args);
        panel.OpenAnimation();
        return panel;
    }

    /// <summary>Closes the panel registered under <paramref name="name"/>; nothing when there is none.</summary>
    public void Close(string name)
    {
        if (!panels.TryGetValue(name, out var panel)) return;
        var data = CommonData.Instance;
        data.LastPanelName = data.CurOpenPanelName;
        panel.CloseAnimation();
    }

    /// <summary>Whether a panel of that name is registered and showing (not kept hidden).</summary>
    public bool IsOpen(string name) => panels.TryGetValue(name, out var panel) && !panel.isCaching;

    /// <summary>Whether a panel of that name is being built behind the loading screen.</summary>
    public bool IsLoading(string name) => _loading.Contains(name);

    /// <summary>Gives every button below <paramref name="node"/> the click sound, exactly once; tiles ("...Item") get none.</summary>
    public static void BindChildButtonClickSound(Node node, bool includeInactive)
    {
        foreach (var button in node.GetComponentsInChildren<Button>(includeInactive))
        {
            if (button.Node.Name.Contains("Item", StringComparison.Ordinal)) continue;
            button.OnClick.RemoveListener(PlayClickSound);
            button.OnClick.AddListener(PlayClickSound);
        }
    }

    private static void PlayClickSound() => Atelier.AudioCtr.PlayAudioEffect("click");

    /// <summary>The end of every base close: destroy, keep for 5 s, or keep for good.</summary>
    internal void CacheStep(string name)
    {
        if (!panels.TryGetValue(name, out var panel)) return;
        switch (panel.cacheType)
        {
            case CacheType.RealTime:
                panel.Destroy(panel, name);
                break;
            case CacheType.Cache:
                panel.isCaching = true;
                GameLanuch.StartRoutine(WaitCaching(panel, name));
                break;
            case CacheType.Always:
                panel.isCaching = true;
                break;
        }
    }

    // Each close schedules its own check; reopening cancels none, so a close-open-close within 5 s is destroyed
    // 5 s after the first close.
    private IEnumerator WaitCaching(PanelBase panel, string name)
    {
        yield return new WaitForSeconds(CacheSeconds);
        if (panels.TryGetValue(name, out var registered) && registered == panel && panel.isCaching)
            panel.Destroy(panel, name);
    }

    private IEnumerator LoadingSequence(PanelBase panel, string name, object[] args)
    {
        Open<LoadingPanel>(1f);
        if (!Step(panel, name, () =>
            {
                panel.Init();
                Place(panel);
            })) yield break;
        yield return new WaitForSeconds(LoadingStepSeconds);
        if (!Step(panel, name, panel.Inited)) yield break;
        yield return new WaitForSeconds(LoadingStepSeconds);
        if (!Step(panel, name, () =>
            {
                _loading.Remove(name);
                panels[name] = panel;
                panel.OnShow(args);
                panel.OpenAnimation();
            })) yield break;
        Close(NameOf(typeof(LoadingPanel)));
    }

    // A loading step that fails or finds its panel gone ends the sequence cleanly, so the loading screen never stays up.
    private bool Step(PanelBase panel, string name, Action step)
    {
        if (!panel.IsDestroyed)
        {
            try
            {
                step();
                return true;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"opening panel {name}");
            }
        }
        _loading.Remove(name);
        if (panels.TryGetValue(name, out var registered) && registered == panel) panels.Remove(name);
        if (!panel.IsDestroyed)
        {
            Node.Destroy(panel.panelTransform);
            Component.Destroy(panel);
        }
        Close(NameOf(typeof(LoadingPanel)));
        return false;
    }

    private void Place(PanelBase panel)
    {
        if (panel.panelTransform == null) return;
        if (panelOrders.TryGetValue(panel.panelOrder, out var layer)) panel.panelTransform.SetParent(layer, false);
        else Log.Error($"panel {panel.PanelName}: no layer {panel.panelOrder}; it stays under \"{RootName}\"");
    }
}
