/*
 * Checks the engine's NRBF writer and reader from several sides. Two streams are spelled out byte
 * by byte; Nrbf.Write must reproduce them exactly, and both the platform's NrbfDecoder and
 * Nrbf.Read must understand them, which guards against a mistake that writer and reader share.
 * Further tests write records built in code, read them back, and look into the raw stream for list
 * layout and member order. The rest hand over classes that are not allowed, cut or altered bytes
 * and unsupported types, and expect NrbfException. Reading takes an allow list of the record
 * classes a stream may name; most tests share GameRecords.
 */
using System.Formats.Nrbf;
using System.Text;
using Atelier.Engine.Storage;
using CsCheck;

namespace Atelier.Engine.Tests.Storage;

public class NrbfTests
{
    /// <summary>
    /// The constructor examines the types it gets and throws NrbfException for one that cannot be a
    /// record, so an unsuitable type here would fail the static initializer and with it the tests
    /// of this class. The enum is listed because a stream names it as a class of its own. Lists
    /// need no entry beyond their element type. SecretRecord is absent, and a refusal test depends
    /// on that.
    /// </summary>
    private static readonly NrbfAllowList GameRecords = new(
        typeof(SmallRecord), typeof(ItemRecord), typeof(BagRecord), typeof(BaseRecord), typeof(PlacedKind),
        typeof(PlacedItem), typeof(RoleRecord), typeof(RoomRecord), typeof(ChainRecord));

    /// <summary>
    /// ASCII gives one byte per character, which is why the fixtures can put a character count in
    /// the length byte before a text: 13 for "Fixture.Small". A character outside ASCII would turn
    /// into a question mark.
    /// </summary>
    private static byte[] A(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// Counted in the bag fixture's length prefix 0x7E: 49 characters before this text, 75 in it
    /// and 2 closing brackets make 126. A change here needs a new prefix there. The writer must
    /// emit this same name, whatever the running platform calls its core library.
    /// </summary>
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    // [MS-NRBF] byte layout, built by hand from the published record descriptions.
    private static readonly byte[] SmallFixture =
    [
        // SerializationHeaderRecord (2.6.1): RecordTypeEnum 0, RootId 1, HeaderId -1, MajorVersion 1, MinorVersion 0
        0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
        // BinaryLibrary (2.6.2): RecordTypeEnum 12, LibraryId 2, LibraryName: LengthPrefixedString of 13 bytes
        0x0C, 2, 0, 0, 0, 13, .. A("Atelier.Tests"),
        // ClassWithMembersAndTypes (2.3.2.1): RecordTypeEnum 5
        0x05,
        //   ClassInfo (2.3.1.1): ObjectId 1, Name (13 bytes), MemberCount 3, MemberNames "Id", "Name", "On"
        1, 0, 0, 0, 13, .. A("Fixture.Small"), 3, 0, 0, 0, 2, .. A("Id"), 4, .. A("Name"), 2, .. A("On"),
        //   MemberTypeInfo (2.3.1.2): BinaryTypeEnums Primitive 0, String 1, Primitive 0;
        //   AdditionalInfos: PrimitiveTypeEnum Int32 8 (for Id), Boolean 1 (for On)
        0, 1, 0, 8, 1,
        //   LibraryId 2
        2, 0, 0, 0,
        // Member Id: Int32 7, inline
        7, 0, 0, 0,
        // Member Name: BinaryObjectString (2.5.7): RecordTypeEnum 6, ObjectId 3, Value "Hi"
        0x06, 3, 0, 0, 0, 2, .. A("Hi"),
        // Member On: Boolean true, inline
        1,
        // MessageEnd (2.6.3): RecordTypeEnum 11
        0x0B,
    ];

    /// <summary>
    /// Equality pins object ids, choice of record kinds and member order, not just readability. The
    /// root takes id 1 and the library id 2, so the text "Hi" must get 3. The stream says
    /// Fixture.Small although the C# class is SmallRecord, so the two names are separate.
    /// </summary>
    [Fact]
    public void Writer_bytes_for_a_small_record_equal_the_hand_built_fixture()
    {
        byte[] written = Nrbf.Write(new SmallRecord { Id = 7, Name = "Hi", On = true });

        // Comparing hex text rather than arrays lets a failure show the bytes around the first
        // difference.
        Assert.Equal(Convert.ToHexString(SmallFixture), Convert.ToHexString(written));
    }

    /// <summary>
    /// The platform decoder acts as an independent judge of the hand-built bytes. If it refused
    /// them, the equality test above would only prove that writer and fixture share an error.
    /// </summary>
    [Fact]
    public void Hand_built_small_fixture_reads_through_System_Formats_Nrbf()
    {
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(SmallFixture));
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(SmallFixture));

