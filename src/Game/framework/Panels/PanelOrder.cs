namespace QV;

/// <summary>The four canvas layers under "CanvasRoot", bottom to top.</summary>
public enum PanelOrder
{
    Canvas = 0,
    CanvasEffect = 1,
    CanvasWindows = 2,
    CanvasTips = 3,
}
