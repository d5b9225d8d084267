namespace Atelier.Engine.UI;

/// <summary>Places canvases on the screen and runs layout groups and size fitters, once per frame.</summary>
internal static class LayoutSystem
{
    internal static void Run(World world)
    {
    }
}
