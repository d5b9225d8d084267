using System.Reflection.Metadata;

namespace Atelier.Engine.Storage;

/// <summary>
/// The record classes (and enums) that <see cref="Nrbf.Read{T}(byte[], NrbfAllowList)"/> may meet in a stream.
/// Besides them a stream may hold only strings, primitives, arrays of those and of allowed classes, and
/// <c>List&lt;T&gt;</c> of those; any other class named in a stream is refused.
/// </summary>
public sealed class NrbfAllowList
{
    private readonly Dictionary<string, NrbfRecordLayout> _byName = new(StringComparer.Ordinal);

    public NrbfAllowList(params Type[] types)
    {
        foreach (Type type in types)
            Allow(type);
    }

    public IEnumerable<Type> Types => _byName.Values.Select(l => l.Type);

    /// <summary>Allows a class or enum marked <see cref="NrbfRecordAttribute"/>; an <see cref="NrbfException"/> says why one cannot be a record.</summary>
    public NrbfAllowList Allow<T>() => Allow(typeof(T));

    /// <inheritdoc cref="Allow{T}"/>
    public NrbfAllowList Allow(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        NrbfRecordLayout layout = NrbfRecordLayout.For(type);
        if (_byName.TryGetValue(layout.Key, out NrbfRecordLayout? other) && other.Type != type)
            throw new NrbfException($"{type} and {other.Type} are both saved as '{layout.TypeName}' of '{layout.AssemblyName}'");
        _byName[layout.Key] = layout;
        return this;
    }

    public bool IsAllowed(Type type) => _byName.Values.Any(l => l.Type == type);

    internal NrbfRecordLayout? Find(TypeName name) => _byName.GetValueOrDefault(NrbfRecordLayout.MakeKey(name.FullName, name.AssemblyName?.Name));
}
