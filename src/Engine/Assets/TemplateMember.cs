/*
 * Turns a type's settable members into lookup tables by name, so JSON keys can be matched to
 * fields and properties alike. Find is the way in: on the first request for a type it has Collect
 * reflect over it, then serves later requests from a static cache. The caller uses the returned
 * member's Type to convert a value and Set to store it.
 */
using System.Reflection;

namespace Atelier.Engine.Assets;

/// <summary>A public field or settable property that templates may set, found by name once per type.</summary>
internal sealed class TemplateMember
{
    /// <summary>
    /// Holds one pair of tables per type asked for; entries stay for the life of the process.
    /// </summary>
    private static readonly Dictionary<Type, (Dictionary<string, TemplateMember> Exact, Dictionary<string, TemplateMember> AnyCase)> ByType = new();

    /// <summary>
    /// Exactly one of these two is non-null, and Get and Set choose their path by testing this one.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private TemplateMember(Type owner, FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        Label = owner.Name + "." + Name;
    }

    private TemplateMember(Type owner, PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        Label = owner.Name + "." + Name;
    }

    public string Name { get; }
    public Type Type { get; }

    /// <summary>"Image.Color", for the log.</summary>
    public string Label { get; }

    /// <summary>
    /// A property without a getter yields null, which makes TemplateValues start from a new
    /// instance.
    /// </summary>
    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.CanRead ? _property.GetValue(target) : null;

    /// <summary>
    /// When the target is a boxed struct, the box itself is changed, so the caller must keep using
    /// that same object.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>The member of that name; exact spelling first, then letter case aside ("color" finds "Color").</summary>
    public static TemplateMember? Find(Type type, string name)
    {
        if (!ByType.TryGetValue(type, out var members))
        {
            members = Collect(type);
            ByType[type] = members;
        }
        return members.Exact.GetValueOrDefault(name) ?? members.AnyCase.GetValueOrDefault(name);
    }

    private static (Dictionary<string, TemplateMember>, Dictionary<string, TemplateMember>) Collect(Type type)
    {
        var exact = new Dictionary<string, TemplateMember>(StringComparer.Ordinal);
        var anyCase = new Dictionary<string, TemplateMember>(StringComparer.OrdinalIgnoreCase);
        var all = new List<TemplateMember>();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!f.IsInitOnly && !f.IsLiteral) all.Add(new TemplateMember(type, f));
        // Init-only properties pass too, because their setter is public; indexers are left out
        // since they need arguments.
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) all.Add(new TemplateMember(type, p));
        foreach (var m in all)
        {
            exact.TryAdd(m.Name, m);
            // TryAdd keeps the first entry and fields are collected first: with a field "color"
            // and a property "Color", the key "COLOR" finds the field.
            anyCase.TryAdd(m.Name, m);
        }
        return (exact, anyCase);
    }
}
