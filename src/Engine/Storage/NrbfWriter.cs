/*
 * Walks an object graph breadth first and writes it in a single forward pass. Write checks the
 * root and starts WriteStream, which writes the root record and then empties the _pending queue.
 * WriteMemberValue writes primitives, strings and enums in place, and for other objects writes an
 * id and queues the object on first sight. The id tables and the _nextId counter are shared by all
 * steps, so the order of calls decides the ids in the output. An instance serves one stream, as
 * its tables describe what that stream already holds.
 */
using System.Collections;
using System.Text;
using static Atelier.Engine.Storage.NrbfConstants;

namespace Atelier.Engine.Storage;

/// <summary>
/// Writes one save record as an [MS-NRBF] stream, laid out as the format's standard writer does:
/// the header, a BinaryLibrary before the first class of each library, the root as ClassWithMembersAndTypes
/// (ClassWithId for a class already described), member values in order with primitives inline, strings as
/// BinaryObjectString (or a MemberReference to an equal string written before), enums inline, and records,
/// lists and arrays as MemberReferences to objects written after the object that refers to them, in the order
/// they were first referred to. Object ids count up from 1 (the root) in the order they are handed out.
/// </summary>
internal sealed class NrbfWriter
{
    /// <summary>
    /// Throws on an unpaired surrogate, where the default encoding would silently replace it and
    /// the saved text would differ from the original.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly BinaryWriter _out;
    /// <summary>
    /// Keyed by reference, not by Equals: two equal but separate records stay separate, and a cycle
    /// ends at an id already given.
    /// </summary>
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Strings are keyed by their text instead, so two separate instances of "abc" share one id.
    /// </summary>
    private readonly Dictionary<string, int> _stringIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _libraryIds = new(StringComparer.Ordinal);
    // Class metadata already written: keyed by the record layout, or by the class name of a system class.
    private readonly Dictionary<object, int> _metadataIds = new();
    /// <summary>
    /// Objects that have an id and have been referred to, but whose own records are not written
    /// yet.
    /// </summary>
    private readonly Queue<Pending> _pending = new();
    /// <summary>
    /// One counter serves objects, strings, enums and libraries, so no two of them share an id. For
    /// a simple root the root takes 1, its library 2 and its first new string 3.
    /// </summary>
    private int _nextId = 1;
    /// <summary>
    /// The field being written, kept so that an encoding error can name it.
    /// </summary>
    private string _where = "";

    private NrbfWriter(Stream output)
    {
        _out = new BinaryWriter(output, StrictUtf8, leaveOpen: true);
    }

    /// <summary>
    /// Leaves the output open and does not rewind it. Layout errors in the root's class surface
    /// before the first byte is written.
    /// </summary>
    public static void Write(Stream output, object record)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(record);
        // Uses the runtime type, so the root's own class needs the attribute; one on a base class
        // is not inherited.
        NrbfRecordLayout layout = NrbfRecordLayout.For(record.GetType());
        if (layout.IsEnum)
            throw new NrbfException($"{record.GetType()}: the root of a save stream is a record class, not an enum");

