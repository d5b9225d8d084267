using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>Everything a text layout depends on; equal settings give the same layout.</summary>
internal readonly record struct TextSettings(
    string Text,
    Font Font,
    int FontSize,
    TextAnchor Alignment,
    HorizontalWrapMode HorizontalOverflow,
    VerticalWrapMode VerticalOverflow,
    float LineSpacing,
    bool BestFit,
    int BestFitMin,
    int BestFitMax,
    Rect Rect,
    ITextMeasurer Measurer);
