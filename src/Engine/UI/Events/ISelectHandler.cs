namespace Atelier.Engine.UI;

/// <summary>Called when this node becomes the event system's selected node.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
