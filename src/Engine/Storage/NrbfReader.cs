/*
 * Turns a stream into an object graph in three steps: Read decodes the records, checks them
 * against the allow-list, then maps them from the root. Map chooses the handling by the shape a
 * member declares, and MapRecord, MapList and MapArray call one another for nested values. They
 * share _built, which ties a record id to its finished or half-filled object, so shared references
 * and cycles keep their identity. A value that does not fit its declared shape ends the read with
 * an NrbfException that names the place.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Atelier.Engine.Storage;

/// <summary>
/// Reads a stream with <see cref="NrbfDecoder"/> (which loads no types) and maps its records onto the allowed record classes.
/// Every class record in the stream is checked against the allow-list before anything is built.
/// </summary>
internal sealed class NrbfReader
{
    /// <summary>
    /// Mapping is recursive, and a stack overflow cannot be caught, so long chains of records must
    /// end in an exception first. The root has depth 0: a record at depth 200 is still mapped, one
    /// at 201 is refused.
    /// </summary>
    private const int MaxDepth = 200;

    /// <summary>
    /// Simple names of the libraries that may hold the primitives, String and List; version,
    /// culture and key are not compared.
    /// </summary>
    private static readonly HashSet<string> SystemLibraries = new(StringComparer.OrdinalIgnoreCase)
    {
        "mscorlib", "System.Private.CoreLib", "netstandard",
    };

    private readonly NrbfAllowList _allow;
    /// <summary>
    /// Objects made so far, by record id. An object is entered before its members or elements are
    /// filled, so a record that leads back to itself finds the same instance instead of recursing
    /// without end.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, object> _built = new();

    private NrbfReader(NrbfAllowList allow)
    {
        _allow = allow;
    }

    public static object Read(Stream stream, NrbfAllowList allow, Type expected)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(allow);
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(stream, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records, leaveOpen: true);
            var reader = new NrbfReader(allow);
            // Covers records the root never reaches too, and must stay ahead of MapRecord, which
            // runs constructors.
            foreach (SerializationRecord record in records.Values)
                reader.CheckAllowed(record);

            if (root is not ClassRecord rootClass)
                throw new NrbfException($"the stream's root is a {root.RecordType} record, not a save record");
            return reader.MapRecord(rootClass, expected, "the stream's root", 0);
        }
        catch (NrbfException)
        {
            // Rethrown as it is, so that the general handler below does not wrap a message that
            // already names the cause.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Decoder errors and exceptions from record constructors end up here, so callers need
            // to handle one exception type for bad content.
            throw new NrbfException($"the stream is damaged or is not a save record ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private void CheckAllowed(SerializationRecord record)
    {
        switch (record)
        {
            case ClassRecord c when !IsAllowedClass(c.TypeName):
                throw new NrbfException($"class '{c.TypeName.AssemblyQualifiedName}' is not allowed");
            case ArrayRecord a:
                // Rules out multidimensional arrays and arrays with a non-zero lower bound, which
                // have no counterpart among the shapes.
                if (!a.TypeName.IsSZArray)
                    throw new NrbfException($"array type '{a.TypeName.AssemblyQualifiedName}' is not allowed (only single-dimensional arrays)");
                TypeName element = a.TypeName.GetElementType();
                // The pattern reads as "null or an enum": an element that is no system type must
                // be on the allow-list and be a class. Arrays of enums are refused here, just as
                // NrbfShape refuses them as members.
                if (!IsSystemPrimitiveOrString(element) && _allow.Find(element) is null or { IsEnum: true })
                    throw new NrbfException($"arrays of '{element.AssemblyQualifiedName}' are not allowed");
                break;
        }
    }

    /// <summary>
    /// Besides listed names, this admits List`1 from a system library with one argument that is a
    /// primitive, a string or a listed class. A list of lists fails, because its argument is not a
    /// simple name.
    /// </summary>
    private bool IsAllowedClass(TypeName name)
    {
        if (_allow.Find(name) is not null)
            return true;
        if (!name.IsConstructedGenericType)
            return false;
        TypeName definition = name.GetGenericTypeDefinition();
        if (definition.FullName != NrbfConstants.ListTypeName || !IsSystemLibrary(definition))
            return false;
        var arguments = name.GetGenericArguments();
        return arguments.Length == 1
            && (IsSystemPrimitiveOrString(arguments[0]) || _allow.Find(arguments[0]) is { IsEnum: false });
    }

    /// <summary>
    /// A name without an assembly counts as a system name.
    /// </summary>
    private static bool IsSystemLibrary(TypeName name) => name.AssemblyName is null || SystemLibraries.Contains(name.AssemblyName.Name);

    private static bool IsSystemPrimitiveOrString(TypeName name)
        => name.IsSimple && NrbfPrimitive.IsSystemName(name.FullName) && IsSystemLibrary(name);

    private object MapRecord(ClassRecord record, Type expected, string where, int depth)
    {
        // The record may have been reached before through a member of another type, so the
        // existing object is tested against this member's type.
        if (_built.TryGetValue(record.Id, out object? known))
            return expected.IsInstanceOfType(known) ? known : throw Mismatch(where, expected.ToString(), known.GetType().ToString());

        NrbfRecordLayout layout = _allow.Find(record.TypeName)
            ?? throw new NrbfException($"class '{record.TypeName.AssemblyQualifiedName}' is not allowed");
        // A derived record class is accepted where its base class is expected; the object gets the
        // type the stream names.
        if (layout.IsEnum || !expected.IsAssignableFrom(layout.Type))
            throw Mismatch(where, expected.ToString(), $"class '{record.TypeName.FullName}'");
        if (depth > MaxDepth)
            throw new NrbfException($"{where}: records are nested more than {MaxDepth} deep");

        object value = layout.Create();
        _built[record.Id] = value;
        foreach (NrbfMember member in layout.Members)
        {
            // A member missing from the stream keeps the value the constructor gave it; members the class lacks are ignored.
            if (!record.HasMember(member.Name))
                continue;
            string memberWhere = $"member '{member.Name}' of '{layout.TypeName}'";
            member.Field.SetValue(value, Map(record.GetRawValue(member.Name), member.Shape, memberWhere, depth + 1));
        }
        return value;
    }

    /// <summary>
    /// Converts one raw member value to what the field accepts. Values without a null form are
    /// settled in the first switch, so null is refused for primitives and enums but kept for
    /// strings, records, lists and arrays.
    /// </summary>
    private object? Map(object? raw, NrbfShape shape, string where, int depth)
    {
        switch (shape.Kind)
        {
            case NrbfShapeKind.Primitive:
                // The types must be equal, with no widening: an Int16 in the stream does not fit
                // an Int32 member.
                return raw is not null && raw.GetType() == shape.Type ? raw : throw Mismatch(where, shape.Describe(), raw);

            case NrbfShapeKind.String:
                return raw is null or string ? raw : throw Mismatch(where, shape.Describe(), raw);

            case NrbfShapeKind.Enum:
                // An enum may arrive as a bare number or as a class record holding the number in
                // value__; both end in the same check.
                object? number = raw;
                if (raw is ClassRecord enumRecord)
                {
                    // Compares references, which works because NrbfRecordLayout.For caches one
                    // layout per type.
                    if (_allow.Find(enumRecord.TypeName) != shape.Layout)
                        throw Mismatch(where, shape.Describe(), raw);
                    number = enumRecord.HasMember(NrbfConstants.EnumValueMember) ? enumRecord.GetRawValue(NrbfConstants.EnumValueMember) : null;
                }
                // The number must have the enum's exact underlying type, but it need not match a
                // declared name: Enum.ToObject accepts 7 for an enum that stops at 3.
                return number is not null && number.GetType() == shape.Primitive!.Type
                    ? Enum.ToObject(shape.Type, number)
                    : throw Mismatch(where, shape.Describe(), raw);
        }

        // A null in the stream overwrites what the constructor gave the field, unlike a missing
        // member, which leaves it alone.
        if (raw is null)
            return null;

        return shape.Kind switch
        {
            NrbfShapeKind.Record when raw is ClassRecord record => MapRecord(record, shape.Type, where, depth),
            NrbfShapeKind.List when raw is ClassRecord list => MapList(list, shape, where, depth),
            NrbfShapeKind.Array when raw is SerializationRecord array => MapArray(array, shape, where, depth),
            _ => throw Mismatch(where, shape.Describe(), raw),
        };
    }

    /// <summary>
    /// Rebuilds a list from the _size and _items fields of its record. The depth is passed on
    /// unchanged, so a list adds no level of its own; its elements are one deeper than the list.
    /// </summary>
    private IList MapList(ClassRecord record, NrbfShape shape, string where, int depth)
    {
        if (_built.TryGetValue(record.Id, out object? known))
            return shape.Type.IsInstanceOfType(known) ? (IList)known : throw Mismatch(where, shape.Describe(), known.GetType().ToString());
        if (!IsListOf(record.TypeName, shape.Element!))
            throw Mismatch(where, shape.Describe(), $"class '{record.TypeName.FullName}'");
        if (depth > MaxDepth)
            throw new NrbfException($"{where}: records are nested more than {MaxDepth} deep");

        IList list = shape.NewList!(0);
        _built[record.Id] = list;

        object? size = record.HasMember("_size") ? record.GetRawValue("_size") : null;
        object? items = record.HasMember("_items") ? record.GetRawValue("_items") : null;
        if (size is not int count)
            throw new NrbfException($"{where}: the list has no Int32 _size");
        // An empty list may come without a backing array.
        if (count == 0 && items is null)
            return list;
        if (items is not SerializationRecord itemsRecord)
            throw new NrbfException($"{where}: the list has no _items array");

        // The backing array is read as an ordinary T[] member, so a List<int> goes through the
        // int[] path with its type checks.
        NrbfShape arrayShape = NrbfShape.For(shape.Element!.Type.MakeArrayType(), where);
        var elements = (Array)MapArray(itemsRecord, arrayShape, where + "._items", depth);
        // The array can be longer than the list because it includes spare capacity. With _size 3
        // and four elements, three are added and the fourth is dropped; _size 5 would be refused.
        if (count < 0 || count > elements.Length)
            throw new NrbfException($"{where}: the list's _size {count} is outside its _items array of {elements.Length}");
        for (int i = 0; i < count; i++)
            list.Add(elements.GetValue(i));
        return list;
    }

    /// <summary>
    /// Needs no depth check of its own, since its record elements pass through MapRecord, which has
    /// one.
    /// </summary>
    private object MapArray(SerializationRecord record, NrbfShape shape, string where, int depth)
    {
        if (_built.TryGetValue(record.Id, out object? known))
            return shape.Type.IsInstanceOfType(known) ? known : throw Mismatch(where, shape.Describe(), known.GetType().ToString());

        NrbfShape element = shape.Element!;
        switch (element.Kind)
        {
            case NrbfShapeKind.Primitive:
                Array primitives = element.Primitive!.ReadArray(record) ?? throw Mismatch(where, shape.Describe(), record);
                _built[record.Id] = primitives;
                return primitives;

            case NrbfShapeKind.String:
                if (record is not SZArrayRecord<string> strings)
                    throw Mismatch(where, shape.Describe(), record);
                string?[] texts = strings.GetArray();
                _built[record.Id] = texts;
                return texts;

            default:
                if (record is not SZArrayRecord<SerializationRecord> objects)
                    throw Mismatch(where, shape.Describe(), record);
                SerializationRecord?[] items = objects.GetArray();
                Array result = Array.CreateInstance(element.Type, items.Length);
                // The array has the declared element type, so it can be assigned to the field even
                // if the items are of derived classes.
                _built[record.Id] = result;
                for (int i = 0; i < items.Length; i++)
                {
                    string itemWhere = $"{where}[{i}]";
                    result.SetValue(items[i] switch
                    {
                        null => null,
                        ClassRecord item => MapRecord(item, element.Type, itemWhere, depth + 1),
                        var other => throw Mismatch(itemWhere, element.Describe(), other),
                    }, i);
                }
                return result;
        }
    }

    /// <summary>
    /// Compares the stream's type argument with the declared element. For records a derived
    /// argument is enough: a list of Derived fits a member List&lt;Base&gt;, and the new list is
    /// still a List&lt;Base&gt;.
    /// </summary>
    private bool IsListOf(TypeName name, NrbfShape element)
    {
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != NrbfConstants.ListTypeName)
            return false;
        var arguments = name.GetGenericArguments();
        if (arguments.Length != 1)
            return false;
        TypeName argument = arguments[0];
        return element.Kind switch
        {
            NrbfShapeKind.Primitive => argument.FullName == element.Primitive!.SystemName && IsSystemLibrary(argument),
            NrbfShapeKind.String => argument.FullName == "System.String" && IsSystemLibrary(argument),
            _ => _allow.Find(argument) is { } layout && element.Type.IsAssignableFrom(layout.Type),
        };
    }

    /// <summary>
    /// Taken when the found value is typed as an object or record. A string value is reported by
    /// its type, so saved text stays out of the message; the overload below takes a description
    /// that is already worded.
    /// </summary>
    private static NrbfException Mismatch(string where, string expected, object? found)
    {
        string what = found switch
        {
            null => "null",
            ClassRecord c => $"class '{c.TypeName.FullName}'",
            SerializationRecord r => $"{r.RecordType} record of '{r.TypeName.FullName}'",
            string => "System.String",
            _ => found.GetType().FullName ?? found.GetType().Name,
        };
        return new NrbfException($"{where}: expected {expected}, found {what}");
    }

    private static NrbfException Mismatch(string where, string expected, string found)
        => new($"{where}: expected {expected}, found {found}");
}
