namespace Atelier.Engine.UI;

/// <summary>Called when the wheel turns over this node.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
