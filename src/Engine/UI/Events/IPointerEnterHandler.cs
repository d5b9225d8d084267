namespace Atelier.Engine.UI;

/// <summary>Called when the pointer comes over this node or a child.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
