using System.Reflection;
using System.Reflection.Metadata;

namespace Atelier.Engine.Storage;

/// <summary>The stream layout of a class or enum marked <see cref="NrbfRecordAttribute"/>: its names and members.</summary>
internal sealed class NrbfRecordLayout
{
    private static readonly Dictionary<Type, NrbfRecordLayout> Cache = new();
    private static readonly object Gate = new();
    private static readonly List<Type> Building = new();
    private static int _depth;

    private NrbfRecordLayout(Type type, NrbfRecordAttribute attribute)
    {
        Type = type;
        TypeName = attribute.TypeName;
        AssemblyName = attribute.AssemblyName;

        if (!System.Reflection.Metadata.TypeName.TryParse(attribute.TypeName, out TypeName? parsed) || parsed.AssemblyName is not null
            || !parsed.IsSimple)
            throw new NrbfException($"[NrbfRecord] on {type}: \"{attribute.TypeName}\" is not a plain class name");
        if (!AssemblyNameInfo.TryParse(attribute.AssemblyName, out AssemblyNameInfo? assembly))
            throw new NrbfException($"[NrbfRecord] on {type}: \"{attribute.AssemblyName}\" is not an assembly name");

        FullName = parsed.FullName;
        AssemblySimpleName = assembly.Name;
    }

    public Type Type { get; }

    /// <summary>The class name as written.</summary>
    public string TypeName { get; }

    /// <summary>The class name as a stream reader reports it.</summary>
    public string FullName { get; }

    /// <summary>The library name as written.</summary>
    public string AssemblyName { get; }

    public string AssemblySimpleName { get; }

    public bool IsEnum => Type.IsEnum;

    public NrbfPrimitive? EnumUnderlying { get; private set; }

    public IReadOnlyList<NrbfMember> Members { get; private set; } = [];

    public Func<object> Create { get; private set; } = () => throw new InvalidOperationException();

    /// <summary>Key by which an allow-list finds the layout of a name in a stream.</summary>
    public string Key => MakeKey(FullName, AssemblySimpleName);

    public static string MakeKey(string fullName, string? assemblySimpleName)
        => fullName + "\n" + (assemblySimpleName ?? "").ToLowerInvariant();

    /// <summary>The layout of a record class or enum; an <see cref="NrbfException"/> says why a type cannot be one.</summary>
    public static NrbfRecordLayout For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out NrbfRecordLayout? known))
                return known;

            NrbfRecordAttribute attribute = type.GetCustomAttribute<NrbfRecordAttribute>(inherit: false)
                ?? throw new NrbfException($"{type} is not marked [NrbfRecord]");
            if (!type.IsEnum && (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters))
                throw new NrbfException($"{type}: a save record must be a concrete, non-generic class");

            var layout = new NrbfRecordLayout(type, attribute);
            // Cached before its members are built, so records that refer to themselves (or each other) resolve.
            Cache[type] = layout;
            Building.Add(type);
            _depth++;
            try
            {
                layout.Build();
            }
            catch
            {
                // A record that failed takes with it every layout built on the way, some of which may refer to it.
                foreach (Type t in Building)
                    Cache.Remove(t);
                Building.Clear();
                throw;
            }
            finally
            {
                _depth--;
            }
            if (_depth == 0)
                Building.Clear();
            return layout;
        }
    }

    private void Build()
    {
        if (Type.IsEnum)
        {
            EnumUnderlying = NrbfPrimitive.For(Enum.GetUnderlyingType(Type))
                ?? throw new NrbfException($"{Type}: enum underlying type cannot be saved");
            return;
        }

        ConstructorInfo ctor = Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new NrbfException($"{Type}: a save record needs a parameterless constructor");
        Create = () => ctor.Invoke(null);

        // Own fields first, then each base class's, each in declaration order (as the format's standard writer lists them).
        var members = new List<NrbfMember>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (Type? t = Type; t is not null && t != typeof(object); t = t.BaseType)
        {
            IEnumerable<FieldInfo> fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (FieldInfo field in fields)
            {
                string where = $"{Type}.{field.Name}";
                if (!names.Add(field.Name))
                    throw new NrbfException($"{where}: two members are named '{field.Name}'");
                members.Add(new NrbfMember(field.Name, field, NrbfShape.For(field.FieldType, where)));
            }
        }
        Members = members;
    }
}
