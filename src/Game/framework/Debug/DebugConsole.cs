using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// The debug console: an overlay above every panel with the last lines of the engine's log, warnings and errors in
/// their own colours. <see cref="DebugKeys.LogOverlay"/> shows and hides it. The launcher adds it (template
/// "DebugConsole") when its debug-console switch is set, which --debug does; it catches no taps, so the game stays
/// playable under it.
/// </summary>
public class DebugConsole : Behaviour
{
    /// <summary>The element that shows and hides; its child "Lines" holds the log lines.</summary>
    public const string PanelPath = "Panel";

    public const string LinesPath = "Panel/Lines";
    public const string TitlePath = "Panel/Title";

    /// <summary>Lines kept while the overlay is hidden, so it opens on what has just happened.</summary>
    public int keptLines = 200;

    public float lineHeight = 28f;
    public int fontSize = 22;
    public Color infoColor = new(0.93f, 0.91f, 0.96f, 1f);
    public Color warningColor = new(1f, 0.86f, 0.45f, 1f);
    public Color errorColor = new(1f, 0.55f, 0.62f, 1f);

    // The log may be written from any thread; the lines are shown on the main one.
    private readonly object _gate = new();
    private readonly Queue<(LogLevel Level, string Text)> _lines = new();
    private readonly List<Text> _shown = new();
    private Action<LogLevel, string>? _previousSink;
    private Action<LogLevel, string>? _sink;
    private Node? _panel;
    private Node? _lineHolder;
    private bool _changed;

    /// <summary>The overlay is on screen.</summary>
    public bool IsShown => _panel is { ActiveSelf: true };

    /// <summary>The lines kept, oldest first (a message of several lines counts each).</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_gate) return _lines.ToArray();
        }
    }

    public void Show(bool shown)
    {
        if (_panel == null) return;
        _panel.SetActive(shown);
        if (shown) _changed = true;
    }

    public void Toggle() => Show(!IsShown);

    protected override void Awake()
    {
        _panel = Node.Find(PanelPath);
        _lineHolder = Node.Find(LinesPath);
        if (_panel == null || _lineHolder == null) Log.Warning($"the debug console has no \"{LinesPath}\"; it shows nothing");
        if (Node.Find(TitlePath)?.GetComponent<Text>() is { } title) title.Value = $"Log  ({DebugKeys.LogOverlay} hides)";
        _panel?.SetActive(false);
        // The console listens beside whatever the log wrote to before, which still gets every line.
        _previousSink = Log.Sink;
        var previous = _previousSink;
        _sink = (level, message) =>
        {
            previous(level, message);
            Add(level, message);
        };
        Log.Sink = _sink;
    }

    protected override void Update()
    {
        if (DebugKeys.WentDown(DebugKeys.LogOverlay)) Toggle();
        if (IsShown && _changed) Refresh();
    }

    protected override void OnDestroy()
    {
        // Put the log back only when nobody has hooked it after us; otherwise our lines just stop being shown.
        if (_sink != null && Log.Sink == _sink && _previousSink != null) Log.Sink = _previousSink;
        _sink = null;
    }

    private void Add(LogLevel level, string message)
    {
        if (_sink == null) return;
        lock (_gate)
        {
            foreach (var line in message.Replace("\r", "").Split('\n'))
            {
                _lines.Enqueue((level, line));
                while (_lines.Count > Math.Max(1, keptLines)) _lines.Dequeue();
            }
            _changed = true;
        }
    }

    // The newest lines that fit the holder, oldest at the top.
    private void Refresh()
    {
        if (_lineHolder == null) return;
        _changed = false;
        var fit = Math.Max(1, (int)(_lineHolder.Rect.Height / lineHeight));
        while (_shown.Count < fit) _shown.Add(NewLine(_shown.Count));
        (LogLevel Level, string Text)[] lines;
        lock (_gate) lines = _lines.ToArray();
        var first = Math.Max(0, lines.Length - fit);
        for (var i = 0; i < _shown.Count; i++)
        {
            var text = _shown[i];
            var index = first + i;
            var visible = i < fit && index < lines.Length;
            text.Node.SetActive(visible);
            if (!visible) continue;
            var (level, line) = lines[index];
            text.Value = line;
            text.Color = level switch
            {
                LogLevel.Error => errorColor,
                LogLevel.Warning => warningColor,
                _ => infoColor,
            };
        }
    }

    private Text NewLine(int row)
    {
        var node = new Node("Line" + row, _lineHolder)
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0, 1),
            AnchoredPosition = new Vector2(0, -row * lineHeight),
            SizeDelta = new Vector2(0, lineHeight),
        };
        var text = node.AddComponent<Text>();
        text.FontSize = fontSize;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }
}
