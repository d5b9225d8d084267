using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Turns the frame's pointer and keyboard input into UI events. Each press and release of the frame is taken in
/// the order it happened (a quick click can go down and up within one frame), each as follows: raycast under the pointer;
/// on a press, down to the first down handler up the tree (or the click handler) and the drag handler
/// is chosen; enter and exit as the hovered node changes; once the pointer has moved
/// <see cref="PixelDragThreshold"/> pixels, begin drag and drag go to the drag handler, and when that is
/// not the pressed node the press is cancelled (up, no click); on release, up, then click when released
/// over the pressed node, then end drag. The wheel scrolls the scroll handler under the pointer; keys and
/// typed text go to the focused input field.
/// </summary>
public sealed class EventSystem
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly World _world;
    private readonly PointerEventData _pointer;
    private readonly List<RaycastResult> _hits = new();
    private readonly List<Canvas> _canvases = new();
    private bool _hasPointerPosition;
    private bool _selecting;

    internal EventSystem(World world)
    {
        _world = world;
        _pointer = new PointerEventData(this);
    }

    /// <summary>The event system of the current world.</summary>
    public static EventSystem? Current => World.Current?.EventSystem;

    /// <summary>How far (in screen pixels) the pointer must move from the press before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The selected node: the input field being edited, the last pressed selectable.</summary>
    public Node? Selected { get; private set; }

    /// <summary>Every graphic under the screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        UIRaycast.RaycastAll(_world, screenPoint, results, _canvases);

    /// <summary>Makes a node the selected one: the old one gets deselect, the new one select.</summary>
    public void SetSelected(Node? node, BaseEventData? data = null)
    {
        if (_selecting)
        {
            Log.Warning($"selection change to '{node?.Name}' ignored: a selection change is already running");
            return;
        }
        if (node == Selected) return;
        _selecting = true;
        try
        {
            data ??= new BaseEventData(this);
            var old = Selected;
            ExecuteEvents.Execute(old, data, ExecuteEvents.DeselectHandler);
            Selected = node;
            ExecuteEvents.Execute(node, data, ExecuteEvents.SelectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    internal void Process(World world)
    {
        if (Selected is { IsDestroyed: true }) Selected = null;
        var input = world.Input;
        var data = _pointer;
        data.ScrollDelta = input.Scroll;
        data.Button = PointerButton.Left;
        var now = world.Time.UnscaledTime;

        // Each press and release in the order it happened, so one frame can hold a whole click (or two).
        Node? over = null;
        var at = data.Position;
        foreach (var transition in input.PointerTransitions)
        {
            over = Pointer(data, transition.Position, transition.Down, input.PointerHeld, now);
            at = transition.Position;
        }
        if (input.PointerTransitions.Count == 0 || at != input.PointerPosition)
            over = Pointer(data, input.PointerPosition, null, input.PointerHeld, now);

        if (data.IsScrolling) Send(ExecuteEvents.GetEventHandler<IScrollHandler>(over), data, ExecuteEvents.ScrollHandler);

        if (Selected?.GetComponent<InputField>() is { IsFocused: true } field) field.ProcessKeyboard(input);
    }

    /// <summary>The pointer at a position, pressing (true), releasing (false) or only moving (null); the node under it.</summary>
    private Node? Pointer(PointerEventData data, Vector2 position, bool? down, bool held, float now)
    {
        data.Delta = _hasPointerPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        _hasPointerPosition = true;

        RaycastAll(position, _hits);
        data.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var over = data.PointerCurrentRaycast.Node;

        if (down == true) Press(data, over, now);
        EnterAndExit(data, over);
        if (data.PointerDrag != null && (down != null || held)) Drag(data);
        if (down == false) Release(data, over);
        return over;
    }

    private void Press(PointerEventData data, Node? over, float now)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // Pressing anything that would not take the selection clears it (ends text editing).
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != Selected) SetSelected(null, data);

        data.Reset();
        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        data.ClickCount = pressed != null && pressed == data.LastPress && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.LastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        Send(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPointerMoving) return;
        if (!data.Dragging && PastThreshold(data))
        {
            Send(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        if (!data.Dragging) return;
        if (data.PointerPress != data.PointerDrag)
        {
            // The drag belongs to another node (a scroll view above a button): the press is off.
            Send(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        Send(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    private bool PastThreshold(PointerEventData data) =>
        !data.UseDragThreshold || (data.Position - data.PressPosition).LengthSquared() >= (float)PixelDragThreshold * PixelDragThreshold;

    private void Release(PointerEventData data, Node? over)
    {
        Send(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
            Send(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        if (data.PointerDrag != null && data.Dragging) Send(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.Dragging = false;
        data.PointerDrag = null;
    }

    // Exit goes to the old hovered nodes up to the ancestor they share with the new one, enter to the new ones.
    private void EnterAndExit(PointerEventData data, Node? enter)
    {
        var hovered = data.HoveredList;
        if (enter == null || data.PointerEnter == null)
        {
            foreach (var n in hovered.ToArray()) Send(n, data, ExecuteEvents.PointerExitHandler);
            hovered.Clear();
            if (enter == null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        if (data.PointerEnter == enter) return;
        var common = CommonAncestor(data.PointerEnter, enter);
        for (var n = data.PointerEnter; n != null && n != common; n = n.Parent)
        {
            Send(n, data, ExecuteEvents.PointerExitHandler);
            hovered.Remove(n);
        }
        data.PointerEnter = enter;
        for (var n = enter; n != null && n != common; n = n.Parent)
        {
            Send(n, data, ExecuteEvents.PointerEnterHandler);
            hovered.Add(n);
        }
    }

    private static Node? CommonAncestor(Node? a, Node? b)
    {
        for (var x = a; x != null; x = x.Parent)
            for (var y = b; y != null; y = y.Parent)
                if (x == y) return x;
        return null;
    }

    private static void Send<T>(Node? target, PointerEventData data, Action<T, BaseEventData> function) where T : class, IEventSystemHandler
    {
        if (target == null) return;
        data.Reset();
        ExecuteEvents.Execute(target, data, function);
    }
}
