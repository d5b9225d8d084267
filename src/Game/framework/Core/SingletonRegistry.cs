namespace QV;

/// <summary>Knows every singleton slot that has been used, so a repair can empty them all at once.</summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = new();

    internal static void Register(Action reset) => Resets.Add(reset);

    /// <summary>Discards every singleton; the next read of each builds a fresh one.</summary>
    public static void ResetAll()
    {
        foreach (var reset in Resets.ToArray()) reset();
    }
}
