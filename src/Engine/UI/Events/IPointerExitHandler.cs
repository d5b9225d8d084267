namespace Atelier.Engine.UI;

/// <summary>Called when the pointer leaves this node and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
