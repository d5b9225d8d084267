using System.Numerics;

namespace Atelier.Engine;

/// <summary>Plays the player in tests: clicks nodes by path, drags, types, presses keys, advances time.</summary>
public sealed class TestDriver
{
    private readonly HeadlessHost _host;

    internal TestDriver(HeadlessHost host) => _host = host;

    private World World => _host.World;

    /// <summary>A node by global path ("CanvasRoot/Canvas/Panel(Clone)/Button"); fails the test if missing.</summary>
    public Node Find(string path) =>
        World.Find(path) ?? throw new InvalidOperationException($"no active node at '{path}'");

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    /// <summary>Screen point at the centre of a node's rectangle.</summary>
    public Vector2 CenterOf(Node node) => node.TransformPoint(node.Rect.Center);

    /// <summary>Presses and releases the pointer at the node's centre, a frame each.</summary>
    public void Click(string path) => ClickAt(CenterOf(Find(path)));

    public void Click(Node node) => ClickAt(CenterOf(node));

    public void ClickAt(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
    }

    public void PointerDown(Vector2 screen)
    {
        World.Input.PressPointer(screen);
        _host.Step();
    }

    public void PointerUp(Vector2 screen)
    {
        World.Input.ReleasePointer(screen);
        _host.Step();
    }

    public void MovePointer(Vector2 screen)
    {
        World.Input.PointerPosition = screen;
        _host.Step();
    }

    /// <summary>Drags from a node's centre by an offset in screen pixels over some frames, then releases.</summary>
    public void Drag(string path, Vector2 offset, int steps = 10) => DragFrom(CenterOf(Find(path)), offset, steps);

    public void DragFrom(Vector2 start, Vector2 offset, int steps = 10)
    {
        PointerDown(start);
        for (var i = 1; i <= steps; i++) MovePointer(start + offset * (i / (float)steps));
        PointerUp(start + offset);
    }

    public void Scroll(Vector2 at, Vector2 delta)
    {
        World.Input.PointerPosition = at;
        World.Input.Scroll = delta;
        _host.Step();
    }

    /// <summary>Types text into whatever has keyboard focus, in one frame.</summary>
    public void TypeText(string text)
    {
        World.Input.Type(text);
        _host.Step();
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void PressKey(Key key)
    {
        World.Input.PressKey(key);
        _host.Step();
        World.Input.ReleaseKey(key);
        _host.Step();
    }

    public void Step(int frames = 1) => _host.Step(frames);

    public void AdvanceTime(float seconds) => _host.Advance(seconds);
}
