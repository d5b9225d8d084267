namespace Atelier.Engine.UI;

/// <summary>
/// Put on a canvas node to switch that canvas's hits off and on: while it is disabled, the graphics
/// whose nearest canvas is this one are never hit. A canvas without one is hit normally.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
