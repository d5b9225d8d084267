using Atelier;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace QV;

/// <summary>
/// Base of every screen and dialog: one user-interface tree instantiated from the template at <see cref="panelPath"/>,
/// placed on the layer of <see cref="panelOrder"/>, opened and closed through <see cref="PanelController"/>.
/// Lifecycle: <see cref="OnInit"/> → <see cref="Init"/> → <see cref="Inited"/> → registered → <see cref="OnShow"/> and
/// <see cref="OpenAnimation"/> (again on every later open) → <see cref="CloseAnimation"/> → destroyed or kept by
/// <see cref="cacheType"/>.
/// </summary>
public class PanelBase : Behaviour
{
    /// <summary>Resource path of the template ("Panel/MakerPanel"); empty for a panel that draws nothing of its own.</summary>
    public string panelPath = "";

    /// <summary>Root of the instantiated template.</summary>
    public Node? panelTransform;

    /// <summary>The canvas group on the root; none when the template has none.</summary>
    public CanvasGroup? canvasGroup;

    public CacheType cacheType = CacheType.RealTime;
    public PanelOrder panelOrder = PanelOrder.Canvas;

    /// <summary>Closed but kept for reuse.</summary>
    public bool isCaching;

    /// <summary>Built behind the loading screen.</summary>
    public bool isLoading;

    private List<PressGuard>? _guards;

    /// <summary>The registry key of this panel's class ("QV.ToastTip", "MakerPanel").</summary>
    public string PanelName => PanelController.NameOf(GetType());

    /// <summary>Shows the panel above the others of its layer.</summary>
    public virtual void OpenAnimation()
    {
        OnShowing();
        panelTransform?.SetAsLastSibling();
        Helper.SetActive(canvasGroup, true);
        OnShowed();
    }

    /// <summary>Hides the panel, then destroys or keeps it by its cache type.</summary>
    public virtual void CloseAnimation()
    {
        OnClosing();
        Helper.SetActive(canvasGroup, false);
        OnClosed();
        PanelController.Instance.CacheStep(PanelName);
    }

    /// <summary>Set <see cref="panelPath"/>, <see cref="panelOrder"/>, <see cref="cacheType"/>, <see cref="isLoading"/>; add listeners.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>The template exists: find elements and bind buttons.</summary>
    public virtual void Inited()
    {
    }

    /// <summary>Binds the click sound, re-arms the panel's guards, starts the duration analytics and marks the panel current.</summary>
    public virtual void OnShow(object[] args)
    {
        if (_guards != null)
            foreach (var guard in _guards) guard.Rearm();
        if (panelTransform != null) PanelController.BindChildButtonClickSound(panelTransform, true);
        if (DurationKey is { } key) MyAnalyticsSDK.Instance.TimeEvent(key);
        CommonData.Instance.CurOpenPanelName = PanelName;
    }

    public virtual void OnShowing()
    {
    }

    public virtual void OnShowed()
    {
    }

    public virtual void OnClosing()
    {
    }

    public virtual void OnClosed()
    {
        if (DurationKey is { } key) MyAnalyticsSDK.Instance.EventTrack(key);
    }

    /// <summary>Forgets the panel, destroys its tree and itself, and lets the asset loader drop unused bundles.</summary>
    public virtual void Destroy(PanelBase panel, string name)
    {
        PanelController.Instance.panels.Remove(name);
        Node.Destroy(panel.panelTransform);
        Component.Destroy(panel);
        LoaderManager.loader.UnloadUnUsedAtlas(false);
    }

    /// <summary>Adds a press animation to a button: down to 0.9 of its scale and back in 0.2 s, then <paramref name="callback"/>.</summary>
    public virtual void OnClickEventForButton(Button button, Action callback)
    {
        var scale = button.Node.LocalScale.X;
        button.OnClick.AddListener(() =>
        {
            var node = button.Node;
            if (node.IsDestroyed) return;
            Tweens.Sequence()
                .Append(node.ScaleTo(0.9f * scale, 0.1f))
                .Append(node.ScaleTo(scale, 0.1f))
                .SetTarget(node)
                .OnComplete(callback);
        });
    }

    /// <summary>Instantiates the template and keeps its root and canvas group.</summary>
    public void Init()
    {
        var name = panelPath.Length == 0 ? GetType().Name : panelPath[(panelPath.LastIndexOf('/') + 1)..];
        var template = panelPath.Length == 0 ? null : Resources.Load<Node>(panelPath);
        if (template != null)
        {
            panelTransform = Node.Instantiate(template, Node, false);
        }
        else
        {
            // A missing template must not take the game down: the panel opens and closes with nothing to show.
            if (panelPath.Length > 0) Log.Error($"panel {PanelName}: template '{panelPath}' not found; it shows nothing");
            panelTransform = new Node(name + "(Clone)", Node);
            panelTransform.Stretch();
        }
        canvasGroup = panelTransform.GetComponent<CanvasGroup>();
    }

