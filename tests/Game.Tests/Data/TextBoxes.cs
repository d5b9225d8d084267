using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier.Game.Tests.Data;

/// <summary>The display languages' tables, and the check that a text fits the box of a label as its template sizes it.</summary>
internal static class TextBoxes
{
    public static TheoryData<string> Languages => new(WardrobeFiles.Rows("default_language").Select(r => r.Str("jsonName")).Distinct());

    /// <summary>Shows <paramref name="text"/> on the label at <paramref name="path"/> below <paramref name="root"/> and fails when it overflows.</summary>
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
