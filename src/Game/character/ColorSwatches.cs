using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The swatches both colour pickers show: one "prefabs/HairColorItem" per listed row of the colour table.</summary>
internal static class ColorSwatches
{
    public const string TemplatePath = "prefabs/HairColorItem";

    /// <summary>The colour-table rows listed as swatches (type 0), in table order.</summary>
    public static IEnumerable<ColoObject> Rows() => MakerCommonData.Instance.BodyColor.Values.Where(row => row.type == 0);

    /// <summary>
    /// One swatch per listed row under <paramref name="holder"/>, its "color" tinted and its "selected" mark hidden; a
    /// press runs <paramref name="onPress"/> with the row and the swatch. Rows whose colour is not one are left out.
    /// </summary>
    public static List<Node> Build(Node? holder, Action<ColoObject, Node> onPress)
    {
        var swatches = new List<Node>();
        if (holder == null) return swatches;
        var template = LoaderManager.loader.LoadPrefab(TemplatePath);
        if (template == null)
        {
            Log.WarningOnce("swatch.template", $"the swatch template '{TemplatePath}' is missing; the colour pickers show no swatches");
            return swatches;
        }
        foreach (var row in Rows())
        {
            if (!TryParse(row.colorLabel, out var colour)) continue;
            var swatch = Node.Instantiate(template, holder, false);
            if (Tint(swatch) is { } tint) tint.Color = colour;
            SetSelected(swatch, false);
            swatch.GetComponent<Button>()?.OnClick.AddListener(() => onPress(row, swatch));
            swatches.Add(swatch);
        }
        return swatches;
    }

    /// <summary>The swatch's tinted image ("color").</summary>
    public static Image? Tint(Node swatch) => swatch.Find("color")?.GetComponent<Image>();

    /// <summary>The colour a swatch shows, as eight-digit text; none without its image.</summary>
    public static string? TintText(Node swatch) => Tint(swatch)?.Color.ToHex();

    public static void SetSelected(Node? swatch, bool selected) => swatch?.Find("selected")?.SetActive(selected);

    /// <summary>A colour text as the pickers read it: "#" and the digits; a text that is not a colour is logged once.</summary>
    public static bool TryParse(string? text, out Color colour)
    {
        if (Color.TryParseHex("#" + text, out colour)) return true;
        Log.WarningOnce("swatch.colour." + text, $"'{text}' is not a colour; the picker keeps the colour it had");
        return false;
    }
}
