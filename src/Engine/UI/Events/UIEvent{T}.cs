namespace Atelier.Engine.UI;

/// <summary>An event with one argument (a toggle's new state, a slider's new value).</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot()) Run(() => listener(value));
    }
}
