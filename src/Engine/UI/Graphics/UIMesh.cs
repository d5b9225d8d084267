using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>Triangles a graphic draws, in its node's local space; three indices per triangle.</summary>
public sealed class UIMesh
{
    public List<UIVertex> Vertices { get; } = new();
    public List<int> Indices { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        Vertices.Add(new UIVertex(position, uv, color));
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>A rectangle with its texture rectangle (both y up); nothing when it has no area.</summary>
    public void AddQuad(Rect position, Rect uv, Color color)
    {
        if (position.Width <= 0 || position.Height <= 0) return;
        var i = AddVertex(position.Min, uv.Min, color);
        AddVertex(new Vector2(position.XMin, position.YMax), new Vector2(uv.XMin, uv.YMax), color);
        AddVertex(position.Max, uv.Max, color);
        AddVertex(new Vector2(position.XMax, position.YMin), new Vector2(uv.XMax, uv.YMin), color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }
}
