using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// The overlay's dim layer: it takes every tap, and passes the one tap of its focus on to the target control under
/// the pointer. A tap beside the target, or any tap once the target has had its one, is swallowed.
/// </summary>
public class HollowOutMask : Behaviour, IPointerClickHandler
{
    /// <summary>The control that may receive the next tap; empty once it has had it.</summary>
    public Node? target;

    /// <summary>Called after the tap has been passed on.</summary>
    public Action? action;

    /// <summary>The mask picture's material, read again at each focus.</summary>
    public Material? Material;

    private readonly List<RaycastResult> _hits = new();

    public void FocusOn(Node? focus, Action? then, float maskType)
    {
        target = focus;
        action = then;
        Material = Node.GetComponent<Image>()?.Material;
        Material?.SetFloat("_MaskType", maskType);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (target != null) PassEvent(eventData, ExecuteEvents.PointerClickHandler);
    }

    /// <summary>Delivers the event to the target when it lies under the pointer; true when it did.</summary>
    public bool PassEvent<T>(PointerEventData data, Action<T, BaseEventData> handler) where T : class, IEventSystemHandler
    {
        if (target == null || EventSystem.Current is not { } events) return false;
        events.RaycastAll(data.Position, _hits);
        var self = data.PointerCurrentRaycast.Node ?? Node;
        foreach (var hit in _hits)
        {
            if (hit.Node == self || hit.Node == Node) continue;
            if (hit.Node != target) continue;
            var reached = target;
            // One focus passes one tap: a second tap before the next step finds no target.
            target = null;
            // As a direct tap would: the picture of a button passes the click up to its button.
            ExecuteEvents.ExecuteHierarchy(reached, data, handler);
            action?.Invoke();
            return true;
        }
        return false;
    }
}
