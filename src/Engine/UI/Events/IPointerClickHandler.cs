namespace Atelier.Engine.UI;

/// <summary>Called when a press and release on this node, without a drag handed elsewhere.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
