using System.Collections;
using System.Reflection;
using Atelier.Engine;

namespace QV;

/// <summary>
/// The classes of every loaded module that implement an interface, module by module in load order and in
/// declaration order within a module; walked lazily.
/// </summary>
public sealed class InterfaceTypeIterator : IEnumerable<Type>
{
    private readonly Type _interface;

    public InterfaceTypeIterator(Type @interface)
    {
        ArgumentNullException.ThrowIfNull(@interface);
        _interface = @interface;
    }

    public IEnumerator<Type> GetEnumerator()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var type in TypesOf(assembly))
                if (type.IsClass && type.GetInterfaces().Contains(_interface))
                    yield return type;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A module with a type that cannot be loaded still offers the others.
    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            Log.WarningOnce("types." + assembly.FullName, $"some types of {assembly.GetName().Name} cannot be loaded: {e.LoaderExceptions.FirstOrDefault()?.Message ?? e.Message}");
            return e.Types.OfType<Type>();
        }
    }
}
