using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// A dim frame over its own rectangle with a square hole over one control: taps inside the hole reach the control
/// beneath, every other tap stops here. The hole is placed once per <see cref="Play"/> and stays there.
/// </summary>
public class GuideMask : Graphic
{
    /// <summary>The mask set up last.</summary>
    public static GuideMask? Self;

    public Node? _target;
    public Vector2 _targetMin;
    public Vector2 _targetMax;

    /// <summary>The child "TargetArea": a stand-in rectangle laid over the control.</summary>
    public Node? _targetArea;

    public void Init()
    {
        _targetArea = Node.Find("TargetArea");
        Self = this;
        Close();
    }

    public void Close() => Node.SetActive(false);

    /// <summary>Shows the mask with its hole over <paramref name="target"/> as it is now.</summary>
    public void Play(Node target)
    {
        Node.SetActive(true);
        if (_targetArea == null || !Node.TryInverseTransformPoint(new Vector2(target.Position.X, target.Position.Y), out var q))
        {
            Close();
            return;
        }
        _targetArea.AnchorMax = target.AnchorMax;
        _targetArea.AnchorMin = target.AnchorMin;
        _targetArea.AnchoredPosition = target.AnchoredPosition;
        _targetArea.Pivot = target.Pivot;
        _targetArea.SizeDelta = target.Size - (_targetArea.Parent?.Size ?? Vector2.Zero) * (target.AnchorMax - target.AnchorMin);
        _targetArea.LocalScale = target.LossyScale / Node.LossyScale;
        _targetArea.LocalPosition = new Vector3(q.X, q.Y, 0);
        _target = _targetArea;
        RefreshHole();
    }

    protected override void LateUpdate() => RefreshHole();

    /// <summary>Re-measures the hole; the mesh is rebuilt only when a corner moved.</summary>
    public void RefreshHole()
    {
        Vector2 min = Vector2.Zero, max = Vector2.Zero;
        if (_target is { IsDestroyed: false, ActiveInHierarchy: true } t)
        {
            var corners = t.GetWorldCorners();
            min = new Vector2(float.MaxValue);
            max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var local = Node.InverseTransformPoint(corner);
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
            }
        }
        if (min == _targetMin && max == _targetMax) return;
        _targetMin = min;
        _targetMax = max;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = Node.Rect;
        var colour = Color;
        var uv = Vector2.Zero;
        Vector2[] points =
        [
            new(r.XMin, r.YMin), _targetMin, new(_targetMax.X, _targetMin.Y), new(r.XMax, r.YMin),
            _targetMax, new(r.XMax, r.YMax), new(_targetMin.X, _targetMax.Y), new(r.XMin, r.YMax),
        ];
        foreach (var p in points) mesh.AddVertex(p, uv, colour);
        int[] triangles = [0, 1, 2, 2, 3, 0, 3, 2, 4, 4, 5, 3, 6, 7, 5, 5, 4, 6, 7, 6, 1, 1, 0, 7];
        for (var i = 0; i < triangles.Length; i += 3) mesh.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
    }

    /// <summary>A point inside the hole misses the mask, so the tap goes on to the control beneath.</summary>
    public override bool Raycast(Vector2 screenPoint)
    {
        if (!base.Raycast(screenPoint)) return false;
        return _targetArea is not { ActiveInHierarchy: true } area || !UIGeometry.ContainsScreenPoint(area, screenPoint);
    }
}
