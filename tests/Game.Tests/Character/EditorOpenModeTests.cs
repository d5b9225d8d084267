/*
 * Drives the booted game through the editor's create, edit and slot-edit openings and checks, on
 * disk and in the player data, where the save ends up. A test prepares character files or the
 * studio slot, opens the editor in a mode through EditorRun, changes the outfit with taps, presses
 * save and reads the files back. ChangeAndSave also waits out the save show; two slot tests press
 * save themselves and step only two frames, since that mode has no show. xUnit builds a new
 * instance per case, so each case boots its own game and Dispose ends it.
 */
using Atelier.Engine.Storage;
using QV;
using static Atelier.Game.Tests.Character.EditorRun;
using Saves = QV.LocalDataManager;

namespace Atelier.Game.Tests.Character;

/// <summary>The editor's three open modes and where each save goes: a new numbered file, the edited file, or the studio's slot.</summary>
public sealed class EditorOpenModeTests : IDisposable
{
    // A coat: free, of a category without a default, so a tap puts it on and shows the save button.
    private const int Coat = 58001;

    private readonly EditorRun _editor = new();

    public void Dispose() => _editor.Dispose();

    private string DataFile(string relative) => Path.Combine(_editor.Run.DataDir, relative);

    /// <summary>
    /// The folder is missing until something has been saved, so that case gives an empty array
    /// instead of an exception. Directory.GetFiles promises no order, so the names are sorted
    /// before tests compare them with a fixed list.
    /// </summary>
    private string[] BodyFiles() =>
        Directory.Exists(DataFile("BodySave")) ? Directory.GetFiles(DataFile("BodySave")).Select(f => Path.GetFileName(f)).Order().ToArray() : [];

    /// <summary>
    /// Both id lists get the same ids as separate copies. Slot records pass 0 for the number and
    /// are told apart by OnlyID, which the caller sets afterwards.
    /// </summary>
    private static LocalRoleData Saved(int n, string name, params int[] worn) => new()
    {
        SaveID = n, NickName = name, Des = "mine", HairColor = "6E4B3AFF", BodyColor = "FFE7D6", isSettedHairColor = true,
        RoleDataIDList = [.. worn], SelectData = [.. worn],
    };

    /// <summary>Changes the outfit as a player does, then saves and lets the save show end.</summary>
    private void ChangeAndSave()
    {
        // The tab has to be pressed first: TapItem looks for the id among the tiles now shown and
        // throws when the coat is not there.
        _editor.PressTab(BigEquipType.Coat);
        _editor.TapItem(Coat);
        Assert.True(_editor.Shown(SaveButton));
        _editor.Click(SaveButton);
        _editor.Advance(ShowSeconds);
    }

    [Fact]
    public void A_new_character_takes_the_next_free_number_and_never_lands_on_another_file()
    {
        // A counter left behind the files on disk (an older backup, say) must not reuse number 3.
        Assert.True(Saves.SaveData(Saved(3, "Old", 52002), Saves.BodySavePrefix));
        var old = File.ReadAllBytes(DataFile("BodySave/BodySave3.data"));
        // Set after SaveData, so the counter is surely behind whatever that call left in it.
        // Numbers 1 and 2 have no file here, yet the test expects 4, one above the highest file on
        // disk.
        Preferences.Current.SetInt(StoreKeys.BodySaveDataNum, 1);

        _editor.Open();
        ChangeAndSave();

        Assert.Equal(["BodySave3.data", "BodySave4.data"], BodyFiles());
        // The list of names alone would not show that file 3 had been rewritten, so its bytes are
        // compared too.
        Assert.Equal(old, File.ReadAllBytes(DataFile("BodySave/BodySave3.data")));
        var made = Saves.ReadData<LocalRoleData>("BodySave/BodySave4.data")!;
        Assert.Equal(4, made.SaveID);
        Assert.Equal("Cutie 4", made.NickName);
        Assert.Equal("A new friend, dressed up by me!", made.Des);
        Assert.Contains(Coat, made.RoleDataIDList);
        // The counter holds the next number to hand out: 4 has just been used, so it must read 5.
        Assert.Equal(5, Player.BodySaveDataNum);
        // The home screen it returns to grows the new character's tile in, which uses the mark up.
        Assert.True(_editor.Run.WaitForPanel(nameof(MakerPanel)));
        Assert.Equal(4, MakerPanel._instance!.RoleTiles[0].localRoleData.SaveID);
        Assert.False(Player.isCreateRoleGirdItem);
        Assert.Equal([4], Player.GetNewHomeRole);
        // The default of -1 keeps a stored 0 apart from a key that was never written.
        Assert.Equal(0, PrefsData.Instance.GetInt(ConstClass.First_DressSave, -1));
        Assert.False(_editor.IsOpen);
    }

