using System.Numerics;

namespace Atelier.Engine;

/// <summary>
/// The rect transform of a node. Space is y up; a child's rectangle is placed inside its parent's
/// rectangle by anchors (0..1 of the parent), a pivot (0..1 of itself), an anchored position
/// (pivot offset from the anchor reference point) and a size delta (size beyond the anchor span).
/// On the overlay canvases world space is screen pixels, origin bottom-left.
/// </summary>
public sealed partial class Node
{
    // A transform change stamps the node's world (or, outside any world, the detached nodes) with a number never
    // handed out before. A cached world matrix holds while its world still carries the stamp it was computed under,
    // so a move in one world leaves the caches of every other world alone.
    private static long _lastStamp;
    private static long _detachedStamp;
    private long _cachedStamp = -1;
    private Matrix3x2 _cachedWorld;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private float _positionZ;

    private long CurrentStamp => World?.TransformStamp ?? _detachedStamp;

    private void TransformChanged()
    {
        var stamp = ++_lastStamp;
        if (World != null) World.TransformStamp = stamp;
        else _detachedStamp = stamp;
    }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; TransformChanged(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; TransformChanged(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; TransformChanged(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; TransformChanged(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; TransformChanged(); } }

    /// <summary>Scale as a 3-vector so that a negative x mirrors.</summary>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; TransformChanged(); } }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => _localRotation; set { _localRotation = value; TransformChanged(); } }

    /// <summary>The parent's rectangle in its own space (a zero rectangle at the origin for a root).</summary>
    private Rect ParentRect => Parent?.Rect ?? default;

    /// <summary>This node's rectangle in its own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Actual size: the anchor span of the parent plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentRect;
            return new Vector2(p.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X,
                               p.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var p = ParentRect;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - p.Width * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - p.Height * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    public float Width { get => Size.X; set => SetSizeWithCurrentAnchors(0, value); }
    public float Height { get => Size.Y; set => SetSizeWithCurrentAnchors(1, value); }

    private Vector2 AnchorReference
    {
        get
        {
            var p = ParentRect;
            return new Vector2(p.X + p.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X),
                               p.Y + p.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y));
        }
    }

    /// <summary>Position of the pivot in the parent's space; setting it moves the anchored position.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + _anchoredPosition;
            return new Vector3(p.X, p.Y, _positionZ);
        }
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            _positionZ = value.Z;
            TransformChanged();
        }
    }

    /// <summary>Local → parent space: scale, then rotate, then move to the local position.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                 * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>Local → world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var stamp = CurrentStamp;
            if (_cachedStamp == stamp) return _cachedWorld;
            var m = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            _cachedWorld = m;
            _cachedStamp = stamp;
            return m;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>World → local space; false when the node is scaled to nothing.</summary>
    public bool TryInverseTransformPoint(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(world, inv);
        return true;
    }

    public Vector2 InverseTransformPoint(Vector2 world) =>
        TryInverseTransformPoint(world, out var l) ? l : Vector2.Zero;

    /// <summary>World position of the pivot; setting it keeps the node's anchors.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            var local = Parent == null ? new Vector2(value.X, value.Y) : Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local.X, local.Y, value.Z - (Parent?.WorldZ ?? 0));
        }
    }

    private float WorldZ => _positionZ + (Parent?.WorldZ ?? 0);

    /// <summary>Sum of rotations up the tree, in degrees.</summary>
    public float WorldRotation => _localRotation + (Parent?.WorldRotation ?? 0);

    /// <summary>Product of scales up the tree (ignores rotation skew, as a lossy scale does).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
            Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        ];
    }

    /// <summary>The axis-aligned world box around the node's rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var c = GetWorldCorners();
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Sets anchors to stretch over the whole parent with no margin.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        TransformChanged();
    }

    private readonly record struct WorldPose(Vector3 Position, float Rotation, Vector3 Scale);

    private WorldPose CaptureWorldPose() => new(Position, WorldRotation, LossyScale);

    private void RestoreWorldPose(WorldPose pose)
    {
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        static float Div(float a, float b) => b == 0 ? a : a / b;
        _localScale = new Vector3(Div(pose.Scale.X, parentScale.X), Div(pose.Scale.Y, parentScale.Y), Div(pose.Scale.Z, parentScale.Z));
        _localRotation = pose.Rotation - (Parent?.WorldRotation ?? 0);
        TransformChanged();
        Position = pose.Position;
    }

    internal void CopyTransformFrom(Node o)
    {
        _anchorMin = o._anchorMin;
        _anchorMax = o._anchorMax;
        _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition;
        _sizeDelta = o._sizeDelta;
        _localScale = o._localScale;
        _localRotation = o._localRotation;
        _positionZ = o._positionZ;
        TransformChanged();
    }
}