    /// <summary>Closes this panel through the controller.</summary>
    public void Close() => PanelController.Instance.Close(PanelName);

    /// <summary>Counts a press of a marked button, unless the tutorial runs.</summary>
    public void MarkButtonClick(MarkButtonType type)
    {
        if (GuideCommonData.Instance.isOpen) return;
        var clickName = ClickName(type);
        if (clickName != null) MyAnalyticsSDK.Instance.EventTrack("Click", "click_name", clickName);
    }

    /// <summary>The "click_name" sent for a marked button; none for the marks that send nothing.</summary>
    public static string? ClickName(MarkButtonType type) => type switch
    {
        MarkButtonType.SHOP => "ClickButton_Shop",
        MarkButtonType.SOCIAL => "ClickButton_Social",
        MarkButtonType.Screenshot => "ClickButton_Screenshot",
        MarkButtonType.SHARE => "ClickButton_Share",
        MarkButtonType.PHOTO_ADD => "ClickButton_AddPhoto",
        MarkButtonType.CREATE_ROLE => "ClickButton_CreateRole",
        MarkButtonType.CREATE_SCENE => "ClickButton_CreateScene",
        MarkButtonType.PARTNER => "ClickButton_Partner",
        MarkButtonType.SET => "ClickButton_Set",
        MarkButtonType.SAVESLIDE => "ClickButton_SaveSlide",
        MarkButtonType.PREVIEW => "ClickButton_clear",
        MarkButtonType.SIZE => "ClickButton_size",
        _ => null,
    };

    /// <summary>The timed analytics event of this panel, by its template root's name; none for untimed panels.</summary>
    private string? DurationKey
    {
        get
        {
            if (panelTransform == null) return null;
            var data = CommonData.Instance;
            if (!data.analyzeCountry) return null;
            var key = panelTransform.Name.Replace("(Clone)", "");
            return data.AllowDurationPanelNames.Contains(key) && data.exitKey.TryGetValue(key, out var exit) ? exit : null;
        }
    }

    /// <summary>
    /// Shows language text <paramref name="textId"/> on the label at <paramref name="path"/>: the element's own text,
    /// else the first text below it (a button's label). Returns the label; none, logged once, when there is none.
    /// </summary>
    protected Text? SetLabel(string path, int textId) => SetText(path, Tools.GetLanguage(textId));

    /// <summary>Shows <paramref name="text"/> on the label at <paramref name="path"/>, found as <see cref="SetLabel"/> finds it.</summary>
    protected Text? SetText(string path, string text)
    {
        var node = FindChild(path);
        if (node == null) return null;
        var label = node.GetComponentInChildren<Text>(includeInactive: true);
        if (label == null)
        {
            Log.WarningOnce($"panel.{PanelName}.{path}.label", $"panel {PanelName}: '{path}' has no text to show");
            return null;
        }
        label.Value = text;
        return label;
    }

    /// <summary>The button at <paramref name="path"/> runs <paramref name="onClick"/> when pressed; none, logged once, when it is missing.</summary>
    protected Button? BindClick(string path, Action onClick)
    {
        var button = FindChild<Button>(path);
        button?.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A guard for a confirm, buy or receive button of this panel; every showing of the panel re-arms it.</summary>
    protected PressGuard NewGuard()
    {
        var guard = new PressGuard();
        (_guards ??= new()).Add(guard);
        return guard;
    }

    /// <summary>A child of the panel's tree by relative path ("BG/StartButton"); logged once when missing.</summary>
    protected Node? FindChild(string path)
    {
        var node = panelTransform?.Find(path);
        if (node == null) Log.WarningOnce($"panel.{PanelName}.{path}", $"panel {PanelName}: element '{path}' not found in '{panelPath}'");
        return node;
    }

    /// <summary>A component on a child of the panel's tree; logged once when missing.</summary>
    protected T? FindChild<T>(string path) where T : class
    {
        var node = FindChild(path);
        if (node == null) return null;
        var component = node.GetComponent<T>();
        if (component == null) Log.WarningOnce($"panel.{PanelName}.{path}.{typeof(T).Name}", $"panel {PanelName}: '{path}' has no {typeof(T).Name}");
        return component;
    }
}
