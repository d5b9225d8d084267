/*
 * Builds a type's name recursively: keywords come from a table and end the recursion, while
 * nullables, arrays and generics name their inner types through Of and wrap the result. Any other
 * type gets its full name.
 */
using System.Text;

namespace Atelier.Engine.Storage;

/// <summary>The type name a save-store entry records: C# spelling ("int", "List&lt;int&gt;", "Dictionary&lt;int, List&lt;int&gt;&gt;"), full names for other types.</summary>
internal static class SaveStoreTypeName
{
    private static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(decimal)] = "decimal",
        [typeof(char)] = "char",
        [typeof(string)] = "string",
        [typeof(object)] = "object",
    };

    public static string Of(Type type)
    {
        if (Keywords.TryGetValue(type, out string? keyword))
            return keyword;
        // Must precede the generic branch, since int? is itself a generic type, Nullable.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Of(underlying) + "?";
        // Rank less one gives the commas: int[,] has rank 2, so one.
        if (type.IsArray)
            return Of(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        if (!type.IsGenericType)
            return (type.FullName ?? type.Name).Replace('+', '.');

        Type definition = type.GetGenericTypeDefinition();
        // Types of other namespaces keep theirs, so equal short names stay apart.
        string name = definition.Namespace == "System.Collections.Generic" ? definition.Name : definition.FullName ?? definition.Name;
        // Cuts the arity suffix: Dictionary`2 becomes Dictionary before its arguments are
        // appended.
        int tick = name.IndexOf('`');
        var text = new StringBuilder(tick < 0 ? name : name[..tick]).Replace('+', '.');
        text.Append('<').AppendJoin(", ", type.GetGenericArguments().Select(Of)).Append('>');
        return text.ToString();
    }
}
