/*
 * Turns a drag along the handle's parent into a value from 0 to 1 and shows that value through the
 * handle's anchors. A drag starts by recording where the handle was grabbed; each later move
 * subtracts that offset and assigns Value, which clamps, redraws and notifies. Size sets both the
 * handle's length and the travel left over, so drawing and dragging must use the same formula.
 */
using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// A handle of relative <see cref="Size"/> that slides along its parent; <see cref="Value"/> 0..1 is its
/// position. Dragging the handle sets the value; a scroll view linked to it follows.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private Node? _handleRect;
    private AxisDirection _direction;
    private float _value;
    private float _size = 0.2f;
    private Vector2 _grabOffset;

    public Node? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public AxisDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>0..1: the handle's length as a part of the track.</summary>
    public float Size
    {
        get => _size;
        set
        {
            // Resizing moves the anchors but leaves the value alone and raises no event.
            _size = System.Math.Clamp(value, 0, 1);
            UpdateVisuals();
        }
    }

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        var value = System.Math.Clamp(input, 0, 1);
        // An unchanged value stops here, so dragging on past an end raises no repeated events.
        if (_value == value) return;
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (_handleRect == null) return;
        var axis = _direction.Axis();
        // The handle can travel only the part of the track it doesn't cover: value 0.5 and size
        // 0.2 give 0.4, so anchors 0.4 to 0.6.
        var movement = _value * (1 - _size);
        var (from, to) = _direction.Reversed() ? (1 - movement - _size, 1 - movement) : (movement, movement + _size);
        RectEdit.SetAnchors(_handleRect, RectEdit.With(Vector2.Zero, axis, from), RectEdit.With(Vector2.One, axis, to));
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || _handleRect == null) return;
        // Stays zero when the drag starts outside the handle, which then centres on the pointer.
        _grabOffset = Vector2.Zero;
        if (UIGeometry.ContainsScreenPoint(_handleRect, eventData.Position) && _handleRect.TryInverseTransformPoint(eventData.Position, out var local))
            _grabOffset = local - _handleRect.Rect.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        var track = _handleRect?.Parent;
        if (track == null || !track.TryInverseTransformPoint(eventData.Position, out var local)) return;
        var axis = _direction.Axis();
        var remaining = RectEdit.Get(track.Rect.Size, axis) * (1 - _size);
        // A handle as long as its track has nowhere to go, and the division below needs a positive
        // length.
        if (remaining <= 0) return;
        // Where the handle's low edge would be with its centre under the pointer (less the grab offset).
        var handleLength = RectEdit.Get(track.Rect.Size, axis) * _size;
        // On a 200 long track with size 0.2, a pointer at 100 and no offset gives 100 - 20 = 80;
        // of 160 remaining that is 0.5.
        var corner = RectEdit.Get(local - _grabOffset - track.Rect.Min, axis) - handleLength / 2;
        var t = System.Math.Clamp(corner / remaining, 0, 1);
        Value = _direction.Reversed() ? 1 - t : t;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // A separate event object keeps listeners added to the clone apart from those of its
        // source.
        OnValueChanged = new UIEvent<float>();
    }
}
