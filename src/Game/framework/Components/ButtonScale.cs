using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>A click pulse for the button on the same object: up to 1.15 and back to 1 in 0.2 s.</summary>
public class ButtonScale : Behaviour
{
    protected override void Start() => Node.GetComponent<Button>()?.OnClick.AddListener(Pulse);

    protected override void OnDestroy() => Tweens.Kill(Node);

    private void Pulse()
    {
        // A second click restarts the pulse from wherever the first one has got to.
        Tweens.Kill(Node);
        Tweens.Sequence()
            .Append(Node.ScaleTo(1.15f, 0.1f).SetEase(Ease.OutBack))
            .Append(Node.ScaleTo(1f, 0.1f).SetEase(Ease.Linear))
            .SetTarget(Node);
    }
}
