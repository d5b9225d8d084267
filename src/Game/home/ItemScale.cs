using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// The scale handle in a placed item's frame ("Btn/rightdown"): dragging it up shrinks the item, down enlarges it,
/// within <see cref="minScale"/> and <see cref="maxScale"/>; a mirrored item stays mirrored.
/// </summary>
public class ItemScale : Behaviour, IDragHandler
{
    /// <summary>Name of the placed character of the home scene, which stands a little smaller by default.</summary>
    public const string RoleItemName = "RoomRole(Clone)";

    /// <summary>The placed item: two levels above the handle.</summary>
    public Node? targetItem;

    public RoomMoveItem? moveItem;

    public float BaseScale = 1f;

    /// <summary>How far the scale may move either way from <see cref="BaseScale"/>.</summary>
    public float ScaleRange = 0.3f;

    /// <summary>Scale per pixel of pointer movement.</summary>
    public float ScaleSpeed = 0.0016f;

    public float minScale;
    public float maxScale;

    protected override void Awake()
    {
        targetItem = Node.Parent?.Parent;
        moveItem = targetItem?.GetComponent<RoomMoveItem>();
        BaseScale = targetItem?.Name == RoleItemName ? 0.8f : 1.0f;
        minScale = BaseScale - ScaleRange;
        maxScale = BaseScale + ScaleRange;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (targetItem == null) return;
        var dy = eventData.Delta.Y;
        var s = targetItem.LocalScale;
        if (moveItem is { IsTurn: true })
        {
            if ((dy > 0 && s.X > -minScale) || (dy < 0 && s.X < -maxScale)) return;
            s += new Vector3(dy, -dy, 0) * ScaleSpeed;
        }
        else
        {
            if ((dy > 0 && s.X < minScale) || (dy < 0 && s.X > maxScale)) return;
            s += new Vector3(-dy, -dy, -dy) * ScaleSpeed;
        }
        targetItem.LocalScale = ClampItemScale(s);
    }

    private Vector3 ClampItemScale(Vector3 s)
    {
        var y = Math.Clamp(s.Y, minScale, maxScale);
        var x = moveItem is { IsTurn: true } ? Math.Clamp(s.X, -maxScale, -minScale) : Math.Clamp(s.X, minScale, maxScale);
        return new Vector3(x, y, s.Z);
    }
}
