namespace Atelier.Engine.UI;

/// <summary>Called when the pointer moves during a drag (this node is the drag handler).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
