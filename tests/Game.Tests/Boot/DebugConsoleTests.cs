/*
 * Boots the game with the debug console switched on, finds the console as a component in the
 * world, and checks when it shows, what it lists and how it shares the log. Input goes through the
 * test driver, and the result is read back from the console's own Text components. Each test has
 * its own GameRun, because the log sink and the open panels are reached through static members.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Boot;

public class DebugConsoleTests
{
    /// <summary>
    /// Gives null when there is no console and throws when there are two, so each lookup also
    /// checks that the console was not added twice.
    /// </summary>
    private static DebugConsole? ConsoleOf(GameRun run) => run.World.FindAll<DebugConsole>().SingleOrDefault();

    /// <summary>
    /// Lines come in tree order, newest last. The tests index from the end, because booting may
    /// have logged lines of its own.
    /// </summary>
    private static string[] ShownLines(DebugConsole console) =>
        console.Node.Find(DebugConsole.LinesPath)!.GetComponentsInChildren<Text>().Select(t => t.Value).ToArray();

    [Fact]
    public void The_console_is_added_only_when_the_launcher_is_told_to_and_starts_hidden()
    {
        using (var plain = new GameRun(isDebug: true).Boot())
            Assert.Null(ConsoleOf(plain));

        using var run = new GameRun(isDebug: true, debugConsole: true).Boot();
        var console = ConsoleOf(run)!;
        Assert.Null(console.Node.Parent);
        Assert.False(console.IsShown);
    }

    [Fact]
    public void Its_key_shows_the_latest_log_lines_in_their_colours_and_hides_them_again()
    {
        using var run = new GameRun(isDebug: true, debugConsole: true).Boot();
        var console = ConsoleOf(run)!;
        Log.Warning("a warning");
        Log.Error("an error\nwith a second line");

        run.Driver.PressKey(DebugKeys.LogOverlay);
        Assert.True(console.IsShown);
        var shown = ShownLines(console);
        // The line break splits the error over two rows, so the two log calls fill the last three:
        // the warning at ^3, the error at ^2 and ^1.
        Assert.Equal(["a warning", "an error", "with a second line"], shown[^3..]);
        var texts = console.Node.Find(DebugConsole.LinesPath)!.GetComponentsInChildren<Text>();
        Assert.Equal(console.warningColor, texts[^3].Color);
        // The last row is the error's second line, so the colour has to carry over to continuation
        // rows.
        Assert.Equal(console.errorColor, texts[^1].Color);
        // The log still reaches where it went before.
        Assert.Contains(run.Lines, l => l.Message == "a warning");

        // Lines logged while it shows appear at once, and the key hides it again.
        Log.Info("later");
        // The open list takes in new lines as frames run, so one frame must pass before it is
        // read.
        run.Host.Step();
        Assert.Equal("later", ShownLines(console)[^1]);
        run.Driver.PressKey(DebugKeys.LogOverlay);
        Assert.False(console.IsShown);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_key_does_nothing_while_a_text_field_has_the_focus_or_without_debug(bool typing, bool debug)
    {
        // The console is added in both rows, so each row has one reason for the key to fail: the
        // focused field in the first, the missing debug flag in the second.
        using var run = new GameRun(isDebug: debug, debugConsole: true).Boot();
        if (typing)
        {
            var node = new Node("Field", run.Find("CanvasRoot/Canvas"));
            node.AddComponent<InputField>().TextComponent = new Node("Text", node).AddComponent<Text>();
            run.Driver.Click(node);
        }
        run.Driver.PressKey(DebugKeys.LogOverlay);
        Assert.False(ConsoleOf(run)!.IsShown);
    }

    [Fact]
    public void The_overlay_lies_above_every_panel_and_lets_taps_through()
    {
        using var run = new GameRun(isDebug: true, debugConsole: true).Boot();
        var console = ConsoleOf(run)!;
        console.Show(true);
        run.Host.Step();
        var canvases = Canvas.GetRootCanvases(run.World);
        // The last root canvas in the list is taken as the topmost one.
        Assert.Same(console.Node, canvases[^1].Node);

        // The developer button sits under the overlay's corner.
        run.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/GM");
        Assert.True(PanelController.Instance.IsOpen(nameof(GMPanel)));
    }

    [Fact]
    public void Gone_with_the_scene_it_gives_the_log_back()
    {
        var run = new GameRun(isDebug: true, debugConsole: true).Boot();
        var before = Log.Sink;
        Node.Destroy(ConsoleOf(run)!.Node);
        // The frame lets the destruction take effect before the sink is compared.
        run.Host.Step();
        Assert.NotSame(before, Log.Sink);
        Log.Warning("after the console");
        Assert.Contains(run.Lines, l => l.Message == "after the console");
        run.Dispose();
    }
}
