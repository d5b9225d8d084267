namespace Atelier;

/// <summary>A read-only singleton base (the tutorial's classes use it), with the creation rule of <see cref="QV.SingleTon{T}"/>.</summary>
public class SingletonBase<T> where T : class, new()
{
    public static T Instance => QV.SingleTon<T>.Instance;
}
