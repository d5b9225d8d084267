namespace Atelier;

/// <summary>The tutorial's singleton base: read only, same creation rule.</summary>
public class SingletonBase<T> where T : class, new()
{
    public static T Instance => QV.SingleTon<T>.Instance;
}
