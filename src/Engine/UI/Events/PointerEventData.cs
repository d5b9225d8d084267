using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>The state of the pointer as its events see it. Positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData : BaseEventData
{
    private readonly List<Node> _hovered = new();

    public PointerEventData(EventSystem? eventSystem = null) : base(eventSystem)
    {
    }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame (y positive = away from the player).</summary>
    public Vector2 ScrollDelta { get; set; }

    public PointerButton Button { get; set; } = PointerButton.Left;

    /// <summary>The topmost hit when the pointer went down.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The topmost hit this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The node the pointer is over (the topmost hit's node).</summary>
    public Node? PointerEnter { get; set; }

    /// <summary>The node that took the press (its down or click handler); null once a drag went elsewhere.</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node hit by the press, whether or not it handles anything.</summary>
    public Node? RawPointerPress { get; set; }

    /// <summary>The drag handler chosen at the press.</summary>
    public Node? PointerDrag { get; set; }

    /// <summary>The node that took the press before this one (for counting clicks).</summary>
    public Node? LastPress { get; set; }

    public bool Dragging { get; set; }
    public bool EligibleForClick { get; set; }

    /// <summary>False lets a drag begin at the first movement (sliders and scrollbars ask for this).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Presses in quick succession on the same node: 1, 2, ...</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>Nodes the pointer is inside, from the entered node up to its ancestors.</summary>
    public IReadOnlyList<Node> Hovered => _hovered;

    internal List<Node> HoveredList => _hovered;

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
    public bool IsScrolling => ScrollDelta.LengthSquared() > 0;
}
