using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.Character;

/// <summary>Whether a text laid out as its label lays it out stays inside the label's box, in every shipped language.</summary>
internal static class TextFit
{
    /// <summary>The language tables the settings offer.</summary>
    public static TheoryData<string> Languages => new(WardrobeFiles.Rows("default_language").Select(r => r.Str("jsonName")).Distinct());

    /// <summary>The texts of a language table by id.</summary>
    public static Dictionary<int, string> Texts(string table) => WardrobeFiles.Rows(table).ToDictionary(r => r.Int("ID"), r => r.Str("text"));

    public static void AssertFits(Node root, string path, string text)
    {
        var label = root.Find(path)!.GetComponent<Text>()!;
        label.Value = text;
        var layout = label.GetLayout();
        var box = label.Node.Rect;
        Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f,
            $"'{text}' ({layout.Width:0} x {layout.Height:0} at {layout.FontSize}) overflows {path} ({box.Width:0} x {box.Height:0})");
    }
}
