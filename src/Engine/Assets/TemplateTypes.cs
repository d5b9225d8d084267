using System.Reflection;

namespace Atelier.Engine.Assets;

/// <summary>
/// The component types templates may name, by simple name ("Image") or full name
/// ("Atelier.Engine.UI.Image"). The engine's own public components are known from the start; the game
/// registers its assembly (or single types) before it loads templates. When two types share a simple
/// name the first registered keeps it (logged); the full name always works.
/// </summary>
public static class TemplateTypes
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static bool _engineRegistered;

    /// <summary>Registers one component type; it needs a public parameterless constructor.</summary>
    public static void Register(Type type)
    {
        EnsureEngine();
        if (!IsTemplateComponent(type))
            throw new ArgumentException($"{type} is not a concrete component with a public parameterless constructor", nameof(type));
        Add(type);
    }

    /// <summary>Registers every public concrete component type of the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        EnsureEngine();
        AddAssembly(assembly);
    }

    /// <summary>The component type of that name, or null when none is registered.</summary>
    public static Type? Find(string name)
    {
        EnsureEngine();
        return ByName.GetValueOrDefault(name);
    }

    private static void EnsureEngine()
    {
        if (_engineRegistered) return;
        _engineRegistered = true;
        AddAssembly(typeof(Component).Assembly);
    }

    private static void AddAssembly(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // The types that did load still serve templates.
            types = e.Types;
            Log.WarningOnce("template.types." + assembly.FullName, $"some types of {assembly.GetName().Name} cannot be loaded for templates: {e.LoaderExceptions.FirstOrDefault()?.Message ?? e.Message}");
        }
        foreach (var type in types)
            if (type != null && (type.IsPublic || type.IsNestedPublic) && IsTemplateComponent(type)) Add(type);
    }

    private static bool IsTemplateComponent(Type type) =>
        typeof(Component).IsAssignableFrom(type) && type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) != null;

    private static void Add(Type type)
    {
        ByName.TryAdd(type.FullName!, type);
        if (ByName.TryAdd(type.Name, type) || ByName[type.Name] == type) return;
        Log.Warning($"template type name '{type.Name}' already means {ByName[type.Name].FullName}; {type.FullName} is reachable by its full name only");
    }
}
