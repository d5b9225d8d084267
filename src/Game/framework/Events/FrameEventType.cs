/*
 * Supplies bus keys that stay distinct from same-numbered values of other enumerations.
 */
namespace QV;

/// <summary>Framework events.</summary>
public enum FrameEventType
{
    OnMouseClickDown = 0,
    FrameWorkInit = 1,
    FrameWorkLanuch = 2,
    CustomInit = 3,
    Update = 4,
    OnAppHome = 5,
    OnAppBack = 6,
    Restore = 7,
}
