using Atelier.Engine;

namespace Atelier;

/// <summary>
/// The tutorial overlay that panels point at their controls: the step it waits for and the control it cuts its hole
/// around. The tutorial issue gives it its hole, bubble and steps; until then it only keeps what panels hand it.
/// </summary>
public class GuidePanel : Behaviour
{
    /// <summary>The fixed step the overlay waits for.</summary>
    public int TargetStep;

    /// <summary>The control the overlay cuts its hole around and passes the tap through to.</summary>
    public Node? clickRect;

    /// <summary>Shows the fixed step <paramref name="step"/> around <see cref="clickRect"/>.</summary>
    public void SetGuideStep(int step) => TargetStep = step;

    /// <summary>Moves the overlay in front of every other page.</summary>
    public void SetAsLastSibling() => Node.SetAsLastSibling();
}