    [Fact]
    public void An_edited_character_keeps_its_file_name_and_description_and_takes_no_new_number()
    {
        Assert.True(Saves.SaveData(Saved(2, "Mia", 52002, 53003), Saves.BodySavePrefix));
        Assert.True(Saves.SaveData(Saved(5, "Noa", 52001), Saves.BodySavePrefix));
        // Read after both files are written, so the comparison at the end covers the edit alone.
        var counter = Player.BodySaveDataNum;
        var record = Saves.ReadData<LocalRoleData>("BodySave/BodySave2.data")!;

        _editor.Open(PanelOpenType.Edit, record);
        // The saved character is what the editor shows, colours included.
        Assert.Contains(52002, Worn);
        Assert.Contains(53003, Worn);
        Assert.Equal("6E4B3AFF", Doll.HairColorID);
        ChangeAndSave();

        Assert.Equal(["BodySave2.data", "BodySave5.data"], BodyFiles());
        var edited = Saves.ReadData<LocalRoleData>("BodySave/BodySave2.data")!;
        Assert.Equal(("Mia", "mine", 2), (edited.NickName, edited.Des, edited.SaveID));
        Assert.Contains(Coat, edited.RoleDataIDList);
        // The earlier part must still be worn: the edit adds the coat to the saved outfit and does
        // not start from a new one.
        Assert.Contains(52002, edited.RoleDataIDList);
        Assert.Equal(counter, Player.BodySaveDataNum);
        Assert.Empty(Player.GetNewHomeRole);
        Assert.Equal("Noa", Saves.ReadData<LocalRoleData>("BodySave/BodySave5.data")!.NickName);
    }

    [Fact]
    public void A_slot_character_goes_back_into_the_studio_slot_and_no_character_file_is_written()
    {
        var placed = Saved(0, "On stage", 52002);
        // Both records in the slot have SaveID 0, so OnlyID is what identifies the one being
        // edited. It sits second in RoleDatas, so a save that simply replaced the first entry
        // would fail.
        placed.OnlyID = 7001;
        var other = Saved(0, "Beside", 52001);
        other.OnlyID = 7002;
        var slot = new ZozovOravuVidu { SaveID = 4, BGID = 622001, RoleDatas = [other, placed] };
        StudioStaticTool.OriginSweetHeart = slot;
        // A separate object with the same OnlyID as the placed record, so the save has to find its
        // target by id and cannot rely on the reference.
        var handed = Saved(0, "On stage", 52002);
        handed.OnlyID = 7001;

        _editor.Open(PanelOpenType.SlideEdit, handed);
        _editor.PressTab(BigEquipType.Coat);
        _editor.TapItem(Coat);
        _editor.Click(SaveButton);
        // No save show: the editor leaves at once.
        _editor.Step(2);

        Assert.False(_editor.IsOpen);
        Assert.Empty(BodyFiles());
        // The 4 in the file name is the slot's SaveID, not a character number.
        var written = Saves.ReadData<ZozovOravuVidu>("StudioSlide/StudioSlide4.data")!;
        var back = written.RoleDatas!.Single(r => r.OnlyID == 7001);
        Assert.Contains(Coat, back.RoleDataIDList);
        Assert.Equal(back.RoleDataIDList, back.DressIDList);
        Assert.Equal(Doll.HairColorID, back.HairColor);
        // The neighbour keeps its single part, which shows that the coat went to 7001 only.
        Assert.Equal([52001], written.RoleDatas!.Single(r => r.OnlyID == 7002).RoleDataIDList);
        // The record handed to the editor is updated as well, not only the copy in the written
        // slot.
        Assert.Contains(Coat, handed.DressIDList!);
        Assert.Equal(0, Player.BodySaveDataNum);
    }

