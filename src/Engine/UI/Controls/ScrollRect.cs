/*
 * Moves a content node behind a view by writing its AnchoredPosition, from pointer events,
 * scrollbar listeners or the normalized properties. UpdateBounds measures view and content in the
 * view's space, and CalculateOffset, the position getters and the scrollbar sizes read those
 * cached rectangles, so they must be refreshed after anything moves. Pointer handlers move the
 * content directly and LateUpdate adds spring, inertia and clamping. LateUpdate also derives the
 * drag speed, refreshes the scrollbars and raises OnValueChanged, so a change made by code is
 * reported there and not in the setter.
 */
using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> (a child of <see cref="Viewport"/>) moves by dragging, the wheel
/// and <see cref="NormalizedPosition"/> (0 = left / bottom, 1 = right / top). Content smaller than the
/// viewport sits at the top-left and cannot scroll. After a drag the content keeps going with inertia
/// and, when elastic, springs back inside the edges. Linked scrollbars show and set the position.
/// Motion runs in unscaled time. Changing <see cref="Content"/> at any time is safe: the motion stops
/// and the new content is measured afresh.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Node? _content;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    /// <summary>
    /// Non-null exactly while this view listens to the bar; kept so that Unlisten can remove the
    /// same delegate that Listen added.
    /// </summary>
    private Action<float>? _onHorizontalBar;
    private Action<float>? _onVerticalBar;
    private bool _dragging;
    private bool _scrolling;
    /// <summary>
    /// Pointer in the view's space and content position at the start of the drag; each drag event
    /// is worked out from these two, so errors do not add up.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    /// <summary>
    /// False means there is no earlier frame to compare with: the next LateUpdate records its state
    /// without raising OnValueChanged.
    /// </summary>
    private bool _hasPrev;

    public Node? Content
    {
        // A destroyed node reads as null, so callers need only the null check.
        get => Live(_content);
        set
        {
            if (_content == value) return;
            _content = value;
            StopMovement();
            // A running drag must end here, since its start position belongs to the old content.
            _dragging = false;
            _hasPrev = false;
        }
    }

    /// <summary>The visible area; the scroll view's own node when not set.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back inside the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 50;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => LinkScrollbar(ref _horizontalScrollbar, value, ref _onHorizontalBar, 0);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => LinkScrollbar(ref _verticalScrollbar, value, ref _onVerticalBar, 1);
    }

    /// <summary>
    /// Falls back to the own node when the viewport is unset or destroyed.
    /// </summary>
    private Node ViewNode => Live(Viewport) ?? Node;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Only clears the speed; content past an elastic edge is still pulled back by LateUpdate.
    /// </summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    protected internal override void OnEnable()
    {
        // Links made while disabled get their listeners here, because LinkScrollbar listens only
        // when active.
        Listen(_horizontalScrollbar, ref _onHorizontalBar, 0);
        Listen(_verticalScrollbar, ref _onVerticalBar, 1);
        _hasPrev = false;
    }

    protected internal override void OnDisable()
    {
        Unlisten(_horizontalScrollbar, ref _onHorizontalBar);
        Unlisten(_verticalScrollbar, ref _onVerticalBar);
        _dragging = false;
        StopMovement();
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Catches coasting content at the press, before any drag has begun.
        if (eventData.Button == PointerButton.Left) StopMovement();
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is not { } content) return;
        UpdateBounds();
        // When the pointer cannot be mapped into the view, no drag starts and OnDrag then ignores
        // its events.
        if (!ViewNode.TryInverseTransformPoint(eventData.Position, out _pointerStart)) return;
        _contentStart = content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is not { } content) return;
        if (!ViewNode.TryInverseTransformPoint(eventData.Position, out var cursor)) return;
        UpdateBounds();
        // Start position plus total pointer travel, not yet limited by the edges.
        var position = _contentStart + (cursor - _pointerStart);
        // Past an edge the content follows the pointer less and less (elastic) or not at all (clamped).
        var offset = CalculateOffset(position - content.AnchoredPosition);
        // Puts the content exactly on the edge; the elastic case then gives back a part of the
        // overshoot. With a view 300 wide and a pull 100 past the left edge, offset.X is -100 and
        // RubberDelta about -46.5, so the content rests 46.5 past the edge.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // Velocity is left alone, so the speed gathered while dragging carries on as inertia.
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is not { } content) return;
        UpdateBounds();
        // The wheel away from the player scrolls toward the top: the content moves down.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        // With one free axis the stronger wheel direction drives it: on a vertical view a delta of
        // (3, 1) becomes (0, 3).
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (eventData.IsScrolling) _scrolling = true;
        var position = content.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped is limited here; Elastic may pass the edge and is sprung back in
        // LateUpdate.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { } content) return;
        // Layout has to come before UpdateBounds, or the offset would be worked out from the old
        // size.
        EnsureLayout(content);
        UpdateBounds();
        var dt = Node.World?.Time.UnscaledDeltaTime ?? 0;
        var offset = CalculateOffset(Vector2.Zero);
        // The spring and inertia wait while the pointer holds the content, and nothing moves in a
        // frame without elapsed time.
        if (dt > 0 && !_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = RectEdit.Get(position, axis);
                var v = RectEdit.Get(velocity, axis);
                var o = RectEdit.Get(offset, axis);
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    // A wheel event since the last LateUpdate triples the spring time, so the edge
                    // pulls more softly against continued scrolling.
                    var smooth = _scrolling ? Elasticity * 3 : Elasticity;
                    // The target is the current position plus the offset, which is the edge
                    // itself; v carries the spring's speed to the next frame.
                    p = Damping.SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 is 135 after one second, however many frames that
                    // took. Speeds below 1 are cut to zero so that coasting ends.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                position = RectEdit.With(position, axis, p);
                velocity = RectEdit.With(velocity, axis, v);
            }
            Velocity = velocity;
            // CalculateOffset expects a movement relative to the measured bounds, which still
            // describe the content's current position.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            // Speed since the previous frame, blended in gradually to smooth out jerky pointer
            // movement: at dt = 0.02 the new speed counts for a fifth, and from 0.1 upwards it
            // replaces the old one.
            var moved = (content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1, dt * 10));
        }
        UpdateScrollbars(offset);
        // Resizing the view or the content counts as a change too, since it alters the normalized
        // position.
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.AnchoredPosition != _prevPosition)
        {
            if (_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = content.AnchoredPosition;
            _hasPrev = true;
        }
        // The softer spring lasts for one LateUpdate per wheel event.
        _scrolling = false;
    }

    // Content filled this frame has not been laid out yet; lay it out before measuring it.
    private static void EnsureLayout(Node content)
    {
        // Content without a layout controller keeps its size and needs no rebuild.
        if (LayoutRebuilder.HasController(content)) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    /// <summary>
    /// Share of the hidden length lying before the view's minimum edge. Content 1000 long starting
    /// at -350 in a view of 300 starting at 0 gives 350 / 700 = 0.5. The result is not clamped, so
    /// content pulled past an edge reads below 0 or above 1.
    /// </summary>
    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = RectEdit.Get(_contentBounds.Size, axis);
        var viewSize = RectEdit.Get(_viewBounds.Size, axis);
        var contentMin = RectEdit.Get(_contentBounds.Min, axis);
        var viewMin = RectEdit.Get(_viewBounds.Min, axis);
        // Nothing is hidden, so the division would be by about zero; the answer is then one end or
        // the other.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalizedPosition: in a view of 300 starting at 0, content of 1000 and a
    /// value of 0.25 want the content's minimum at -175. The value is not clamped, and the
    /// Horizontal and Vertical switches are not consulted.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is not { } content) return;
        EnsureLayout(content);
        UpdateBounds();
        var hidden = RectEdit.Get(_contentBounds.Size, axis) - RectEdit.Get(_viewBounds.Size, axis);
        var wantedMin = RectEdit.Get(_viewBounds.Min, axis) - value * hidden;
        var shift = wantedMin - RectEdit.Get(_contentBounds.Min, axis);
        // Tiny shifts are dropped, which also leaves the axis' speed untouched.
        if (MathF.Abs(shift) <= 0.01f) return;
        content.AnchoredPosition = RectEdit.With(content.AnchoredPosition, axis, RectEdit.Get(content.AnchoredPosition, axis) + shift);
        // A position set from outside ends coasting on this axis only.
        Velocity = RectEdit.With(Velocity, axis, 0);
        UpdateBounds();
    }

    /// <summary>
    /// Common path for drag, wheel and LateUpdate; a switched-off axis keeps its present
    /// coordinate, and the bounds are refreshed after a real move.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is not { } content) return;
        if (!Horizontal) position.X = content.AnchoredPosition.X;
        if (!Vertical) position.Y = content.AnchoredPosition.Y;
        if (position == content.AnchoredPosition) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    // The view's rectangle and the content's box in the view's space; content smaller than the view
    // counts as view-sized, grown away from its pivot, so that it cannot scroll.
    private void UpdateBounds()
    {
        var view = ViewNode;
        _viewBounds = view.Rect;
        if (Content is not { } content)
        {
            _contentBounds = default;
            return;
        }
        var corners = content.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            // Taking the extremes of all corners gives an enclosing box even when the content is
            // rotated relative to the view.
            var p = view.InverseTransformPoint(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var centre = (min + max) / 2;
        var pivot = content.Pivot;
        if (_viewBounds.Width > size.X)
        {
            // Shifts the centre so that the pivot's side stays put. Content from 0 to 100 with
            // pivot 0 in a view of 300 has its centre moved from 50 to 150 and so counts as 0 to
            // 300.
            centre.X -= (_viewBounds.Width - size.X) * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (_viewBounds.Height > size.Y)
        {
            centre.Y -= (_viewBounds.Height - size.Y) * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    // How far the content, moved by delta, would have to move back to sit inside the view.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted || Content == null) return offset;
        if (Horizontal)
        {
            // Negative when a gap opens at the left, while toMax is positive for a gap at the
            // right. Content at 20 to 520 in a view from 0 to 300 gives -20. The small tolerance
            // keeps rounding errors from starting the spring.
            var toMin = _viewBounds.XMin - (_contentBounds.XMin + delta.X);
            var toMax = _viewBounds.XMax - (_contentBounds.XMax + delta.X);
            if (toMin < -0.001f) offset.X = toMin;
            else if (toMax > 0.001f) offset.X = toMax;
        }
        if (Vertical)
        {
            var toMin = _viewBounds.YMin - (_contentBounds.YMin + delta.Y);
            var toMax = _viewBounds.YMax - (_contentBounds.YMax + delta.Y);
            if (toMax > 0.001f) offset.Y = toMax;
            else if (toMin < -0.001f) offset.Y = toMin;
        }
        return offset;
    }

    /// <summary>
    /// Part of the overshoot that stays visible: it grows ever more slowly with the pull and stays
    /// below the view's size. The sign follows the overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar != null)
        {
            // The handle shows the visible share and shrinks while the content is past an edge:
            // 300 of 1000 gives 0.3, and an overshoot of 100 makes it 0.2.
            _horizontalScrollbar.Size = _contentBounds.Width > 0 ? System.Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0, 1) : 1;
            // Notifying would call back into SetNormalizedPosition, which moves the content and
            // clears its speed.
            _horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalScrollbar != null)
        {
            _verticalScrollbar.Size = _contentBounds.Height > 0 ? System.Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0, 1) : 1;
            _verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void LinkScrollbar(ref Scrollbar? field, Scrollbar? value, ref Action<float>? listener, int axis)
    {
        if (field == value) return;
        // The old bar must be released before the field changes, or it would go on moving this
        // content.
        Unlisten(field, ref listener);
        field = value;
        if (IsActiveAndEnabled) Listen(field, ref listener, axis);
    }

    private void Listen(Scrollbar? bar, ref Action<float>? listener, int axis)
    {
        // A held delegate means already listening, so a second call adds nothing.
        if (bar == null || listener != null) return;
        listener = axis == 0 ? v => SetNormalizedPosition(v, 0) : v => SetNormalizedPosition(v, 1);
        bar.OnValueChanged.AddListener(listener);
    }

    private static void Unlisten(Scrollbar? bar, ref Action<float>? listener)
    {
        if (listener != null) bar?.OnValueChanged.RemoveListener(listener);
        listener = null;
    }

    private static Node? Live(Node? node) => node is { IsDestroyed: false } ? node : null;

    // The copy's listeners would call back into the original.
    protected internal override void OnCloned()
    {
        OnValueChanged = new UIEvent<Vector2>();
        // Without clearing these, Listen would take the copy as already listening and never attach
        // it.
        _onHorizontalBar = null;
        _onVerticalBar = null;
        _dragging = false;
        _hasPrev = false;
        Velocity = Vector2.Zero;
    }
}
