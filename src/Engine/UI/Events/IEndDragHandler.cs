namespace Atelier.Engine.UI;

/// <summary>Called when the drag ends with the release.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
