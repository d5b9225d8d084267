using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The room editor's word colour picker: hue, saturation and value sliders, the colour swatches and a preview of the
/// word being coloured. A component inside the editor's resource, reached through <see cref="_instance"/>; hidden
/// until <see cref="OpenWordCustom"/>, hidden again by Yes (which colours the word) or No (which leaves it as it was).
/// Each slider sets its own component: the other two keep their values, so a grey or black colour does not lose
/// its hue.
/// </summary>
public class CustomColorPanel : Behaviour
{
    public const int YesTextId = 10043;
    public const int NoTextId = 10044;

    /// <summary>What a slider at 0 or 1 computes with, so the value texts run from "1" to "100".</summary>
    public const float LowestValue = 0.0000001f;
    public const float HighestValue = 0.9999999f;

    /// <summary>The picker started last; the room editor reaches it here.</summary>
    public static CustomColorPanel? _instance;

    public Node? Grid;
    public Node? ColorTransform;

    /// <summary>The preview of the word, child "Image" of the preview holder.</summary>
    public Image? colorImage;

    public Slider? ColorR, ColorG, ColorB;
    public Text? ValueR, ValueG, ValueB;
    public CanvasGroup? canvasGroup;

    /// <summary>The colour the picker holds (opaque).</summary>
    public Color CurrentColor = Color.White;

    /// <summary>The hue, saturation and value the sliders hold.</summary>
    public float lastH, lastS, lastV;

    private List<Node> _swatches = new();
    private Image? _saturationTrack, _valueTrack;

    static CustomColorPanel() => SingletonRegistry.Register(() => _instance = null);

    /// <summary>The swatches in table order.</summary>
    public IReadOnlyList<Node> Swatches => _swatches;

    protected override void Awake()
    {
        Grid = Node.Find("BG/Grid");
        ColorTransform = Node.Find("BG/ColorTransform");
        colorImage = ColorTransform?.Find("Image")?.GetComponent<Image>();
        ColorR = Node.Find("BG/ColorR")?.GetComponent<Slider>();
        ColorG = Node.Find("BG/ColorG")?.GetComponent<Slider>();
        ColorB = Node.Find("BG/ColorB")?.GetComponent<Slider>();
        ValueR = Node.Find("BG/ColorR/Value")?.GetComponent<Text>();
        ValueG = Node.Find("BG/ColorG/Value")?.GetComponent<Text>();
        ValueB = Node.Find("BG/ColorB/Value")?.GetComponent<Text>();
        _saturationTrack = Node.Find("BG/ColorG/Track")?.GetComponent<Image>();
        _valueTrack = Node.Find("BG/ColorB/Track")?.GetComponent<Image>();
        canvasGroup = Node.GetComponent<CanvasGroup>();
        if (Node.Find("BG/YesButton/Text")?.GetComponent<Text>() is { } yes) yes.Value = Tools.GetLanguage(YesTextId);
        if (Node.Find("BG/NoButton/Text")?.GetComponent<Text>() is { } no) no.Value = Tools.GetLanguage(NoTextId);
        Node.Find("BG/YesButton")?.GetComponent<Button>()?.OnClick.AddListener(Confirm);
        Node.Find("BG/NoButton")?.GetComponent<Button>()?.OnClick.AddListener(Cancel);
        ColorR?.OnValueChanged.AddListener(ColorRChange);
        ColorG?.OnValueChanged.AddListener(ColorGChange);
        ColorB?.OnValueChanged.AddListener(ColorBChange);
        (lastH, lastS, lastV) = (ColorR?.Value ?? 0, ColorG?.Value ?? 0, ColorB?.Value ?? 0);
        ShowValue(ValueR, Clamp(lastH));
        ShowValue(ValueG, Clamp(lastS));
        ShowValue(ValueB, Clamp(lastV));
        TintTracks();
    }

