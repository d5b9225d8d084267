using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Atelier;
using Atelier.Engine.Platform;
using Atelier.Engine.Storage;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using EngineLog = Atelier.Engine.Log;
using Node = Atelier.Engine.Node;

namespace QV;

/// <summary>
/// Small services every screen needs: texts by id, toasts, underlined links, the clipboard, the browser and the
/// store page, sharing and announcing pictures, a repeating timer, instance ids, streaming-asset texts and the
/// search for classes that implement an interface.
/// </summary>
public class Tools : SingleTon<Tools>
{
    /// <summary>Setting that holds the address of the game's store page.</summary>
    public const string StoreUrlSetting = "urlStore";

    /// <summary>How far the underline of a link sits below the text.</summary>
    public const float UnderlineDrop = 15f;

    private static readonly object IdGate = new();
    private static readonly HashSet<int> UsedOnlyIDs = new();
    private static long _lastOnlyID = long.MinValue;
    private static readonly ConditionalWeakTable<object, Tween> Tickers = new();

    private ToolManager? _toolManager;

    /// <summary>The platform tool object, made on first use and kept for the run.</summary>
    public ToolManager toolManager => _toolManager ??= new ToolManager();

    // ---- texts ----

    /// <summary>The text of a language id: id 0 is empty, a text the display language lacks comes in English, else empty.</summary>
    public static string GetLanguage(int id) => id == 0 ? "" : CommonData.Instance.LanguageData.Text(id) ?? "";

