using System.Collections;

namespace Atelier.Engine.Storage;

/// <summary>How one member type of a save record is written: a primitive, a string, an enum, a record, or a list or array of those.</summary>
internal sealed class NrbfShape
{
    private NrbfShape(NrbfShapeKind kind, Type type)
    {
        Kind = kind;
        Type = type;
    }

    public NrbfShapeKind Kind { get; }

    public Type Type { get; }

    /// <summary>The primitive of a primitive member, or the underlying type of an enum.</summary>
    public NrbfPrimitive? Primitive { get; private init; }

    /// <summary>The record or enum of a record or enum member.</summary>
    public NrbfRecordLayout? Layout { get; private init; }

    /// <summary>The element of a list or array.</summary>
    public NrbfShape? Element { get; private init; }

    /// <summary>For a list: makes an empty <c>List&lt;T&gt;</c> with the given capacity.</summary>
    public Func<int, IList>? NewList { get; private init; }

    /// <summary>For a list: its capacity (the length of its <c>_items</c> array).</summary>
    public Func<object, int>? Capacity { get; private init; }

    /// <summary>How the stream names this type: full name and library, as in a generic argument.</summary>
    public string QualifiedName => Kind switch
    {
        NrbfShapeKind.Primitive => Primitive!.SystemName + ", " + NrbfConstants.SystemLibrary,
        NrbfShapeKind.String => "System.String, " + NrbfConstants.SystemLibrary,
        NrbfShapeKind.Enum or NrbfShapeKind.Record => Layout!.TypeName + ", " + Layout.AssemblyName,
        _ => throw new InvalidOperationException("no qualified name for " + Kind),
    };

    /// <summary>For a list: the class name of <c>List&lt;T&gt;</c> as the stream writes it.</summary>
    public string ListClassName => NrbfConstants.ListTypeName + "[[" + Element!.QualifiedName + "]]";

    /// <summary>Readable name for messages.</summary>
    public string Describe() => Kind switch
    {
        NrbfShapeKind.Primitive => Primitive!.SystemName,
        NrbfShapeKind.String => "System.String",
        NrbfShapeKind.Enum or NrbfShapeKind.Record => "class '" + Layout!.TypeName + "'",
        NrbfShapeKind.List => "List<" + Element!.Describe() + ">",
        NrbfShapeKind.Array => Element!.Describe() + "[]",
        _ => Kind.ToString(),
    };

    /// <summary>The shape of a member type, or an <see cref="NrbfException"/> naming why it cannot be saved.</summary>
    public static NrbfShape For(Type type, string where)
    {
        if (type == typeof(string))
            return new NrbfShape(NrbfShapeKind.String, type);

        if (NrbfPrimitive.For(type) is { } primitive)
            return new NrbfShape(NrbfShapeKind.Primitive, type) { Primitive = primitive };

        if (type.IsEnum)
        {
            NrbfRecordLayout layout = NrbfRecordLayout.For(type);
            return new NrbfShape(NrbfShapeKind.Enum, type) { Layout = layout, Primitive = layout.EnumUnderlying };
        }

        if (type.IsSZArray)
        {
            NrbfShape element = ElementFor(type.GetElementType()!, where, type);
            return new NrbfShape(NrbfShapeKind.Array, type) { Element = element };
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            NrbfShape element = ElementFor(type.GetGenericArguments()[0], where, type);
            var capacity = type.GetProperty(nameof(List<int>.Capacity))!;
            return new NrbfShape(NrbfShapeKind.List, type)
            {
                Element = element,
                NewList = n => (IList)Activator.CreateInstance(type, n)!,
                Capacity = list => (int)capacity.GetValue(list)!,
            };
        }

        if (type.IsClass && !type.IsAbstract && type.IsDefined(typeof(NrbfRecordAttribute), inherit: false))
            return new NrbfShape(NrbfShapeKind.Record, type) { Layout = NrbfRecordLayout.For(type) };

        throw new NrbfException($"{where}: type {type} cannot be saved (a save record holds primitives, strings, "
            + "enums and classes marked [NrbfRecord], and List<T> or T[] of primitives, strings and such classes)");
    }

    private static NrbfShape ElementFor(Type element, string where, Type collection)
    {
        NrbfShape shape = For(element, where);
        if (shape.Kind is NrbfShapeKind.Primitive or NrbfShapeKind.String or NrbfShapeKind.Record)
            return shape;
        throw new NrbfException($"{where}: type {collection} cannot be saved (elements of lists and arrays are primitives, strings or classes marked [NrbfRecord])");
    }
}
