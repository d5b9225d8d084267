namespace Atelier.Engine.UI;

/// <summary>Called when the pointer that went down on this node is released, wherever it is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
