/*
 * Pins down how save records travel through SaveData and ReadData: the values that come back, the
 * binary layout on disk, and what happens to damaged, foreign, misplaced or missing files. A save
 * takes a path prefix and appends the record's SaveID and ".data", and a read takes the path
 * relative to the data folder. Each test works in the folder of its own SaveScope, whose collected
 * warnings show whether a refusal was logged. Where the real reader would hide the detail, the
 * tests decode the bytes with NrbfDecoder or compare them raw.
 */
using System.Formats.Nrbf;
using Atelier.Engine.Storage;
using Saves = QV.LocalDataManager;

namespace Atelier.Game.Tests.Save;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with an
    /// empty data folder and an empty log.
    /// </summary>
    private readonly SaveScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each call builds a new object, so a test can compare what it read with a second Room(n)
    /// instead of the instance it saved. The items differ in type and in the fields they set,
    /// covering negative and fractional numbers, text beyond ASCII and members left at their
    /// defaults.
    /// </summary>
    private static LocalRoomData Room(int saveId) => new()
    {
        SaveID = saveId,
        BGID = 20016,
        localRoomDataItems =
        [
            new LocalRoomDataItem { posX = -120.5f, posY = 33f, type = RoomMoveType.pirateLand, ID = 622001, scale = 0.8f, isTurn = true, RotateValue = 15f, onlyID = 11 },
            new LocalRoomDataItem { type = RoomMoveType.Chat, ID = 700001, Text = "Hello! 你好", scale = 1f, onlyID = 12 },
            new LocalRoomDataItem { type = RoomMoveType.Word, ID = 710003, ColorString = "FF88AAFF", scale = 1.25f, RotateValue = -30f },
            new LocalRoomDataItem { type = RoomMoveType.Role, ID = 4, PoseID = 3, FaceID = 90001 },
        ],
    };

    /// <summary>
    /// Sets most members to values that differ from the type's defaults, so a member dropped on the
    /// way shows up in the comparison. posZ, two of the rotations and isScheme are left unset to
    /// cover defaults as well.
    /// </summary>
    private static LocalRoleData Role(int saveId) => new()
    {
        SaveID = saveId,
        OnlyID = 1_700_000_000,
        PoseID = 2,
        PoseSceneID = 5,
        FaceID = 90002,
        posX = 1.5f,
        posY = -2.25f,
        RoleScaleX = -1f,
        RoleScaleY = 1f,
        RoleScaleZ = 1f,
        RoleRotationZ = 12f,
        RoleReverseX = -1f,
        RoleSiblingIndex = 3,
        scale = 0.9f,
        isTurn = true,
        RotateValue = 7.5f,
        DressIDList = [10001, 20004],
        BodyColor = "FFE0D0",
        HairColor = "8A4B2C",
        NickName = "Mia",
        Des = "Loves strawberries ♥",
        PoseName = "pose_2",
        FaceName = "90002",
        isFirend = true,
        roleData = [20004, 30002, 40001],
        selectData = [20004],
        isSettedHairColor = true,
    };

    [Fact]
    public void A_room_saved_under_its_number_reads_back_equal()
    {
        Assert.True(Saves.SaveData(Room(7), Saves.RoomSavePrefix));

        Assert.True(File.Exists(_scope.PathOf("RoomSave/RoomSave7.data")));
        // The leading slash does not make the path absolute: it is still taken from the data
        // folder. The character test below reads without the slash, so both forms have to work.
        var read = Saves.ReadData<LocalRoomData>("/RoomSave/RoomSave7.data");
        Assert.NotNull(read);
        Assert.Equal(7, read.SaveID);
        Assert.Equal(20016, read.BGID);
        var expected = Room(7).localRoomDataItems!;
        Assert.Equal(expected.Count, read.localRoomDataItems!.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var (e, r) = (expected[i], read.localRoomDataItems[i]);
            // The two tuples must list the same members in the same order; a member added to the
            // item is only covered once it is in both.
            Assert.Equal((e.posX, e.posY, e.type, e.ID, e.PoseID, e.FaceID, e.Text, e.scale, e.isTurn, e.ColorString, e.RotateValue, e.onlyID),
                (r.posX, r.posY, r.type, r.ID, r.PoseID, r.FaceID, r.Text, r.scale, r.isTurn, r.ColorString, r.RotateValue, r.onlyID));
        }
        Assert.Empty(_scope.Problems);
    }

    [Fact]
    public void A_character_reads_back_with_every_member()
    {
        Assert.True(Saves.SaveData(Role(3), Saves.BodySavePrefix));

        var read = Saves.ReadData<LocalRoleData>("BodySave/BodySave3.data");
        Assert.NotNull(read);
        var e = Role(3);
        Assert.Equal((e.SaveID, e.OnlyID, e.PoseID, e.PoseSceneID, e.FaceID, e.RoleSiblingIndex), (read.SaveID, read.OnlyID, read.PoseID, read.PoseSceneID, read.FaceID, read.RoleSiblingIndex));
        // No tolerance is given, so each float has to come back exactly; the format stores them in
        // binary, not as decimal text.
        Assert.Equal([e.posX, e.posY, e.posZ, e.RoleScaleX, e.RoleScaleY, e.RoleScaleZ, e.RoleRotationX, e.RoleRotationY, e.RoleRotationZ, e.RoleReverseX, e.scale, e.RotateValue],
            [read.posX, read.posY, read.posZ, read.RoleScaleX, read.RoleScaleY, read.RoleScaleZ, read.RoleRotationX, read.RoleRotationY, read.RoleRotationZ, read.RoleReverseX, read.scale, read.RotateValue]);
        Assert.Equal((e.BodyColor, e.HairColor, e.NickName, e.Des, e.PoseName, e.FaceName), (read.BodyColor, read.HairColor, read.NickName, read.Des, read.PoseName, read.FaceName));
        Assert.Equal((true, false, true), (read.isFirend, read.isScheme, read.isSettedHairColor));
        Assert.Equal(e.DressIDList, read.DressIDList);
        Assert.Equal(e.roleData, read.roleData);
        Assert.Equal(e.selectData, read.selectData);
    }

    /// <summary>
    /// The lists have a raw field and a property over it. Reading RoleDataIDList on a null field
    /// creates an empty list and stores it in roleData, which is why the same object is then found
    /// in both.
    /// </summary>
    [Fact]
    public void A_worn_list_never_read_is_saved_as_null_and_reads_back_empty_once_asked_for()
    {
        var role = new LocalRoleData { SaveID = 1, NickName = "New" };
        Assert.True(Saves.SaveData(role, Saves.BodySavePrefix));

        var read = Saves.ReadData<LocalRoleData>("/BodySave/BodySave1.data")!;
        // The null checks must stay ahead of the property reads, because asking the property fills
        // the field.
        Assert.Null(read.roleData);
        Assert.Null(read.selectData);
        Assert.Empty(read.RoleDataIDList);
        Assert.Same(read.RoleDataIDList, read.roleData);
        Assert.Empty(read.SelectData);
    }

    [Fact]
    public void Studio_slots_home_placements_and_studio_characters_round_trip()
    {
        var slot = new ZozovOravuVidu { SaveID = 4, BGID = 20003, IsScheme = true, RoomDatas = Room(0).localRoomDataItems, RoleDatas = [Role(0), Role(1)] };
        // SaveID is not set here, so it stays 0 and the file becomes MakerSave0.data.
        var home = new LocalMakerRoleData { makerRoleItems = [new LocalRoomDataItem { type = RoomMoveType.Role, ID = 2, posX = 10f }] };
        var studio = new StudioSaveData { SaveID = 9, IsSelected = true, ActionName = "wave", HairColor = "000000", DressIDList = [1, 2, 3], RoleSiblingIndex = 2, RolePosX = 4f };

        Assert.True(Saves.SaveData(slot, Saves.StudioSlidePrefix));
        Assert.True(Saves.SaveData(home, Saves.MakerSavePrefix));
        Assert.True(Saves.SaveData(studio, Saves.StudioSavePrefix));

        var readSlot = Saves.ReadData<ZozovOravuVidu>("/StudioSlide/StudioSlide4.data")!;
        // The 4 is the item count of Room(0), the 2 the number of characters, and the nickname
        // shows that records nested inside a slot keep their own members.
        Assert.Equal((20003, true, 4, 2, "Mia"), (readSlot.BGID, readSlot.IsScheme, readSlot.RoomDatas!.Count, readSlot.RoleDatas!.Count, readSlot.RoleDatas[1].NickName));
        Assert.Equal(RoomMoveType.Chat, readSlot.RoomDatas[1].type);
        var readHome = Saves.ReadData<LocalMakerRoleData>("/MakerSave0.data")!;
        Assert.Equal((RoomMoveType.Role, 2, 10f), (readHome.makerRoleItems![0].type, readHome.makerRoleItems[0].ID, readHome.makerRoleItems[0].posX));
        var readStudio = Saves.ReadData<StudioSaveData>("StudioSave/StudioSave9.data")!;
        Assert.Equal((true, "wave", "000000", 2, 4f), (readStudio.IsSelected, readStudio.ActionName, readStudio.HairColor, readStudio.RoleSiblingIndex, readStudio.RolePosX));
        Assert.Equal([1, 2, 3], readStudio.DressIDList);
    }

    /// <summary>
    /// Looks at the bytes without the game's reader, so a writer and reader that changed together
    /// in the same way would still be caught.
    /// </summary>
    [Fact]
    public void The_file_is_one_stream_naming_the_record_and_its_members_in_the_saved_order()
    {
        Assert.True(Saves.SaveData(Room(2), Saves.RoomSavePrefix));
        var bytes = File.ReadAllBytes(_scope.PathOf("RoomSave/RoomSave2.data"));

        // Header: record type 0, root id 1, header id -1, version 1.0.
        Assert.Equal(0, bytes[0]);
        // The four integers follow the single type byte, at offsets 1, 5, 9 and 13.
        Assert.Equal([1, -1, 1, 0], Enumerable.Range(0, 4).Select(i => BitConverter.ToInt32(bytes, 1 + 4 * i)));
        Assert.Equal(11, bytes[^1]); // message end

        using var stream = new MemoryStream(bytes);
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal("LocalRoomData", root.TypeName.FullName);
        Assert.Equal(["BGID", "localRoomDataItems", "SaveID"], root.MemberNames);
        var items = (ClassRecord)root.GetRawValue("localRoomDataItems")!;
        // A List<T> is stored as its private fields. The backing array may be longer than the
        // list, so the number of items is read from _size and not from the array's length.
        Assert.Equal(["_items", "_size", "_version"], items.MemberNames);
        Assert.Equal(4, items.GetInt32("_size"));
        var first = (ClassRecord)((SZArrayRecord<SerializationRecord>)items.GetRawValue("_items")!).GetArray()[0]!;
        Assert.Equal(["posX", "posY", "type", "ID", "PoseID", "FaceID", "Text", "scale", "isTurn", "ColorString", "RotateValue", "onlyID", "SaveID"], first.MemberNames);
        // An enum is stored as a record of its own, with its number in the field value__.
        var kind = (ClassRecord)first.GetRawValue("type")!;
        Assert.Equal("RoomMoveType", kind.TypeName.FullName);
        Assert.Equal((int)RoomMoveType.pirateLand, kind.GetInt32("value__"));
    }

    /// <summary>
    /// Member names and their order are written out as literals, so renaming or moving a field in
    /// the record breaks this test instead of silently changing the files. Odd spellings such as
    /// isFirend are part of the format. ID is listed although Role never sets it: unset members are
    /// written too.
    /// </summary>
    [Fact]
    public void A_character_file_lists_its_members_in_the_saved_order()
    {
        Assert.True(Saves.SaveData(Role(1), Saves.BodySavePrefix));
        using var stream = File.OpenRead(_scope.PathOf("BodySave/BodySave1.data"));
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal("LocalRoleData", root.TypeName.FullName);
        Assert.Equal(
        [
            "ID", "OnlyID", "PoseID", "PoseSceneID", "FaceID", "posX", "posY", "posZ", "RoleScaleX", "RoleScaleY", "RoleScaleZ",
            "RoleRotationX", "RoleRotationY", "RoleRotationZ", "RoleReverseX", "RoleSiblingIndex", "scale", "isTurn", "RotateValue",
            "DressIDList", "BodyColor", "HairColor", "NickName", "Des", "PoseName", "FaceName", "isFirend", "isScheme", "roleData",
            "selectData", "isSettedHairColor", "SaveID",
        ], root.MemberNames);
    }

    [Fact]
    public void Saving_again_under_the_same_number_replaces_the_file()
    {
        var role = Role(5);
        Assert.True(Saves.SaveData(role, Saves.BodySavePrefix));
        role.NickName = "Renamed";
        Assert.True(Saves.SaveData(role, Saves.BodySavePrefix));

        Assert.Equal("Renamed", Saves.ReadData<LocalRoleData>("/BodySave/BodySave5.data")!.NickName);
        // Exactly one file means the second save left neither a temporary file nor a copy beside
        // the first.
        Assert.Single(Directory.GetFiles(_scope.PathOf("BodySave")));
    }

    /// <summary>
    /// Covers a missing file and a missing folder. Neither is logged, which separates "nothing
    /// saved yet" from the unreadable files further down, which must be.
    /// </summary>
    [Fact]
    public void A_missing_file_reads_as_none_without_a_message()
    {
        Assert.Null(Saves.ReadData<LocalRoleData>("/BodySave/BodySave42.data"));
        Assert.Null(Saves.ReadData<LocalRoleData>("/NoSuchFolder/BodySave42.data"));
        Assert.Empty(_scope.Problems);
    }

    [Fact]
    public void A_save_into_a_folder_that_is_gone_makes_the_folder()
    {
        // Confirms the starting condition: the scope creates only the data folder itself, so the
        // save has to make RoomSave.
        Assert.False(Directory.Exists(_scope.PathOf("RoomSave")));
        Assert.True(Saves.SaveData(Room(1), Saves.RoomSavePrefix));
        Assert.NotNull(Saves.ReadData<LocalRoomData>("/RoomSave/RoomSave1.data"));
    }

    /// <summary>
    /// A failed write must not touch what is already there, so a good save is made first and its
    /// bytes kept for comparison.
    /// </summary>
    [Fact]
    public void A_record_that_cannot_be_written_leaves_the_old_file_whole_and_says_why()
    {
        var role = Role(6);
        Assert.True(Saves.SaveData(role, Saves.BodySavePrefix));
        var before = File.ReadAllBytes(_scope.PathOf("BodySave/BodySave6.data"));

        role.NickName = "Mia\ud800"; // half a surrogate pair: not writable as UTF-8
        Assert.False(Saves.SaveData(role, Saves.BodySavePrefix));

        Assert.Equal(before, File.ReadAllBytes(_scope.PathOf("BodySave/BodySave6.data")));
        Assert.Contains(_scope.Problems, m => m.StartsWith("Write:", StringComparison.Ordinal));
        // Nothing half-written may stay in the folder either.
        Assert.Single(Directory.GetFiles(_scope.PathOf("BodySave")));
    }

    /// <summary>
    /// The prefixes climb out directly, after a leading slash, and after first entering a folder.
    /// With SaveID 1 the first would end as BodySave1.data beside the data folder.
    /// </summary>
    [Theory]
    [InlineData("../BodySave")]
    [InlineData("/../../BodySave")]
    [InlineData("BodySave/../../BodySave")]
    public void A_prefix_that_would_leave_the_data_folder_writes_nothing(string prefix)
    {
        Assert.False(Saves.SaveData(Role(1), prefix));

        // The data folder lies inside Outside and the search is recursive, so a write that was
        // redirected back into the data folder would fail here too.
        Assert.Empty(Directory.GetFiles(_scope.Outside, "*", SearchOption.AllDirectories));
        Assert.Contains(_scope.Problems, m => m.StartsWith("Write:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../outside.data")]
    [InlineData("/../outside.data")]
    [InlineData("BodySave/../../outside.data")]
    public void A_path_that_would_leave_the_data_folder_reads_nothing(string path)
    {
        // A valid character really exists at the place these paths resolve to, so a null result
        // can only come from refusing the path, not from a missing or damaged file.
        File.WriteAllBytes(Path.Combine(_scope.Outside, "outside.data"), Nrbf.Write(Role(1)));

        Assert.Null(Saves.ReadData<LocalRoleData>(path));
        // The refusal must be logged, whereas a file that is merely absent gives no message.
        Assert.NotEmpty(_scope.Problems);
    }

    /// <summary>
    /// Each case pairs a label with the bytes of a file that must be refused. The first two are
    /// well-formed streams of classes the game does not allow; the rest are broken or not streams
    /// at all.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable()
    {
        var good = Nrbf.Write(Role(2));
        return new TheoryData<string, byte[]>
        {
            { "a foreign class", Nrbf.Write(new ForeignRecord { StartInfo = "rm -rf ~" }) },
            { "a foreign class inside a character", Nrbf.Write(new RoleWithForeignList { Pets = [new ForeignRecord()] }) },
            { "a corrupt stream", [.. good.Take(40), .. Enumerable.Repeat((byte)0xEE, 60), .. good.Skip(100)] },
            { "a truncated stream", good[..(good.Length / 2)] },
            { "an empty file", [] },
            { "text", "not a save file"u8.ToArray() },
        };
    }

    /// <summary>
    /// Refusing a file means returning null, logging its full path and leaving its bytes alone, so
    /// that the player's data is still there to be recovered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_skipped_logged_with_its_path_and_left_untouched(string what, byte[] bytes)
    {
        _scope.Write("BodySave/BodySave2.data", bytes);

        Assert.Null(Saves.ReadData<LocalRoleData>("/BodySave/BodySave2.data"));

        var full = _scope.PathOf("BodySave/BodySave2.data");
        Assert.True(File.Exists(full), what);
        Assert.Equal(bytes, File.ReadAllBytes(full));
        Assert.Contains(_scope.Problems, m => m.Contains(full, StringComparison.Ordinal));
    }

    /// <summary>
    /// The class in the stream decides, not the file name. Room(3) is saved under the character
    /// prefix; reading the same file as a room succeeds, which proves that the null came from the
    /// type and not from damage.
    /// </summary>
    [Fact]
    public void A_room_file_read_as_a_character_gives_none()
    {
        Assert.True(Saves.SaveData(Room(3), "BodySave/BodySave"));

        Assert.Null(Saves.ReadData<LocalRoleData>("/BodySave/BodySave3.data"));
        Assert.NotNull(Saves.ReadData<LocalRoomData>("/BodySave/BodySave3.data"));
    }

    [Fact]
    public void A_save_over_an_unreadable_file_keeps_a_copy_of_it_first()
    {
        byte[] damaged = [.. "damaged home"u8];
        _scope.Write("MakerSave0.data", damaged);

        Assert.True(Saves.SaveData(new LocalMakerRoleData(), Saves.MakerSavePrefix));

        Assert.NotNull(Saves.ReadData<LocalMakerRoleData>("/MakerSave0.data"));
        // The copy's name is the old name plus UnreadableSuffix and possibly more, hence the
        // wildcard; Single requires exactly one copy.
        var copy = Assert.Single(Directory.GetFiles(_scope.Root, "MakerSave0.data" + Saves.UnreadableSuffix + "*"));
        Assert.Equal(damaged, File.ReadAllBytes(copy));
    }

    /// <summary>
    /// The second save is the one under test: it finds a readable file and must replace it without
    /// a copy. An exact list of the folder's files shows that nothing else was left.
    /// </summary>
    [Fact]
    public void A_save_over_a_readable_file_keeps_no_copy()
    {
        Assert.True(Saves.SaveData(new LocalMakerRoleData(), Saves.MakerSavePrefix));
        Assert.True(Saves.SaveData(new LocalMakerRoleData(), Saves.MakerSavePrefix));

        Assert.Equal([_scope.PathOf("MakerSave0.data")], Directory.GetFiles(_scope.Root));
    }

    /// <summary>
    /// A new kind of saved record has to be added to this list as well as to AllowList. Sorting by
    /// name makes the comparison independent of the order in which the types are registered.
    /// </summary>
    [Fact]
    public void Only_the_game_records_are_allowed()
    {
        Assert.Equal(
            [typeof(LocalMakerRoleData), typeof(LocalRoleData), typeof(LocalRoomData), typeof(LocalRoomDataItem), typeof(RoomMoveType), typeof(StudioSaveData), typeof(ZozovOravuVidu)],
            QV.SaveRecords.AllowList.Types.OrderBy(t => t.Name));
    }

    [Fact]
    public void A_deleted_character_file_is_gone_and_nothing_outside_the_data_folder_can_be_deleted()
    {
        Assert.True(Saves.SaveData(Role(8), Saves.BodySavePrefix));
        var outside = Path.Combine(_scope.Outside, "keep.data");
        File.WriteAllText(outside, "keep");

        LocalDataManager.DeleteFile(_scope.PathOf("BodySave/BodySave8.data"));
        LocalDataManager.DeleteFile(_scope.PathOf("BodySave/BodySave8.data")); // already gone: fine
        // As plain text this path begins with the data folder, yet it resolves to keep.data beside
        // it. Comparing the start of the unresolved string would let it through.
        LocalDataManager.DeleteFile(_scope.Root + "/../keep.data");

        Assert.Null(LocalDataManager.GetRoleByData(8));
        Assert.True(File.Exists(outside));
    }

    // Shaped like a dangerous system class: a reader that built it could be made to act.
    [NrbfRecord("System", "System.Diagnostics.Process")]
    private sealed class ForeignRecord
    {
        public string? StartInfo;
    }

    // Named like a character, but carrying a foreign class inside.
    [NrbfRecord(QV.SaveRecords.Library, nameof(LocalRoleData))]
    private sealed class RoleWithForeignList
    {
        /// <summary>
        /// The root carries the library and name of an allowed record, so the refusal has to come
        /// from what lies beneath it.
        /// </summary>
        public List<ForeignRecord>? Pets;
    }
}
