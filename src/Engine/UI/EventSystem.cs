namespace Atelier.Engine.UI;

/// <summary>Turns the frame's pointer and keyboard input into UI events.</summary>
public sealed class EventSystem
{
    private readonly World _world;

    internal EventSystem(World world) => _world = world;

    internal void Process(World world)
    {
    }
}