        var writer = new NrbfWriter(output);
        try
        {
            writer.WriteStream(record, layout);
        }
        catch (EncoderFallbackException e)
        {
            // The exception can come midway, so the output may already hold the start of a stream.
            throw new NrbfException($"{writer._where}: the text holds an unpaired surrogate and cannot be written as UTF-8", e);
        }
        writer._out.Flush();
    }

    private void WriteStream(object root, NrbfRecordLayout layout)
    {
        int rootId = NewId();
        // Registered before its members are written, so that a member pointing back to the root
        // refers to id 1 and does not queue it again.
        _objectIds[root] = rootId;

        // SerializationHeaderRecord: RootId, HeaderId, MajorVersion, MinorVersion.
        _out.Write(SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);

        WriteRecord(root, rootId, layout);
        // Writing one object may queue more, so the loop runs until no new ones turn up. The queue
        // takes the place of recursion, which lets a long linked chain be written without
        // deepening the call stack.
        while (_pending.TryDequeue(out Pending next))
        {
            switch (next.Shape.Kind)
            {
                case NrbfShapeKind.Record:
                    // Takes the layout from the object's runtime type, not from the declared
                    // member type, so a derived record keeps its own name and members.
                    WriteRecord(next.Value, next.Id, NrbfRecordLayout.For(next.Value.GetType()));
                    break;
                case NrbfShapeKind.List when next.ListItems:
                    var list = (IList)next.Value;
                    // The array is as long as the list's capacity while count gives the used part:
                    // three ints in a list of capacity 4 are written as length 4, the three values
                    // and a 0.
                    WriteArray(next.Id, next.Shape.Element!, next.Shape.Capacity!(list), list.Count, i => list[i]);
                    break;
                case NrbfShapeKind.List:
                    WriteList((IList)next.Value, next.Id, next.Shape);
                    break;
                case NrbfShapeKind.Array:
                    var array = (Array)next.Value;
                    WriteArray(next.Id, next.Shape.Element!, array.Length, array.Length, i => array.GetValue(i));
                    break;
                default:
                    throw new InvalidOperationException("unexpected pending " + next.Shape.Kind);
            }
        }

        _out.Write(MessageEnd);
    }

    private int NewId() => _nextId++;

    /// <summary>
    /// Writes a BinaryLibrary record on first use, as a side effect. It must therefore be called
    /// between records; a call halfway through one would put the library inside it.
    /// </summary>
    private int Library(string name)
    {
        if (_libraryIds.TryGetValue(name, out int id))
            return id;
        id = NewId();
        _libraryIds[name] = id;
        // BinaryLibrary: LibraryId, LibraryName.
        _out.Write(BinaryLibrary);
        _out.Write(id);
        _out.Write(name);
        return id;
    }

    private void WriteRecord(object value, int id, NrbfRecordLayout layout)
    {
        // The first record of a class carries its full description; later ones point to that
        // record's id and write just their values.
        if (_metadataIds.TryGetValue(layout, out int metadataId))
        {
            // ClassWithId: ObjectId, MetadataId.
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            // The record's own library comes first, then those of its members, which fixes the
            // order of the library ids.
            int libraryId = Library(layout.AssemblyName);
            // Libraries named by the members' ClassTypeInfo must be declared before this record.
            foreach (NrbfMember member in layout.Members)
                EnsureLibrariesOf(member.Shape);

            // ClassWithMembersAndTypes: ClassInfo (ObjectId, Name, MemberCount, MemberNames), MemberTypeInfo, LibraryId.
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(layout.TypeName);
            _out.Write(layout.Members.Count);
            foreach (NrbfMember member in layout.Members)
                _out.Write(member.Name);
            // Names, type codes and additional info are three separate runs over the members, in
            // the same order. A reader pairs them by position, as it does the values that follow.
            foreach (NrbfMember member in layout.Members)
                _out.Write(BinaryTypeOf(member.Shape));
            foreach (NrbfMember member in layout.Members)
                WriteAdditionalInfo(member.Shape);
            _out.Write(libraryId);
            // The metadata id is the id of the object that carried the description.
            _metadataIds[layout] = id;
        }

        foreach (NrbfMember member in layout.Members)
        {
            _where = $"{layout.Type}.{member.Name}";
            WriteMemberValue(member.Shape, member.Field.GetValue(value));
        }
    }

    /// <summary>
    /// Writes a list as the class record of its three fields. Lists with different element types
    /// have different class names, so each such type gets its own description.
    /// </summary>
    private void WriteList(IList list, int id, NrbfShape shape)
    {
        string className = shape.ListClassName;
        if (_metadataIds.TryGetValue(className, out int metadataId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            NrbfShape itemsShape = ItemsArrayShape(shape);
            EnsureLibrariesOf(itemsShape);
            // SystemClassWithMembersAndTypes: ClassInfo, MemberTypeInfo (no library: it is a system class).
            _out.Write(SystemClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(className);
            _out.Write(3);
            _out.Write("_items");
            _out.Write("_size");
            _out.Write("_version");
            _out.Write(BinaryTypeOf(itemsShape));
            _out.Write(BinaryTypePrimitive);
            _out.Write(BinaryTypePrimitive);
            // Additional info follows all three type codes, in the same order: the element info of
            // _items, then the Int32 code for _size and for _version.
            WriteAdditionalInfo(itemsShape);
            _out.Write(NrbfPrimitive.For(typeof(int))!.Code);
            _out.Write(NrbfPrimitive.For(typeof(int))!.Code);
            _metadataIds[className] = id;
        }

        // _items refers to the list's backing array, written later; _size and _version are inline.
        int itemsId = NewId();
        // The list is queued a second time, now for its elements. The array's id stays out of
        // _objectIds, because that table already maps the list to the id of its class record.
        _pending.Enqueue(new Pending(list, itemsId, shape, ListItems: true));
        _out.Write(MemberReference);
        _out.Write(itemsId);
        _out.Write(list.Count);
        // Written as 0 whatever the list's own version; NrbfReader does not look at this field.
        _out.Write(0);
    }

    /// <summary>
    /// Writes length elements, of which the first count come from get and the rest are padding: the
    /// default value for primitives, null for strings and records. Arrays pass the same number for
    /// both.
    /// </summary>
    private void WriteArray(int id, NrbfShape element, int length, int count, Func<int, object?> get)
    {
        switch (element.Kind)
        {
            case NrbfShapeKind.Primitive:
                // ArraySinglePrimitive: ArrayInfo (ObjectId, Length), PrimitiveTypeEnum, raw values.
                _out.Write(ArraySinglePrimitive);
                _out.Write(id);
                _out.Write(length);
                _out.Write(element.Primitive!.Code);
                for (int i = 0; i < length; i++)
                    element.Primitive.Write(_out, i < count ? get(i)! : element.Primitive.DefaultValue);
                break;

            case NrbfShapeKind.String:
                // ArraySingleString: ArrayInfo, then one string, reference or null record per element.
                _out.Write(ArraySingleString);
                _out.Write(id);
                _out.Write(length);
                WriteElements(element, length, count, get);
                break;

            case NrbfShapeKind.Record:
                // Looked up before the array's record begins, since this may write a BinaryLibrary
                // record.
                int libraryId = Library(element.Layout!.AssemblyName);
                // BinaryArray: ObjectId, BinaryArrayType, Rank, Lengths, TypeEnum, AdditionalTypeInfo.
                _out.Write(BinaryArray);
                _out.Write(id);
                _out.Write(BinaryArraySingle);
                _out.Write(1);
                _out.Write(length);
                _out.Write(BinaryTypeClass);
                _out.Write(element.Layout.TypeName);
                _out.Write(libraryId);
                WriteElements(element, length, count, get);
                break;

            default:
                throw new InvalidOperationException("unexpected array element " + element.Kind);
        }
    }

    /// <summary>
    /// Holds back nulls and writes them as one run, either before the next item or at the end. For
    /// "a", null, null, "b" the output is a, a run of 2, b.
    /// </summary>
    private void WriteElements(NrbfShape element, int length, int count, Func<int, object?> get)
    {
        int nulls = 0;
        for (int i = 0; i < length; i++)
        {
            object? item = i < count ? get(i) : null;
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteMemberValue(element, item);
        }
        // Covers a run that reaches the end, such as a list's unused capacity.
        WriteNulls(nulls);
    }

    /// <summary>
    /// Takes the shortest form for the run: one null is a single byte, 2 to 255 take a code and a
    /// byte count, and 256 or more take a code and a four-byte count. A run of 0 writes nothing.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count == 0)
            return;
        if (count == 1)
        {
            _out.Write(ObjectNull);
        }
        else if (count < 256)
        {
            _out.Write(ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(ObjectNullMultiple);
            _out.Write(count);
        }
    }

    /// <summary>
    /// Also serves array elements. Primitives go out without a record code, because the class
    /// description already states their type.
    /// </summary>
    private void WriteMemberValue(NrbfShape shape, object? value)
    {
        switch (shape.Kind)
        {
            case NrbfShapeKind.Primitive:
                shape.Primitive!.Write(_out, value!);
                return;

            case NrbfShapeKind.String:
                WriteString((string?)value);
                return;

            case NrbfShapeKind.Enum:
                WriteEnum(value!, shape.Layout!);
                return;
        }

        if (value is null)
        {
            _out.Write(ObjectNull);
            return;
        }
        // The id is given at the first reference and the object follows later, so references may
        // point forward in the stream.
        if (!_objectIds.TryGetValue(value, out int id))
        {
            id = NewId();
            _objectIds[value] = id;
            _pending.Enqueue(new Pending(value, id, shape, ListItems: false));
        }
        // MemberReference: IdRef.
        _out.Write(MemberReference);
        _out.Write(id);
    }

    private void WriteString(string? value)
    {
        if (value is null)
        {
            _out.Write(ObjectNull);
            return;
        }
        // The first occurrence of a text is written in full with an id; later ones refer to it,
        // even from another object.
        if (_stringIds.TryGetValue(value, out int known))
        {
            _out.Write(MemberReference);
            _out.Write(known);
            return;
        }
        int id = NewId();
        _stringIds[value] = id;
        // BinaryObjectString: ObjectId, Value.
        _out.Write(BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    /// <summary>
    /// Takes a new id for each value, even though the value is not shared. On first use the
    /// description is written as well, and later values of the same enum point back to it.
    /// </summary>
    private void WriteEnum(object value, NrbfRecordLayout layout)
    {
        // An enum is a value type: written inline as a class with the single member value__.
        int id = NewId();
        NrbfPrimitive underlying = layout.EnumUnderlying!;
        if (_metadataIds.TryGetValue(layout, out int metadataId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            int libraryId = Library(layout.AssemblyName);
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(layout.TypeName);
            _out.Write(1);
            _out.Write(EnumValueMember);
            _out.Write(BinaryTypePrimitive);
            _out.Write(underlying.Code);
            _out.Write(libraryId);
            _metadataIds[layout] = id;
        }
        // Turns the boxed enum into a number of its underlying type, so an enum based on byte
        // takes one byte of value.
        underlying.Write(_out, Convert.ChangeType(value, underlying.Type, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static NrbfShape ItemsArrayShape(NrbfShape list) => NrbfShape.For(list.Element!.Type.MakeArrayType(), "List<T>._items");

    /// <summary>
    /// The code chosen here decides what WriteAdditionalInfo must write for the same shape, so the
    /// two have to change together. Enum arrays need no case, as NrbfShape refuses them.
    /// </summary>
    private static byte BinaryTypeOf(NrbfShape shape) => shape.Kind switch
    {
        NrbfShapeKind.Primitive => BinaryTypePrimitive,
        NrbfShapeKind.String => BinaryTypeString,
        NrbfShapeKind.Enum or NrbfShapeKind.Record => BinaryTypeClass,
        NrbfShapeKind.List => BinaryTypeSystemClass,
        NrbfShapeKind.Array => shape.Element!.Kind switch
        {
            NrbfShapeKind.Primitive => BinaryTypePrimitiveArray,
            NrbfShapeKind.String => BinaryTypeStringArray,
            _ => BinaryTypeClass,
        },
        _ => throw new InvalidOperationException(),
    };

    /// <summary>
    /// Lists are left out because their element's library is spelled out in the class name, not
    /// given by id.
    /// </summary>
    private void EnsureLibrariesOf(NrbfShape shape)
    {
        if (shape.Kind is NrbfShapeKind.Enum or NrbfShapeKind.Record)
            Library(shape.Layout!.AssemblyName);
        else if (shape.Kind is NrbfShapeKind.Array && shape.Element!.Kind == NrbfShapeKind.Record)
            Library(shape.Element.Layout!.AssemblyName);
    }

    /// <summary>
    /// Strings and string arrays match no case and write nothing, since their type code says it
    /// all.
    /// </summary>
    private void WriteAdditionalInfo(NrbfShape shape)
    {
        switch (shape.Kind)
        {
            case NrbfShapeKind.Primitive:
                _out.Write(shape.Primitive!.Code);
                break;
            case NrbfShapeKind.Enum or NrbfShapeKind.Record:
                // ClassTypeInfo: TypeName, LibraryId.
                _out.Write(shape.Layout!.TypeName);
                // Indexes the table directly and throws if the library is missing, so
                // EnsureLibrariesOf must have run for this shape. Calling Library here could write
                // a record inside the current one.
                _out.Write(_libraryIds[shape.Layout.AssemblyName]);
                break;
            case NrbfShapeKind.List:
                _out.Write(shape.ListClassName);
                break;
            case NrbfShapeKind.Array when shape.Element!.Kind == NrbfShapeKind.Primitive:
                _out.Write(shape.Element.Primitive!.Code);
                break;
            case NrbfShapeKind.Array when shape.Element!.Kind == NrbfShapeKind.Record:
                // An array of records is described as a class with [] after its name, in the
                // element's library.
                _out.Write(shape.Element.Layout!.TypeName + "[]");
                _out.Write(_libraryIds[shape.Element.Layout.AssemblyName]);
                break;
        }
    }

    /// <summary>
    /// Value is the object to write under Id, and Shape is its declared shape. A list passes
    /// through the queue twice with the same Value: ListItems is false for its class record and
    /// true for its backing array.
    /// </summary>
    private readonly record struct Pending(object Value, int Id, NrbfShape Shape, bool ListItems);
}
