using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// Notes the frame in which a press landed on the stage background itself. A button pressed and released within one
/// frame may hide the controls before the stage characters look under the pointer; what was under it at the press
/// is what counts.
/// </summary>
public class StudioStageTap : Behaviour, IPointerDownHandler
{
    /// <summary>The frame of the last press on the background; -1 before the first.</summary>
    public int LastPressFrame { get; private set; } = -1;

    /// <summary>The press of this frame landed on the background.</summary>
    public bool PressedThisFrame => Node.World is { } world && LastPressFrame == world.Time.FrameCount;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Node.World is { } world) LastPressFrame = world.Time.FrameCount;
    }
}