    [Fact]
    public void A_slot_that_cannot_be_written_keeps_the_editor_open_to_try_again()
    {
        var placed = Saved(0, "On stage", 52002);
        placed.OnlyID = 7001;
        StudioStaticTool.OriginSweetHeart = new ZozovOravuVidu { SaveID = 4, RoleDatas = [placed] };
        // A folder where the slot's file should go: the write fails.
        Directory.CreateDirectory(DataFile("StudioSlide/StudioSlide4.data"));

        _editor.Open(PanelOpenType.SlideEdit, placed);
        _editor.PressTab(BigEquipType.Coat);
        _editor.TapItem(Coat);
        _editor.Click(SaveButton);
        _editor.Step(2);

        // After the failed write the player still has the editor, a save button to press again and
        // a toast, and the outfit has not been diverted to a character file.
        Assert.True(_editor.IsOpen);
        Assert.True(_editor.Shown(SaveButton));
        Assert.True(_editor.Shown("CanvasRoot/CanvasTips/Toast(Clone)"));
        Assert.Empty(BodyFiles());
    }

    [Theory]
    [InlineData(PanelOpenType.Edit)]
    [InlineData(PanelOpenType.SlideEdit)]
    public void An_editing_mode_without_a_record_shows_a_new_character_and_writes_no_character_file_for_it(PanelOpenType mode)
    {
        // With no record, Open passes the mode as the only argument.
        _editor.Open(mode);

        Assert.True(_editor.IsOpen);
        // 54001 is the default of the eye category, so wearing it shows that the new character's
        // outfit was loaded.
        Assert.Contains(54001, Worn);
        Assert.Contains(_editor.Run.Problems, p => p.Contains("without a character record", StringComparison.Ordinal));
        // Only the slot mode goes on to save; the Edit case ends with the checks above.
        if (mode == PanelOpenType.SlideEdit)
        {
            ChangeAndSave();
            Assert.False(_editor.IsOpen);
            Assert.Empty(BodyFiles());
        }
    }

    [Fact]
    public void Every_third_creating_opening_frees_the_interstitial_gate()
    {
        var gate = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            // Cleared before each opening, so the value read afterwards tells whether this opening
            // set it. Nothing is changed in the editor, so the close button leaves without a
            // question.
            CommonData.Instance.canPlayInsert = false;
            _editor.Open();
            gate.Add(CommonData.Instance.canPlayInsert);
            _editor.Click(EditorRun.CloseButton);
            _editor.Step(2);
        }
        // Openings one and two leave the gate shut; the third opens it and puts the count back to
        // 0, ready for the next three.
        Assert.Equal([false, false, true], gate);
        Assert.Equal(0, MakerCommonData.Instance.CreateInsertNum);
    }

    [Fact]
    public void Opening_starts_a_fresh_save_hint_count_and_reports_the_editor()
    {
        // Two entries are put in beforehand, so a list that was not cleared would show them. After
        // opening only the front hair remains, the category the editor starts on.
        Player.SetSaveTipFxCount(BigEquipType.Shoes);
        Player.SetSaveTipFxCount(BigEquipType.Sock);

        _editor.Open();

        Assert.Equal([BigEquipType.FrontHair], Player.saveTipFxTypes);
        Assert.Equal("DressPanel", CommonData.Instance.CurOpenPanelName);
        Assert.Single(_editor.Run.Analytics, a => a.Name == MyAnalyticsSDK.EventPrefix + "role_start");
    }
}
