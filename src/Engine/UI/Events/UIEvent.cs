namespace Atelier.Engine.UI;

/// <summary>An event without arguments (a button's click).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot()) Run(listener);
    }
}