        Assert.Equal("Fixture.Small", root.TypeName.FullName);
        Assert.Equal("Atelier.Tests", root.TypeName.AssemblyName!.Name);
        Assert.Equal(7, root.GetInt32("Id"));
        Assert.Equal("Hi", root.GetString("Name"));
        Assert.True(root.GetBoolean("On"));

        // The same bytes now go through the engine's reader, which has to find SmallRecord from
        // the stream name Fixture.Small by way of the allow list.
        SmallRecord read = Nrbf.Read<SmallRecord>(SmallFixture, GameRecords);
        Assert.Equal(7, read.Id);
        Assert.Equal("Hi", read.Name);
        Assert.True(read.On);
    }

    // A record with a list of ints, a list of records (the second of one class: ClassWithId), a string written twice and a null.
    private static readonly byte[] BagFixture =
    [
        // SerializationHeaderRecord: RootId 1, HeaderId -1, version 1.0
        0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
        // BinaryLibrary: LibraryId 2, "Atelier.Tests"
        0x0C, 2, 0, 0, 0, 13, .. A("Atelier.Tests"),
        // ClassWithMembersAndTypes: ObjectId 1, "Fixture.Bag", 5 members "Ids", "Items", "A", "B", "C"
        0x05, 1, 0, 0, 0, 11, .. A("Fixture.Bag"), 5, 0, 0, 0,
        3, .. A("Ids"), 5, .. A("Items"), 1, .. A("A"), 1, .. A("B"), 1, .. A("C"),
        //   BinaryTypeEnums: SystemClass 3, SystemClass 3, String 1, String 1, String 1
        3, 3, 1, 1, 1,
        //   AdditionalInfos: the two system class names (LengthPrefixedString: 126 and 64 bytes, each length below 128 takes one byte)
        0x7E, .. A("System.Collections.Generic.List`1[[System.Int32, " + Mscorlib + "]]"),
        0x40, .. A("System.Collections.Generic.List`1[[Fixture.Item, Atelier.Tests]]"),
        //   LibraryId 2
        2, 0, 0, 0,
        // Member Ids: MemberReference (2.5.3) to object 3
        0x09, 3, 0, 0, 0,
        // Member Items: MemberReference to object 4
        0x09, 4, 0, 0, 0,
        // Member A: BinaryObjectString ObjectId 5 "x"
        0x06, 5, 0, 0, 0, 1, .. A("x"),
        // Member B: the same text again: MemberReference to string 5
        0x09, 5, 0, 0, 0,
        // Member C: ObjectNull (2.5.4)
        0x0A,
        // Object 3, SystemClassWithMembersAndTypes (2.3.2.3): List<int>, members _items, _size, _version
        0x04, 3, 0, 0, 0, 0x7E, .. A("System.Collections.Generic.List`1[[System.Int32, " + Mscorlib + "]]"), 3, 0, 0, 0,
        6, .. A("_items"), 5, .. A("_size"), 8, .. A("_version"),
        //   BinaryTypeEnums PrimitiveArray 7, Primitive 0, Primitive 0; AdditionalInfos Int32 8, Int32 8, Int32 8
        7, 0, 0, 8, 8, 8,
        //   _items: MemberReference to array 6; _size 2; _version 0
        0x09, 6, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0,
        // Object 4, SystemClassWithMembersAndTypes: List<Fixture.Item>, members _items, _size, _version
        0x04, 4, 0, 0, 0, 0x40, .. A("System.Collections.Generic.List`1[[Fixture.Item, Atelier.Tests]]"), 3, 0, 0, 0,
        6, .. A("_items"), 5, .. A("_size"), 8, .. A("_version"),
        //   BinaryTypeEnums Class 4, Primitive 0, Primitive 0; AdditionalInfos ClassTypeInfo ("Fixture.Item[]", LibraryId 2), Int32, Int32
        4, 0, 0, 14, .. A("Fixture.Item[]"), 2, 0, 0, 0, 8, 8,
        //   _items: MemberReference to array 7; _size 2; _version 0
        0x09, 7, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0,
        // Object 6, ArraySinglePrimitive (2.4.3.3): ArrayInfo (ObjectId 6, Length 2), PrimitiveTypeEnum Int32 8, values 5, 6
        0x0F, 6, 0, 0, 0, 2, 0, 0, 0, 8, 5, 0, 0, 0, 6, 0, 0, 0,
        // Object 7, BinaryArray (2.4.3.1): ObjectId 7, BinaryArrayTypeEnum Single 0, Rank 1, Lengths [2],
        //   TypeEnum Class 4, AdditionalTypeInfo ClassTypeInfo ("Fixture.Item", LibraryId 2)
        0x07, 7, 0, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 4, 12, .. A("Fixture.Item"), 2, 0, 0, 0,
        //   elements: MemberReference to 8, MemberReference to 9
        0x09, 8, 0, 0, 0, 0x09, 9, 0, 0, 0,
        // Object 8, ClassWithMembersAndTypes: "Fixture.Item", 1 member "Value", Primitive Int32, LibraryId 2; Value 1
        0x05, 8, 0, 0, 0, 12, .. A("Fixture.Item"), 1, 0, 0, 0, 5, .. A("Value"), 0, 8, 2, 0, 0, 0, 1, 0, 0, 0,
        // Object 9, ClassWithId (2.3.2.5): ObjectId 9, MetadataId 8; Value 2
        0x01, 9, 0, 0, 0, 8, 0, 0, 0, 2, 0, 0, 0,
        // MessageEnd
        0x0B,
    ];

    /// <summary>
    /// The capacity of 2 matters, since the writer emits the backing array at full capacity and the
    /// fixture's arrays have Length 2. Without it the first Add would grow the list to 4, two zeros
    /// would follow 5 and 6, and the bytes would differ. The two "x" literals are one interned
    /// object, so this does not tell sharing by reference from sharing by equal text.
    /// </summary>
    private static BagRecord MakeBag() => new()
    {
        Ids = new List<int>(2) { 5, 6 },
        Items = new List<ItemRecord>(2) { new() { Value = 1 }, new() { Value = 2 } },
        A = "x",
        B = "x",
        C = null,
    };

    /// <summary>
    /// Pins the order of ids and bodies as well as the values. The root's members hold references
    /// to the lists, 3 and 4, before the first text takes id 5 in place; the list bodies follow the
    /// root, then their arrays 6 and 7, then the items 8 and 9.
    /// </summary>
    [Fact]
    public void Writer_bytes_for_lists_repeated_classes_shared_strings_and_null_equal_the_hand_built_fixture()
    {
        Assert.Equal(Convert.ToHexString(BagFixture), Convert.ToHexString(Nrbf.Write(MakeBag())));
    }

    [Fact]
    public void Hand_built_bag_fixture_reads_through_System_Formats_Nrbf()
    {
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(BagFixture));
        ClassRecord ids = root.GetClassRecord("Ids")!;
        Assert.Equal(2, ids.GetInt32("_size"));
        Assert.Equal([5, 6], ((SZArrayRecord<int>)ids.GetArrayRecord("_items")!).GetArray());
        ClassRecord items = root.GetClassRecord("Items")!;
        // An array of class instances decodes to SerializationRecord elements that may be null,
        // hence the cast per element. The cast also holds for object 9, which carries no member
        // names itself and borrows the layout of object 8.
        var itemRecords = ((SZArrayRecord<SerializationRecord>)items.GetArrayRecord("_items")!).GetArray();
        Assert.Equal([1, 2], itemRecords.Select(r => ((ClassRecord)r!).GetInt32("Value")));
        Assert.Equal("x", root.GetString("B"));
        Assert.Null(root.GetString("C"));

        BagRecord bag = Nrbf.Read<BagRecord>(BagFixture, GameRecords);
        Assert.Equal([5, 6], bag.Ids);
        Assert.Equal([1, 2], bag.Items!.Select(i => i.Value));
        Assert.Equal("x", bag.A);
        Assert.Equal("x", bag.B);
        Assert.Null(bag.C);
    }

    /// <summary>
    /// Gathers the hard cases in one record: null entries, NaN and infinity, long.MinValue, equal
    /// texts, and text whose byte length differs from its character count ("Ж漢字" is 3 characters
    /// but 2 + 3 + 3 = 8 bytes in UTF-8). The shared item is referred to four times, so identity
    /// can be checked after reading. The truncation and damage tests use this stream too, so a new
    /// value here widens them and adds reads to the truncation test.
    /// </summary>
    private static RoleRecord MakeRole()
    {
        var shared = new PlacedItem { posX = 1.5f, posY = -2.25f, type = PlacedKind.Word, ID = 9, Text = "hello", isTurn = true, SaveID = 4 };
        return new RoleRecord
        {
            SaveID = 12,
            OnlyID = -3,
            scale = 0.75f,
            Weight = Math.PI,
            Big = long.MinValue,
            DressIDList = [101, 202, 303],
            Angles = [0.5f, float.NaN, float.NegativeInfinity],
            Names = ["a", null, "a", "Ж漢字"],
            HairColor = "e0c6af",
            BodyColor = "e0c6af",
            Placed = [shared, new PlacedItem { type = PlacedKind.Chat, Text = null }, shared],
            Favourite = shared,
            Slots = [1, 2, 3],
            Tags = [null, null, "t"],
            Pinned = [null, shared],
            Kind = PlacedKind.Chat,
        };
    }

    [Fact]
    public void A_record_with_lists_of_ints_floats_texts_and_records_round_trips()
    {
        RoleRecord role = MakeRole();
        RoleRecord read = Nrbf.Read<RoleRecord>(Nrbf.Write(role), GameRecords);

        Assert.Equal(12, read.SaveID);
        Assert.Equal(-3, read.OnlyID);
        Assert.Equal(0.75f, read.scale);
        Assert.Equal(Math.PI, read.Weight);
        Assert.Equal(long.MinValue, read.Big);
        Assert.Equal([101, 202, 303], read.DressIDList);
        Assert.Equal(3, read.Angles!.Count);
        Assert.Equal(0.5f, read.Angles[0]);
        // IsNaN accepts any NaN bit pattern, so the exact bits are not pinned here.
        Assert.True(float.IsNaN(read.Angles[1]));
        Assert.Equal(float.NegativeInfinity, read.Angles[2]);
        Assert.Equal(["a", null, "a", "Ж漢字"], read.Names);
        Assert.Equal("e0c6af", read.HairColor);
        Assert.Equal("e0c6af", read.BodyColor);
        Assert.Equal(3, read.Placed!.Count);
        PlacedItem first = read.Placed[0];
        // SaveID is inherited while the other members are PlacedItem's own, so this one comparison
        // shows that both levels of the class are filled.
        Assert.Equal((1.5f, -2.25f, PlacedKind.Word, 9, "hello", true, 4), (first.posX, first.posY, first.type, first.ID, first.Text, first.isTurn, first.SaveID));
        Assert.Equal(PlacedKind.Chat, read.Placed[1].type);
        Assert.Null(read.Placed[1].Text);
        // One object referred to three times comes back as one object.
        Assert.Same(first, read.Placed[2]);
        Assert.Same(first, read.Favourite);
        Assert.Equal(new[] { 1, 2, 3 }, read.Slots);
        // NRBF can pack a run of nulls into one record, so positions after such a run need
        // checking: "t" must land at index 2, not directly after a single null.
        Assert.Equal(new string?[] { null, null, "t" }, read.Tags!.AsEnumerable());
        Assert.Null(read.Pinned![0]);
        Assert.Same(first, read.Pinned[1]);
        Assert.Equal(PlacedKind.Chat, read.Kind);
    }

    [Fact]
    public void Lists_are_written_as_the_generic_list_class_with_items_size_and_version()
    {
        // Capacities 8 and 4 against 2 and 1 entries make _size and the length of _items differ,
        // so a mix-up between them cannot pass.
        var role = new RoleRecord { DressIDList = new List<int>(8) { 4, 5 }, Placed = new List<PlacedItem>(4) { new() } };
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Nrbf.Write(role)));

        ClassRecord ids = root.GetClassRecord("DressIDList")!;
        Assert.Equal("System.Collections.Generic.List`1", ids.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal("System.Int32", ids.TypeName.GetGenericArguments()[0].FullName);
        Assert.Equal(2, ids.GetInt32("_size"));
        // The two Adds of the initializer raise the live list's internal counter, yet the stream
        // must hold 0. Equal content thus gives equal bytes however the list was filled.
        Assert.Equal(0, ids.GetInt32("_version"));
        // _items is as long as the list's capacity; only the first _size entries count.
        Assert.Equal([4, 5, 0, 0, 0, 0, 0, 0], ((SZArrayRecord<int>)ids.GetArrayRecord("_items")!).GetArray());

        ClassRecord placed = root.GetClassRecord("Placed")!;
        Assert.Equal("PlacedItem", placed.TypeName.GetGenericArguments()[0].FullName);
        var items = ((SZArrayRecord<SerializationRecord>)placed.GetArrayRecord("_items")!).GetArray();
        Assert.Equal(4, items.Length);
        Assert.NotNull(items[0]);
        // Unused slots in an array of records are nulls, where the int array above has zeros.
        Assert.All(items.Skip(1), Assert.Null);

        // Reading has to cut the arrays at _size: two ints out of eight slots and one item out of
        // four, with no trailing zeros or nulls in the lists.
        RoleRecord read = Nrbf.Read<RoleRecord>(Nrbf.Write(role), GameRecords);
        Assert.Equal([4, 5], read.DressIDList);
        Assert.Single(read.Placed!);
    }

    [Fact]
    public void Own_members_come_before_inherited_ones_and_enums_are_inline_classes_with_value__()
    {
        // An enum member decodes as a nested class record rather than a plain number, so it is
        // fetched with GetClassRecord and its number is read from value__.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Nrbf.Write(new PlacedItem { type = PlacedKind.Word, SaveID = 3 })));
        ClassRecord kind = root.GetClassRecord("type")!;
        Assert.Equal("PlacedKind", kind.TypeName.FullName);
        Assert.Equal(2, kind.GetInt32("value__"));
        Assert.Equal(3, root.GetInt32("SaveID"));

        byte[] bytes = Nrbf.Write(new PlacedItem());
        // Both names are six letters long, and searching with the length byte 6 in front finds the
        // entry in the class's member name list. IndexOf gives -1 for a missing name, which the
        // assertion below also catches: own must exceed 0 and inherited must exceed own.
        int own = IndexOf(bytes, A("\u0006isTurn"));
        int inherited = IndexOf(bytes, A("\u0006SaveID"));
        Assert.True(own > 0 && inherited > own, "SaveID must follow the record's own members");
    }

    [Fact]
    public void Null_lists_and_texts_stay_null_and_missing_members_keep_constructor_values()
    {
        // A fresh RoomRecord starts with an empty list, so the null in the stream has to overwrite
        // that starting value. The second half writes an untouched record and expects the empty
        // list back, which keeps null and empty apart.
        var room = new RoomRecord { BGID = 622001, localRoomDataItems = null, SaveID = 7 };
        RoomRecord read = Nrbf.Read<RoomRecord>(Nrbf.Write(room), GameRecords);
        Assert.Equal(622001, read.BGID);
        Assert.Equal(7, read.SaveID);
        Assert.Null(read.localRoomDataItems);

        var empty = Nrbf.Read<RoomRecord>(Nrbf.Write(new RoomRecord()), GameRecords);
        Assert.NotNull(empty.localRoomDataItems);
        Assert.Empty(empty.localRoomDataItems);
    }

    [Fact]
    public void A_record_referring_to_itself_round_trips()
    {
        var chain = new ChainRecord { Name = "loop" };
        // The object refers to itself while it is still being written or read. The writer has to
        // note its id before following Next, or it would not end, and the reader has to make the
        // object known under that id before filling its members.
        chain.Next = chain;
        ChainRecord read = Nrbf.Read<ChainRecord>(Nrbf.Write(chain), GameRecords);
        Assert.Equal("loop", read.Name);
        Assert.Same(read, read.Next);
    }

    [Fact]
    public void A_stream_whose_root_class_is_outside_the_allow_list_is_refused()
    {
        // Writing takes no allow list, so the stream can be made here. Asking for SecretRecord as
        // the result type in the next call does not count as permission; the list alone decides.
        byte[] bytes = Nrbf.Write(new SecretRecord { Code = 1 });
        var e = Assert.Throws<NrbfException>(() => Nrbf.Read<SecretRecord>(bytes, GameRecords));
        // The quote after the name is left open, so the check does not depend on what follows
        // "Secret" in the stream name.
        Assert.Contains("class 'Secret", e.Message);
        Assert.Contains("is not allowed", e.Message);
    }

    [Fact]
    public void A_stream_naming_a_class_outside_the_allow_list_anywhere_is_refused()
    {
        var allowHolderOnly = new NrbfAllowList(typeof(HolderRecord));
        byte[] nested = Nrbf.Write(new HolderRecord { Inner = new SecretRecord() });
        Assert.Contains("'Secret", Assert.Throws<NrbfException>(() => Nrbf.Read<HolderRecord>(nested, allowHolderOnly)).Message);

        // The list is empty, so the stream holds no Secret object at all. The class appears just
        // as the generic argument in the list's type name, and that is enough for a refusal.
        byte[] inList = Nrbf.Write(new HolderRecord { Many = [] });
        var e = Assert.Throws<NrbfException>(() => Nrbf.Read<HolderRecord>(inList, allowHolderOnly));
        Assert.Contains("List`1[[Secret", e.Message);
        Assert.Contains("is not allowed", e.Message);

        // With the inner class allowed the same streams read.
        var both = new NrbfAllowList(typeof(HolderRecord), typeof(SecretRecord));
        Assert.NotNull(Nrbf.Read<HolderRecord>(nested, both).Inner);
        Assert.Empty(Nrbf.Read<HolderRecord>(inList, both).Many!);
    }

    [Fact]
    public void A_system_class_other_than_a_list_is_refused()
    {
        // The small fixture with its root renamed to a system class in the same library slot.
        byte[] bytes = Nrbf.Write(new SmallRecord { Id = 1, Name = "n" });
        // Both names are 13 bytes long and the search includes the length byte 0x0D. The rest of
        // the stream therefore stays well formed, and the name is the one thing left to object to.
        byte[] renamed = Replace(bytes, A("\u000DFixture.Small"), A("\u000DSystem.Thread"));
        var e = Assert.Throws<NrbfException>(() => Nrbf.Read<SmallRecord>(renamed, GameRecords));
        Assert.Contains("'System.Thread", e.Message);
    }

    [Fact]
    public void A_stream_holding_another_allowed_record_is_refused_with_a_clear_error()
    {
        byte[] room = Nrbf.Write(new RoomRecord { SaveID = 1 });
        // RoomRecord is on the allow list, so this refusal comes from the second check, that the
        // root fits the requested type. The untyped Read below accepts the same bytes, which shows
        // the stream itself is good.
        var e = Assert.Throws<NrbfException>(() => Nrbf.Read<RoleRecord>(room, GameRecords));
        Assert.Contains("expected", e.Message);
        Assert.Contains("RoomRecord", e.Message);

        Assert.IsType<RoomRecord>(Nrbf.Read(room, GameRecords));
    }

    [Fact]
    public void Every_truncation_of_a_stream_is_refused_with_NrbfException()
    {
        byte[] bytes = Nrbf.Write(MakeRole());
        // Runs from the empty stream up to one that lacks just the final MessageEnd byte. Even
        // that last one, with all values present, must be refused.
        for (int length = 0; length < bytes.Length; length++)
        {
            byte[] cut = bytes[..length];
            Assert.Throws<NrbfException>(() => Nrbf.Read<RoleRecord>(cut, GameRecords));
        }
    }

    [Fact]
    public void Damaged_streams_give_NrbfException_and_nothing_else()
    {
        byte[] bytes = Nrbf.Write(MakeRole());
        // Each sample overwrites one to four positions. The value array has a fixed length of 4,
        // so values[i] exists for any number of positions drawn. Positions may repeat, and then
        // the later value wins.
        Gen.Select(Gen.Int[0, bytes.Length - 1].Array[1, 4], Gen.Byte.Array[4])
            .Sample((positions, values) =>
            {
                // A fresh copy per sample keeps damage from adding up and keeps samples apart when
                // CsCheck runs them on several threads.
                byte[] damaged = (byte[])bytes.Clone();
                for (int i = 0; i < positions.Length; i++)
                    damaged[positions[i]] = values[i];
                // A read that succeeds is fine too, because a new byte may equal the old one or
                // merely change a number. What fails the test is another kind of exception, such
                // as an index or cast error.
                try
                {
                    Nrbf.Read<RoleRecord>(damaged, GameRecords);
                }
                catch (NrbfException)
                {
                }
            }, iter: 3000);
    }

    [Fact]
    public void Garbage_and_other_roots_are_refused()
    {
        Assert.Throws<NrbfException>(() => Nrbf.Read<RoleRecord>([], GameRecords));
        Assert.Throws<NrbfException>(() => Nrbf.Read<RoleRecord>(A("{\"not\":\"nrbf\"}"), GameRecords));
        // A well-formed stream whose root is a string, not a record.
        byte[] stringRoot = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x06, 1, 0, 0, 0, 1, .. A("s"), 0x0B];
        // The root id 1 in the header points at the text record with id 1, so decoding succeeds
        // and the refusal must come from the check on the kind of root.
        Assert.Contains("not a save record", Assert.Throws<NrbfException>(() => Nrbf.Read<RoleRecord>(stringRoot, GameRecords)).Message);
    }

    [Fact]
    public void A_member_of_the_wrong_type_is_refused()
    {
        // SmallRecord's Id written as a Single instead of an Int32.
        byte[] bytes = (byte[])SmallFixture.Clone();
        // Finds the five type bytes; offset 3 is the Int32 code 8 that belongs to Id. Int32 and
        // Single are both 4 bytes wide, so the members after Id keep their positions and the
        // reader gets as far as comparing types.
        int types = IndexOf(bytes, [0, 1, 0, 8, 1]);
        bytes[types + 3] = 11;
        var e = Assert.Throws<NrbfException>(() => Nrbf.Read<SmallRecord>(bytes, GameRecords));
        Assert.Contains("member 'Id'", e.Message);
        Assert.Contains("expected System.Int32", e.Message);
    }

    [Fact]
    public void Types_that_cannot_be_records_are_refused_when_allowed_or_written()
    {
        // The allow list rejects a bad type when it is built, before a stream is involved. The
        // writer has no allow list, so it must make the same check itself, as the last two lines
        // show.
        Assert.Contains("Dictionary", Assert.Throws<NrbfException>(() => new NrbfAllowList(typeof(BadFieldRecord))).Message);
        Assert.Contains("not marked", Assert.Throws<NrbfException>(() => new NrbfAllowList(typeof(UnmarkedRecord))).Message);
        Assert.Throws<NrbfException>(() => Nrbf.Write(new UnmarkedRecord()));
        Assert.Throws<NrbfException>(() => Nrbf.Write(new BadFieldRecord()));
    }

    [Fact]
    public void Text_that_is_not_valid_UTF16_is_refused_by_the_writer()
    {
        // A lone high surrogate has no UTF-8 form. A lenient encoder would replace it and lose the
        // text silently; the writer must throw instead and name the member.
        var e = Assert.Throws<NrbfException>(() => Nrbf.Write(new SmallRecord { Name = "bad\uD800" }));
        Assert.Contains("Name", e.Message);
    }

    /// <summary>
    /// Gives the first match, or -1 when the needle is absent.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle);

    /// <summary>
    /// Replaces the first match in a copy and leaves the caller's array alone. Equal lengths are
    /// demanded because length prefixes and later records would otherwise no longer line up.
    /// </summary>
    private static byte[] Replace(byte[] bytes, byte[] from, byte[] to)
    {
        int at = IndexOf(bytes, from);
        Assert.True(at >= 0);
        Assert.Equal(from.Length, to.Length);
        byte[] copy = (byte[])bytes.Clone();
        to.CopyTo(copy, at);
        return copy;
    }
}
