namespace Atelier.Engine.UI;

/// <summary>Called when this node stops being the selected node.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
