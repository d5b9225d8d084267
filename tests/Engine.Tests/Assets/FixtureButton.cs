using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

/// <summary>A stand-in for a control that points at other parts of its template.</summary>
public sealed class FixtureButton : Behaviour
{
    public FixtureImage? TargetGraphic;
    public Node? Label;
    public List<Node> Items = new();
    public int Count;
    public long Big;
    public float Ratio;
    public Vector2 Offset;
    public Vector3 Axis;
    public Rect Area;
    public double? Maybe;
    public Texture? Icon;
    public Sprite[] Frames = [];
    public FixtureFill Fill;
}