    protected override void Start()
    {
        _instance = this;
        _swatches = ColorSwatches.Build(Grid, OnSwatchPress);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows the picker for the word being coloured (<see cref="RoomData.CurrentColorMoveItem"/>), its colour on the sliders.</summary>
    public void OpenWordCustom()
    {
        SetActive(true);
        ColorTransform?.SetActive(true);
        if (RoomData.Instance.CurrentColorMoveItem is not { IsDestroyed: false } item || item.mItemImage is not { } picture) return;
        if (colorImage != null)
        {
            colorImage.Sprite = picture.Sprite;
            colorImage.SetNativeSize();
            FitPreview();
        }
        var (h, s, v) = HsvColor.FromColor(picture.Color);
        SetSliders(h, s, v);
        if (colorImage != null) colorImage.Color = picture.Color;
        CurrentColor = HsvColor.ToColor(h, s, v);
    }

    /// <summary>Shows or hides the picker.</summary>
    public void SetActive(bool shown) => Helper.SetActive(canvasGroup, shown);

    /// <summary>The hue slider moved (by the player or the picker).</summary>
    public void ColorRChange(float value) => Change(ref lastH, value, ValueR);

    /// <summary>The saturation slider moved.</summary>
    public void ColorGChange(float value) => Change(ref lastS, value, ValueG);

    /// <summary>The value slider moved.</summary>
    public void ColorBChange(float value) => Change(ref lastV, value, ValueB);

    /// <summary>Yes: the word takes the colour, and the picker hides.</summary>
    public void Confirm()
    {
        if (RoomData.Instance.CurrentColorMoveItem is { IsDestroyed: false } item) item.ColorString = CurrentColor.ToHex();
        SetActive(false);
        EventCenter.Broadcast(EventType.OnDressChange);
    }

    /// <summary>No: the picker hides; the word keeps its colour.</summary>
    public void Cancel() => SetActive(false);

    /// <summary>A swatch: the preview takes its colour, and the sliders its hue, saturation and value.</summary>
    private void OnSwatchPress(ColoObject row, Node swatch)
    {
        if (!ColorSwatches.TryParse(row.colorLabel, out var colour)) return;
        CurrentColor = colour with { A = 1 };
        if (colorImage != null) colorImage.Color = CurrentColor;
        var (h, s, v) = HsvColor.FromColor(colour);
        SetSliders(h, s, v);
    }

    // The components first, so each slider's handler sees the other two as they are meant to be.
    private void SetSliders(float h, float s, float v)
    {
        (lastH, lastS, lastV) = (Clamp(h), Clamp(s), Clamp(v));
        if (ColorR != null) ColorR.Value = h;
        if (ColorG != null) ColorG.Value = s;
        if (ColorB != null) ColorB.Value = v;
        ShowValue(ValueR, lastH);
        ShowValue(ValueG, lastS);
        ShowValue(ValueB, lastV);
        TintTracks();
    }

    private void Change(ref float component, float value, Text? valueText)
    {
        component = Clamp(value);
        CurrentColor = HsvColor.ToColor(lastH, lastS, lastV);
        ShowValue(valueText, component);
        if (colorImage != null) colorImage.Color = CurrentColor;
        TintTracks();
    }

    private static float Clamp(float value) => value <= 0 ? LowestValue : value >= 1 ? HighestValue : value;

    private static void ShowValue(Text? text, float value)
    {
        if (text != null) text.Value = ((int)MathF.Ceiling(value * 100)).ToString(CultureInfo.InvariantCulture);
    }

    // The saturation track runs from white to the pure hue, the value track from black to the hue at its saturation.
    private void TintTracks()
    {
        if (_saturationTrack != null) _saturationTrack.Color = HsvColor.ToColor(lastH, 1, 1);
        if (_valueTrack != null) _valueTrack.Color = HsvColor.ToColor(lastH, lastS, 1);
    }

    // A word picture larger than its holder is shown smaller, whole.
    private void FitPreview()
    {
        if (colorImage == null || ColorTransform == null) return;
        var room = ColorTransform.Rect.Size;
        var size = colorImage.Node.SizeDelta;
        if (size.X <= 0 || size.Y <= 0 || room.X <= 0 || room.Y <= 0) return;
        var scale = MathF.Min(1, MathF.Min(room.X / size.X, room.Y / size.Y));
        colorImage.Node.SizeDelta = size * scale;
    }
}
