namespace Atelier.Engine;

/// <summary>Draws a world's frame; the desktop back end supplies one, headless runs have none.</summary>
public interface IRenderer
{
    void Render(World world);
}
