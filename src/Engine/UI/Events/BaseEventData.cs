namespace Atelier.Engine.UI;

/// <summary>What a UI event carries; a handler may mark it used.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem = null) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }
    public bool Used { get; private set; }

    public void Use() => Used = true;
    public void Reset() => Used = false;

    /// <summary>The event system's selected node.</summary>
    public Node? Selected => EventSystem?.Selected;
}
