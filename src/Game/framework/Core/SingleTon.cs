namespace Atelier;

/// <summary>The game's singleton base: the same creation rule as the framework's, one slot per type.</summary>
public class SingleTon<T> : QV.SingleTon<T> where T : class, new();
