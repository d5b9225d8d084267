using Atelier.Engine;
using Atelier.Engine.Desktop;

namespace Atelier.Bench;

/// <summary>The renderer's CPU half: the draw list a window would submit.</summary>
internal sealed class DrawListRenderer : IRenderer
{
    private readonly CanvasDrawer _drawer = new();
    private readonly DrawList _list = new();

    public void Render(World world) => _drawer.Build(world, _list);
}
