/*
 * Tests Tools.CreateLink, which puts an underline beneath a text label and can make the label
 * clickable. Underline length depends on measured text width, so the constructor swaps the shared
 * Text.Measurer for FixedWidths and Dispose puts the old one back. Label builds a fresh label
 * under its own canvas, and the tests then inspect the "Underline" child and the label's buttons.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class CreateLinkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the measurer before it
    /// is replaced.
    /// </summary>
    private readonly ITextMeasurer _previousMeasurer = Text.Measurer;

    public CreateLinkTests() => Text.Measurer = new FixedWidths();

    public void Dispose()
    {
        Text.Measurer = _previousMeasurer;
        _host.Dispose();
    }

    private Text Label(string text)
    {
        var node = new Node("Privacy", _host.World.CreateRoot("Canvas"));
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(300, 40);
        var label = node.AddComponent<Text>();
        label.Value = text;
        return label;
    }

    // "_" is 4 wide, so a label of width w wants w / 4 underscores.
    [Theory]
    [InlineData("wwwww", 5)]   // 20: five
    [InlineData("wwii", 2)]    // 10 = 2.5: halves go to the even neighbour
    [InlineData("wwwii", 4)]   // 14 = 3.5
    [InlineData("d", 1)]       // 1.6 = 0.4: at least one
    [InlineData("", 1)]
    public void The_underline_is_as_many_underscores_as_fit_the_label(string text, int underscores)
    {
        var label = Label(text);

        // With no action given, only the underline is wanted.
        Tools.CreateLink(label, null);

        var line = label.Node.Find("Underline")!.GetComponent<Text>()!;
        Assert.Equal(new string('_', underscores), line.Value);
    }

    [Fact]
    public void The_underline_covers_the_label_ends_lower_and_lets_taps_through()
    {
        var label = Label("wwwww");
        // A scale other than 1 shows whether the underline's offset is applied in the label's own
        // units, and whether the scale is wrongly applied twice.
        label.Node.LocalScale = new Vector3(2, 2, 1);

        Tools.CreateLink(label, null);

        var line = label.Node.Find("Underline")!;
        Assert.Same(label.Node, line.Parent);
        Assert.Equal((Vector2.Zero, Vector2.One, Vector3.One), (line.AnchorMin, line.AnchorMax, line.LocalScale));
        // In world space: the label is scaled by 2, so its 15 units below are 30.
        var labelCorners = label.Node.GetWorldCorners();
        var lineCorners = line.GetWorldCorners();
        Assert.Equal(labelCorners[0], lineCorners[0]);
        Assert.Equal(labelCorners[2] - new Vector2(0, 30), lineCorners[2]);
        // The underline must not catch taps itself, or it would block those meant for the label.
        Assert.False(line.GetComponent<Text>()!.RaycastTarget);
        Assert.Null(label.Node.GetComponent<Button>());
    }

    [Fact]
    public void With_an_action_the_label_becomes_a_button()
    {
        var label = Label("wwwww");
        var clicks = 0;

        Tools.CreateLink(label, () => clicks++);
        // The button sits on the label's node, not on the underline.
        label.Node.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_missing_label_does_nothing()
    {
        using var log = new LogCapture();
        var canvas = _host.World.CreateRoot("Canvas");
        var ran = false;
        Tools.CreateLink(null, () => ran = true);
        // Runs a frame so that anything put off until the next update would show up before the
        // checks.
        _host.Step();
        Assert.Equal([canvas], _host.World.Roots);
        Assert.Equal(0, canvas.ChildCount);
        Assert.False(ran);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Gives characters fixed widths whatever the font or size, so expected counts can be worked
    /// out by hand: "wwii" is 4 + 4 + 1 + 1 = 10. Changing a width changes the underscore counts
    /// expected above.
    /// </summary>
    private sealed class FixedWidths : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize)
        {
            var width = 0f;
            foreach (var c in text)
                width += c switch { '_' or 'w' => 4f, 'i' => 1f, 'd' => 1.6f, _ => 2f };
            return width;
        }

        public float LineHeight(Font font, int fontSize) => fontSize;
    }

    [Fact]
    public void A_label_that_is_already_a_button_gets_an_underline_without_a_button_twin()
    {
        var label = Label("wwwww");
        var clicks = 0;
        label.Node.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Tools.CreateLink(label, null);
        _host.Step();

        Assert.Null(label.Node.Find("Underline")!.GetComponent<Button>());
        // The button that was there stays the only one on the label, even after a frame has run.
        Assert.Single(label.Node.GetComponents<Button>());
    }
}
