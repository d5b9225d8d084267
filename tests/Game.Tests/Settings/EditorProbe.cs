using QV;

namespace Atelier.Game.Tests.Settings;

/// <summary>Stands in for an editor registered under another panel's name; it records whether it was closed.</summary>
public sealed class EditorProbe : PanelBase
{
    public int Closings;

    public override void OnClosing() => Closings++;
}
