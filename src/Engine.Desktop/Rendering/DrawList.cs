using System.Numerics;

namespace Atelier.Engine.Desktop;

/// <summary>
/// One frame's drawing as plain data: quads in draw order, merged into batches of equal state. Built without
/// any graphics call, so building it is measured and tested headless; <see cref="GlBackend"/> submits it.
/// </summary>
internal sealed class DrawList
{
    private Vertex[] _vertices = new Vertex[4096];

    public readonly record struct Batch(DrawState State, int First, int Count);

    /// <summary>Where a material that works in its node's space finds it: world → local, and the picture's rectangle.</summary>
    public readonly record struct LocalSpace(Matrix3x2 WorldToLocal, Rect PictureRect);

    public List<Batch> Batches { get; } = new();
    public List<Rect> Clips { get; } = new();
    public List<LocalSpace> Locals { get; } = new();

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public int VertexCount { get; private set; }
    public int QuadCount => VertexCount / 4;

    public void Clear()
    {
        VertexCount = 0;
        Batches.Clear();
        Clips.Clear();
        Locals.Clear();
    }

    public int AddClip(Rect worldRect)
    {
        if (Clips.Count > 0 && Clips[^1] == worldRect) return Clips.Count - 1;
        Clips.Add(worldRect);
        return Clips.Count - 1;
    }

    public int AddLocal(LocalSpace local)
    {
        Locals.Add(local);
        return Locals.Count - 1;
    }

    /// <summary>Adds a quad: corners in order bottom-left, top-left, top-right, bottom-right (any winding works).</summary>
    public void AddQuad(in DrawState state, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (VertexCount + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var at = VertexCount;
        _vertices[at] = a;
        _vertices[at + 1] = b;
        _vertices[at + 2] = c;
        _vertices[at + 3] = d;
        VertexCount += 4;
        if (Batches.Count > 0 && Batches[^1].State == state)
        {
            var last = Batches[^1];
            Batches[^1] = last with { Count = last.Count + 4 };
        }
        else Batches.Add(new Batch(state, at, 4));
    }

    /// <summary>A triangle as a quad whose last corner repeats (the batch draws quads only).</summary>
    public void AddTriangle(in DrawState state, in Vertex a, in Vertex b, in Vertex c) => AddQuad(state, a, b, c, c);
}
