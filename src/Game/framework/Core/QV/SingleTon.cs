namespace QV;

/// <summary>A process-wide object made on the first read of <see cref="Instance"/>; set it to null to discard it.</summary>
public class SingleTon<T> where T : class, new()
{
    private static T? _instance;

    static SingleTon() => SingletonRegistry.Register(() => _instance = null);

    public static T Instance
    {
        get => _instance ??= new T();
        set => _instance = value;
    }
}