    /// <summary>The text of <paramref name="id"/> with <paramref name="n"/> in place of "{0}".</summary>
    public static string FormatGetLanguage(int id, int n)
    {
        var format = GetLanguage(id);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, n);
        }
        catch (FormatException)
        {
            // A translation with a stray brace still shows its words.
            EngineLog.WarningOnce("text.format." + id, $"text {id} is not a valid format text: \"{format}\"");
            return format.Replace("{0}", n.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
        }
    }

    /// <summary>Shows a short notice; an empty text shows nothing.</summary>
    public static void ShowToast(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        PanelController.Instance.Open<ToastTip>(ToastType.Text, text);
    }

    /// <summary>
    /// Underlines a label with a row of underscores as wide as its text and, when <paramref name="action"/> is
    /// given, makes the label a button that runs it. A missing label does nothing.
    /// </summary>
    public static void CreateLink(Text? label, Action? action)
    {
        if (label?.Node == null) return;
        var labelNode = label.Node;
        var line = Node.Instantiate(labelNode, labelNode);
        line.Name = "Underline";
        foreach (var graphic in line.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        // The copy is only a picture of underscores: a button copied from the label would be a dead twin.
        foreach (var copied in line.GetComponentsInChildren<Button>(includeInactive: true))
            Atelier.Engine.Component.Destroy(copied);
        line.LocalScale = Vector3.One;
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = Vector2.One;
        // Offsets (0, 0) to (0, -UnderlineDrop): as wide as the label, its top edge that much lower.
        var size = new Vector2(0, -UnderlineDrop);
        line.SizeDelta = size;
        line.AnchoredPosition = size * line.Pivot;

        var text = line.GetComponent<Text>();
        if (text != null) UnderLine.FillUnderscores(label, text);

        if (action != null) labelNode.GetOrAddComponent<Button>().OnClick.AddListener(action);
    }

    // ---- platform services ----

    public static void CopyString(string text) => PlatformServices.Clipboard.SetText(text ?? "");

    public static void OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            EngineLog.Warning("no address to open");
            return;
        }
        PlatformServices.UrlOpener.OpenUrl(url);
    }

    /// <summary>Opens the game's store page (its address is a setting); the argument is not used.</summary>
    public static void OpenAppStore(string? ignored = null)
    {
        // A missing setting is logged by the settings themselves.
        if (GameSettings.Get(StoreUrlSetting) is { } url) OpenURL(url);
    }

    /// <summary>Shares the picture file at <paramref name="path"/> through the platform tool; platform errors reach the caller.</summary>
    public static void ShareSprite(string path, string a, string b) => Instance.toolManager.shareImage(path, a, b);

    /// <summary>Tells the gallery about pictures just written; every error is swallowed.</summary>
    public static void ScanFile(params string[] paths)
    {
        try
        {
            PlatformServices.MediaScanner.ScanFiles(paths ?? []);
        }
        catch (Exception e)
        {
            EngineLog.WarningOnce("media-scan", "the gallery could not be told of new pictures: " + e.Message);
        }
    }

    // ---- time and ids ----

    /// <summary>
    /// An instance id: the whole seconds since 1970-01-01 UTC, moved up as far as needed so that it repeats neither an
    /// id given out before in this run nor one held by a record read from a save file.
    /// </summary>
    public static int GetOnlyID()
    {
        var now = GameClock.Provider.GetUtcNow().ToUnixTimeSeconds();
        lock (IdGate)
        {
            var id = Math.Max(now, _lastOnlyID == long.MinValue ? long.MinValue : _lastOnlyID + 1);
            while (UsedOnlyIDs.Contains(unchecked((int)id))) id++;
            _lastOnlyID = id;
            return unchecked((int)id);
        }
    }

    /// <summary>Ids held by a record just read: <see cref="GetOnlyID"/> never gives them out.</summary>
    internal static void NoteUsedOnlyIDs(IEnumerable<int> ids)
    {
        lock (IdGate)
        {
            foreach (var id in ids)
                if (id > 0) UsedOnlyIDs.Add(id);
        }
    }

    /// <summary>Forgets the ids given out and noted (a test's fresh start).</summary>
    internal static void ForgetOnlyIDs()
    {
        lock (IdGate)
        {
            UsedOnlyIDs.Clear();
            _lastOnlyID = long.MinValue;
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> every <paramref name="interval"/> seconds, <paramref name="count"/> times (-1: until
    /// the returned timer is killed); <paramref name="endAction"/> runs after the run that uses the count up. A timer
    /// started for an <paramref name="owner"/> that still runs one replaces it, and a node or component owner takes
    /// its timer with it when it is destroyed.
    /// </summary>
    public static Tween RepeatInterval(int count, float interval, Action? action, Action? endAction = null, object? owner = null)
    {
        if (owner != null && Tickers.TryGetValue(owner, out var running)) running.Kill();

        var remaining = count;
        var tick = 0f;
        var timer = Tweens.To(() => tick, v => tick = v, 1f, interval).SetEase(Ease.Linear).SetLoops(count);
        timer.OnStepComplete(() =>
        {
            action?.Invoke();
            if (remaining-- <= 1) endAction?.Invoke();
        });
        if (owner != null)
        {
            if (owner is Node or Atelier.Engine.Component) timer.SetTarget(owner);
            Tickers.AddOrUpdate(owner, timer);
            timer.OnKill(() =>
            {
                if (Tickers.TryGetValue(owner, out var current) && current == timer) Tickers.Remove(owner);
            });
        }
        return timer;
    }

    // ---- other ----

    /// <summary>
    /// The text of a file of the streaming-assets folder (a full path inside it, or a path relative to it); the empty
    /// text, with "error : " and the path logged, when it cannot be read.
    /// </summary>
    public static string GetTextForStreamingAssets(string path)
    {
        try
        {
            var full = new GamePaths(Atelier.Engine.Assets.StreamingAssets.Root).Resolve(path);
            var text = AtomicFile.ReadAllText(full);
            if (text != null) return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or GamePathException or ArgumentException)
        {
            EngineLog.Error("error : " + path + " (" + e.Message + ")");
            return "";
        }
        EngineLog.Error("error : " + path);
        return "";
    }

    /// <summary>Every class of every loaded module that implements <paramref name="interface"/>, lazily, in module and declaration order.</summary>
    public static IEnumerable<Type> GetType(Type @interface) => new InterfaceTypeIterator(@interface);

    /// <summary>Whether an analytics event may be sent: always.</summary>
    public static bool MarkFilter() => true;

    /// <summary>Debug text; discarded.</summary>
    public static void Log(string message)
    {
    }

    /// <summary>Debug text in a colour; discarded.</summary>
    public static void Log(string message, LogColor colour)
    {
    }
}
