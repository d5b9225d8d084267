using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;

namespace Atelier.Game.Tests.Settings;

/// <summary>Small helpers for driving the settings, community and developer panels over the start screen.</summary>
internal static class PanelHelpers
{
    public const string Layer = "CanvasRoot/Canvas/";

    /// <summary>Clicks a button inside a scroll view, scrolling until it shows in the view's window first.</summary>
    public static void ClickInList(GameRun run, ScrollRect scroll, Node button)
    {
        var view = scroll.Viewport ?? scroll.Node;
        foreach (var position in new[] { 1f, 0.75f, 0.5f, 0.25f, 0f })
        {
            scroll.VerticalNormalizedPosition = position;
            scroll.StopMovement();
            run.Host.Step();
            if (view.WorldBounds.Contains(run.Driver.CenterOf(button)))
            {
                run.Driver.Click(button);
                return;
            }
        }
        throw new InvalidOperationException($"{button.Path} never scrolls into view");
    }

    public static string TextOf(GameRun run, string path) => run.Find(path).GetComponent<Text>()!.Value;
}
