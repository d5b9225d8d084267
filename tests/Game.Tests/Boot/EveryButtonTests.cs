using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Boot;

/// <summary>
/// Every button of every panel the developer tools know, and of the start screen, clicked once in a game of its own:
/// no click may end in an error in the log, which is where the engine puts the exceptions it catches.
/// </summary>
public class EveryButtonTests
{
    // Long enough for opening animations and loading steps to finish before the buttons are read.
    private const int SettleFrames = 60;
    private const int AfterClickFrames = 120;
    private const float HeldBackSeconds = 5f;

    // A show that closes itself by its own clock offers nothing to press.
    private static readonly string[] WithoutButtons = [nameof(GachaAnimPanel)];

    public static TheoryData<string> Panels()
    {
        var data = new TheoryData<string> { PanelTour.StartName };
        foreach (var entry in DevPanels.All) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Clicking_any_button_logs_no_error(string panel)
    {
        List<string> buttons;
        using (var run = Open(panel, out var root))
        {
            buttons = Buttons(root).Select(b => Relative(root, b)).ToList();
            Assert.True(Errors(run).Count == 0, $"{panel} logged errors while opening:\n" + string.Join("\n", Errors(run)));
        }
        if (!WithoutButtons.Contains(panel)) Assert.NotEmpty(buttons);

        var failures = new List<string>();
        for (var i = 0; i < buttons.Count; i++)
        {
            using var run = Open(panel, out var root);
            // Found by position, as tiles of a list can share a name.
            var button = Buttons(root)[i];
            Assert.Equal(buttons[i], Relative(root, button));
            // No pointer can reach a button without a graphic that takes hits (a link's underline copies its button).
            if (!Hittable(button.Node)) continue;
            // Nor press one its panel has switched off (a locked tab, a reward not yet to collect).
            if (!button.IsInteractable()) continue;
            BringIntoView(run, button.Node);
            // A button that is held back for a while (the motion notice's OK) is clicked once it works.
            run.WaitFor(button.IsInteractable, HeldBackSeconds);
            var reached = false;
            button.OnClick.AddListener(() => reached = true);

            run.Driver.Click(button.Node);
            run.Host.Step(AfterClickFrames);

            if (!reached) failures.Add($"{panel}: the click on {buttons[i]} did not reach it");
            foreach (var error in Errors(run)) failures.Add($"{panel}: clicking {buttons[i]} logged: {error}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static GameRun Open(string panel, out Node root)
    {
        var run = new GameRun().Boot();
        try
        {
            if (panel != PanelTour.StartName) DevPanels.All.Single(e => e.Name == panel).Open();
            Assert.True(run.WaitForPanel(panel), $"{panel} did not open");
            run.Host.Step(SettleFrames);
            root = PanelController.Instance.panels[panel].panelTransform!;
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    // A tile below the fold of a list is scrolled to first, as a player would.
    // Scroll views inside scroll views (a row of cards in a list of rows) are scrolled outermost first.
    private static void BringIntoView(GameRun run, Node node)
    {
        var scrolls = new List<ScrollRect>();
        for (var scroll = node.Parent?.GetComponentInParent<ScrollRect>(); scroll != null; scroll = scroll.Node.Parent?.GetComponentInParent<ScrollRect>())
            scrolls.Insert(0, scroll);
        foreach (var scroll in scrolls) BringIntoView(run, node, scroll);
    }

    private static void BringIntoView(GameRun run, Node node, ScrollRect scroll)
    {
        var view = scroll.Viewport ?? scroll.Node;
        for (var step = 0; step <= 20 && !Within(view, run.Driver.CenterOf(node), scroll); step++)
        {
            var at = 1 - step / 20f;
            if (scroll.Vertical) scroll.VerticalNormalizedPosition = at;
            if (scroll.Horizontal) scroll.HorizontalNormalizedPosition = 1 - at;
            scroll.StopMovement();
            run.Host.Step();
        }
    }

    // A button inside a hidden group (a picker waiting to be opened) takes no hits either.
    // Inside the view along the axes the scroll view moves: an outer list of rows is only asked about its own axis.
    private static bool Within(Node view, System.Numerics.Vector2 point, ScrollRect scroll)
    {
        if (scroll.Vertical && scroll.Horizontal) return UIGeometry.ContainsScreenPoint(view, point);
        var corners = view.GetWorldCorners();
        var (min, max) = (corners.Aggregate(System.Numerics.Vector2.Min), corners.Aggregate(System.Numerics.Vector2.Max));
        return scroll.Vertical ? point.Y >= min.Y && point.Y <= max.Y : point.X >= min.X && point.X <= max.X;
    }

    private static bool Hittable(Node node) =>
        CanvasGroup.BlocksRaycastsAt(node) && node.SelfAndDescendants(includeInactive: false)
            .Any(n => n.GetComponents<Graphic>().Any(g => g.IsActiveAndEnabled && g.RaycastTarget));

    private static List<Button> Buttons(Node root) =>
        root.SelfAndDescendants(includeInactive: false)
            .SelectMany(n => n.GetComponents<Button>())
            .Where(b => b.IsActiveAndEnabled)
            .ToList();

    private static string Relative(Node root, Button button) =>
        button.Node == root ? "." : button.Node.Path[(root.Path.Length + 1)..];

    private static List<string> Errors(GameRun run) =>
        run.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
}
