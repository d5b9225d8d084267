using System.Formats.Nrbf;

namespace Atelier.Engine.Storage;

/// <summary>One primitive type of [MS-NRBF] 2.1.2.3 that records may hold, with how to write it and read arrays of it.</summary>
internal sealed class NrbfPrimitive
{
    private static readonly Dictionary<Type, NrbfPrimitive> ByType = new()
    {
        [typeof(bool)] = Make<bool>(1, "System.Boolean", (w, v) => w.Write(v)),
        [typeof(byte)] = Make<byte>(2, "System.Byte", (w, v) => w.Write(v)),
        [typeof(double)] = Make<double>(6, "System.Double", (w, v) => w.Write(v)),
        [typeof(short)] = Make<short>(7, "System.Int16", (w, v) => w.Write(v)),
        [typeof(int)] = Make<int>(8, "System.Int32", (w, v) => w.Write(v)),
        [typeof(long)] = Make<long>(9, "System.Int64", (w, v) => w.Write(v)),
        [typeof(sbyte)] = Make<sbyte>(10, "System.SByte", (w, v) => w.Write(v)),
        [typeof(float)] = Make<float>(11, "System.Single", (w, v) => w.Write(v)),
        [typeof(ushort)] = Make<ushort>(14, "System.UInt16", (w, v) => w.Write(v)),
        [typeof(uint)] = Make<uint>(15, "System.UInt32", (w, v) => w.Write(v)),
        [typeof(ulong)] = Make<ulong>(16, "System.UInt64", (w, v) => w.Write(v)),
    };

    private static readonly HashSet<string> SystemNames = new(ByType.Values.Select(p => p.SystemName).Append("System.String"), StringComparer.Ordinal);

    private NrbfPrimitive(Type type, byte code, string systemName, Action<BinaryWriter, object> write, Func<SerializationRecord, Array?> readArray, object defaultValue)
    {
        Type = type;
        Code = code;
        SystemName = systemName;
        Write = write;
        ReadArray = readArray;
        DefaultValue = defaultValue;
    }

    public Type Type { get; }

    /// <summary>PrimitiveTypeEnumeration value.</summary>
    public byte Code { get; }

    /// <summary>Full name of the system type, as generic arguments name it.</summary>
    public string SystemName { get; }

    /// <summary>Writes a boxed value of <see cref="Type"/> in its raw little-endian form.</summary>
    public Action<BinaryWriter, object> Write { get; }

    /// <summary>The decoded array as a <c>T[]</c>, or null when the record is not an array of this primitive.</summary>
    public Func<SerializationRecord, Array?> ReadArray { get; }

    public object DefaultValue { get; }

    public static NrbfPrimitive? For(Type type) => ByType.GetValueOrDefault(type);

    /// <summary>Whether a stream's type name is one of the system primitives or System.String.</summary>
    public static bool IsSystemName(string fullName) => SystemNames.Contains(fullName);

    private static NrbfPrimitive Make<T>(byte code, string name, Action<BinaryWriter, T> write)
        where T : unmanaged
        => new(typeof(T), code, name, (w, v) => write(w, (T)v), r => r is SZArrayRecord<T> array ? array.GetArray() : null, default(T));
}
