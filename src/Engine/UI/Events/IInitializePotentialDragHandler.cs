namespace Atelier.Engine.UI;

/// <summary>Called when a press lands on this drag handler, before any drag begins.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
