using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// A panel without a screen of its own: opening it logs that its feature is not built and closes it again, so the
/// buttons that lead to it work without showing anything.
/// </summary>
public abstract class StandInPanel : PanelBase
{
    /// <summary>What the player would see, for the log ("the home screen").</summary>
    protected abstract string Feature { get; }

    public override void OnInit()
    {
        // No template: the framework gives the panel an empty root.
        panelPath = "";
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        Log.Info($"{PanelName}: {Feature} is not built yet");
    }

    public override void OnShowed() => Close();
}
