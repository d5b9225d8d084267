/*
 * Checks that the counters in GameData hand out numbers above those already on disk, whatever the
 * stored preference says and even if a file cannot be read. Two helpers repeat the editors' steps
 * of reading the counter, advancing it and saving; the tests prepare files, call a helper, and
 * compare the old files byte for byte with a snapshot.
 */
using Atelier.Engine.Storage;
using Saves = QV.LocalDataManager;

namespace Atelier.Game.Tests.Save;

/// <summary>New characters and rooms take their numbers as the editors do; no new save may land on an existing file.</summary>
public sealed class SaveNumberTests : IDisposable
{
    private readonly SaveScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // The room editor's first save of a new room.
    private static int SaveNewRoom(int bgId)
    {
        // The room counter holds the last number used, so one is added before saving: with rooms 1
        // to 5 on disk it has to read 5, and the new room gets 6.
        var n = GameData.Instance.RoomSaveDataNum + 1;
        GameData.Instance.RoomSaveDataNum = n;
        Assert.True(Saves.SaveData(new LocalRoomData { SaveID = n, BGID = bgId }, Saves.RoomSavePrefix));
        return n;
    }

    // The character editor's first save of a new character.
    private static int SaveNewCharacter(string name)
    {
        // The character counter holds the next free number instead, so it is used as it stands and
        // advanced afterwards. Mixing up the two conventions would skip or reuse a number.
        var n = GameData.Instance.BodySaveDataNum;
        GameData.Instance.BodySaveDataNum = n + 1;
        Assert.True(Saves.SaveData(new LocalRoleData { SaveID = n, NickName = name }, Saves.BodySavePrefix));
        return n;
    }

    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(_scope.Root, "*.data", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

    /// <summary>
    /// Only files from the snapshot are checked, so the new save is allowed; a file that has
    /// vanished makes the read throw.
    /// </summary>
    private void AssertUntouched(Dictionary<string, byte[]> before)
    {
        foreach (var (path, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_room_counter_behind_the_files_on_disk_never_replaces_a_room()
    {
        for (var i = 1; i <= 5; i++)
            Assert.True(Saves.SaveData(new LocalRoomData { SaveID = i, BGID = 100 + i }, Saves.RoomSavePrefix));
        // Going by the preference alone, the next room would be 3 and would replace a saved one.
        Preferences.Current.SetInt("RoomSaveDataNum", 2); // restored from an older backup, say
        var before = Snapshot();

        Assert.Equal(6, SaveNewRoom(200));

        AssertUntouched(before);
        Assert.Equal(6, Directory.GetFiles(_scope.PathOf("RoomSave")).Length);
    }

    [Fact]
    public void A_character_counter_behind_the_files_on_disk_never_replaces_a_character()
    {
        // Characters count from 0, and these saves bypass the counter, so it has to learn of 0 to
        // 3 from the disk.
        for (var i = 0; i <= 3; i++)
            Assert.True(Saves.SaveData(new LocalRoleData { SaveID = i, NickName = "old" + i }, Saves.BodySavePrefix));
        var before = Snapshot();

        Assert.Equal(4, SaveNewCharacter("new"));

        AssertUntouched(before);
        Assert.Equal("old3", LocalDataManager.GetRoleByData(3)!.NickName);
    }

    [Fact]
    public void Unreadable_files_still_hold_their_numbers()
    {
        // Three bytes are no valid record, so the number 7 can only be taken from the file name.
        _scope.Write("BodySave/BodySave7.data", [1, 2, 3]);
        var before = Snapshot();

        Assert.Equal(8, SaveNewCharacter("new"));

        AssertUntouched(before);
    }

    [Fact]
    public void Characters_and_rooms_made_in_turn_never_share_or_reuse_a_number()
    {
        var rooms = new List<int>();
        var characters = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            rooms.Add(SaveNewRoom(i));
            characters.Add(SaveNewCharacter("c" + i));
        }

        // Uniqueness is checked within each kind only; a room and a character may share a number
        // because they live in different folders.
        Assert.Equal(rooms.Count, rooms.Distinct().Count());
        Assert.Equal(characters.Count, characters.Distinct().Count());
        Assert.Equal(4, Directory.GetFiles(_scope.PathOf("RoomSave")).Length);
        Assert.Equal(4, Directory.GetFiles(_scope.PathOf("BodySave")).Length);
        for (var i = 0; i < 4; i++)
        {
            // The loop index was stored in each record, so this shows that each file still holds
            // its own record and not a later one.
            Assert.Equal(i, Saves.ReadData<LocalRoomData>($"/RoomSave/RoomSave{rooms[i]}.data")!.BGID);
            Assert.Equal("c" + i, LocalDataManager.GetRoleByData(characters[i])!.NickName);
        }
    }
}
