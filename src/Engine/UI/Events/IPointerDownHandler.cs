namespace Atelier.Engine.UI;

/// <summary>Called when the pointer goes down over this node or a child.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
