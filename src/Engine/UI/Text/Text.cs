using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>
/// A label. The renderer draws <see cref="GetLayout"/>'s lines with <see cref="Font"/> at the layout's font
/// size in <see cref="Graphic.DrawColor"/> (and an <see cref="Outline"/> on the same node when there is
/// one); the text has no mesh of its own. Layout and preferred sizes come from <see cref="Measurer"/>.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private static ITextMeasurer _measurer = new HeadlessTextMeasurer();

    private string _value = "";
    private Font _font = Font.Default;
    private int _fontSize = 14;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1;
    private bool _bestFit;
    private int _bestFitMin = 10;
    private int _bestFitMax = 40;
    private TextSettings? _cachedSettings;
    private TextLayout? _cachedLayout;
    private TextSettings? _preferredSettings;
    private (float Width, float Height) _preferred;

    /// <summary>The metrics every text lays out with; the desktop back end installs one over its fonts.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set => _measurer = value ?? new HeadlessTextMeasurer();
    }

    /// <summary>The string shown.</summary>
    public string Value { get => _value; set => Set(ref _value, value ?? ""); }

    public Font Font { get => _font; set => Set(ref _font, value ?? Font.Default); }
    public int FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Draws at the largest size from min to max at which the text fits its rectangle.</summary>
    public bool ResizeTextForBestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    public int ResizeTextMinSize { get => _bestFitMin; set => Set(ref _bestFitMin, value); }
    public int ResizeTextMaxSize { get => _bestFitMax; set => Set(ref _bestFitMax, value); }

    /// <summary>The lines as they are drawn in the node's current rectangle.</summary>
    public TextLayout GetLayout()
    {
        var settings = Settings();
        if (_cachedLayout != null && _cachedSettings == settings) return _cachedLayout;
        _cachedLayout = TextLayout.Build(settings);
        _cachedSettings = settings;
        return _cachedLayout;
    }

    /// <summary>The width of the longest line unwrapped, at the font size (best fit aside).</summary>
    public float PreferredWidth => Preferred().Width;

    /// <summary>The height of all lines, wrapped at the current width when wrapping, at the font size.</summary>
    public float PreferredHeight => Preferred().Height;

    // Layout asks for these several times a frame.
    private (float Width, float Height) Preferred()
    {
        var settings = Settings();
        if (_preferredSettings == settings) return _preferred;
        _preferred = TextLayout.Preferred(settings);
        _preferredSettings = settings;
        return _preferred;
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
    }

    private TextSettings Settings() => new(_value, _font, _fontSize, _alignment, _horizontalOverflow, _verticalOverflow,
        _lineSpacing, _bestFit, _bestFitMin, _bestFitMax, Node.Rect, _measurer);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    protected internal override void OnCloned()
    {
        _cachedSettings = null;
        _cachedLayout = null;
        _preferredSettings = null;
    }
}
