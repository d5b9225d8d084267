using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// Underlines a label on its first frame: Type 0 fills <see cref="URL_UderLine"/> with as many underscores as span the
/// label, Type 1 stretches <see cref="Line_Image"/> to the label's width.
/// </summary>
public class UnderLine : Behaviour
{
    public Text? URL;
    public Text? URL_UderLine;
    public Node? Line_Image;

    /// <summary>0: underscores; 1: a line image.</summary>
    public int Type;

    protected override void Start()
    {
        if (URL == null) return;
        if (Type == 1)
        {
            if (Line_Image != null) Line_Image.Width = URL.PreferredWidth;
        }
        else if (Type == 0 && URL_UderLine != null)
        {
            FillUnderscores(URL, URL_UderLine);
        }
    }

    /// <summary>Sets <paramref name="line"/> to the underscores that span <paramref name="label"/>: at least one.</summary>
    public static void FillUnderscores(Text label, Text line)
    {
        line.Value = "_";
        line.Value = new string('_', UnderscoreCount(label.PreferredWidth, line.PreferredWidth));
    }

    /// <summary>The label's width over one underscore's, rounded half to even; 1 when that is below 2.</summary>
    public static int UnderscoreCount(float labelWidth, float underscoreWidth)
    {
        if (underscoreWidth <= 0 || !float.IsFinite(labelWidth)) return 1;
        var count = Math.Round(labelWidth / underscoreWidth, MidpointRounding.ToEven);
        // A label can hold no more than a screen's worth of underscores.
        return count >= 2 ? (int)Math.Min(count, 10_000) : 1;
    }
}
