/*
 * Maps a pointer position on a track to a number in a configurable range and draws that number
 * through anchors or an image's fill amount. Presses and drags meet in UpdateDrag, which assigns
 * NormalizedValue; that scales to the range and goes through Value to Set, where clamping,
 * rounding, redrawing and notification happen. The grab offset is fixed at the press and holds for
 * the drag that follows.
 */
using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching
/// <see cref="FillRect"/> (or filling it, when it is a filled image) and placing <see cref="HandleRect"/>
/// through their anchors. Pressing sets the value at the pointer, dragging follows it; grabbing the
/// handle keeps the grab point under the pointer.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1;
    private bool _wholeNumbers;
    private float _value;
    private Node? _fillRect;
    private Node? _handleRect;
    private AxisDirection _direction;
    private Vector2 _grabOffset;

    public Node? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public Node? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public AxisDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>
    /// A new limit may push the value and raise the event: with value 2, a minimum of 5 makes it 5.
    /// The extra redraw is needed because Set returns early for an unchanged value, though its
    /// place in the range has moved.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); UpdateVisuals(); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); UpdateVisuals(); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A range running from 10 down to 0
        // also works: 7.5 gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0 : System.Math.Clamp((Value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * value;
    }

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored value within the limits without notifying listeners.
        Set(_value, false);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        var value = Clamp(input);
        // Compares after clamping and rounding, so small drags within one whole number raise no
        // event.
        if (_value == value) return;
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private float Clamp(float v)
    {
        // Math.Clamp throws when its lower limit exceeds the upper, so reversed limits are swapped
        // first.
        var (lo, hi) = _min <= _max ? (_min, _max) : (_max, _min);
        v = System.Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        var axis = _direction.Axis();
        var position = _direction.Reversed() ? 1 - NormalizedValue : NormalizedValue;
        if (_fillRect != null)
        {
            if (_fillRect.GetComponent<Image>() is { Type: ImageType.Filled } filled)
            {
                filled.FillAmount = NormalizedValue;
                // The fill amount does the cropping here, so the rectangle spans its whole parent.
                RectEdit.SetAnchors(_fillRect, Vector2.Zero, Vector2.One);
            }
            else if (_direction.Reversed())
            {
                // Reversed, the fill grows from the far end: 0.25 gives position 0.75 and anchors
                // 0.75 to 1.
                RectEdit.SetAnchors(_fillRect, RectEdit.With(Vector2.Zero, axis, position), Vector2.One);
            }
            else
            {
                RectEdit.SetAnchors(_fillRect, Vector2.Zero, RectEdit.With(Vector2.One, axis, position));
            }
        }
        if (_handleRect != null)
            RectEdit.SetAnchors(_handleRect, RectEdit.With(Vector2.Zero, axis, position), RectEdit.With(Vector2.One, axis, position));
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Checked before the base call, so a refused press neither selects the slider nor shows it
        // pressed.
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        // Grabbing the handle stores the pointer in handle coordinates and leaves the value
        // unchanged; a press elsewhere jumps to the pointer at once.
        if (_handleRect != null && UIGeometry.ContainsScreenPoint(_handleRect, eventData.Position))
            _handleRect.TryInverseTransformPoint(eventData.Position, out _grabOffset);
        else
            UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) UpdateDrag(eventData);
    }

    /// <summary>
    /// Each press turns the threshold back on before this call, so it must be cleared every time
    /// for the drag to start at the first movement.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    // The value is where the pointer is along the handle's (else the fill's) parent rectangle.
    private void UpdateDrag(PointerEventData eventData)
    {
        var track = _handleRect?.Parent ?? _fillRect?.Parent;
        if (track == null) return;
        var axis = _direction.Axis();
        var length = RectEdit.Get(track.Rect.Size, axis);
        if (length <= 0 || !track.TryInverseTransformPoint(eventData.Position, out var local)) return;
        // With a track 200 long, a pointer 130 from its low edge and a grab offset of 10, this is
        // 120 and t is 0.6.
        var along = RectEdit.Get(local - track.Rect.Min - _grabOffset, axis);
        var t = System.Math.Clamp(along / length, 0, 1);
        NormalizedValue = _direction.Reversed() ? 1 - t : t;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = new UIEvent<float>();
    }
}
