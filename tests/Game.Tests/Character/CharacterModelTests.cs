/*
 * Tests how a character wears, hides and gives back parts, on a small doll whose parts are
 * declared in the constructor. A test makes a character from the fixture, wears ids, and compares
 * the attachment shown in a slot with the one expected for an id. Clashes, such as a coat over
 * sleeves, are settled a frame after wearing, so Frame must be called before hidden slots are
 * checked. SaveData holds the worn ids and the slots hold what is seen; the two can differ. The
 * later tests cover colours, animations and the ways to rebuild a character from a record.
 */
using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;
using static Atelier.Game.Tests.Character.DollFixture;

namespace Atelier.Game.Tests.Character;

public sealed class CharacterModelTests : IDisposable
{
    private const int Dress = 511002, LongTop = 57004, ShortTop = 57001, Coat = 58001, Skirt = 510001, Trousers = 59001;

    /// <summary>
    /// In this array and the two after it the first slot is the body and the rest are arms. The
    /// tests rely on that order when they take [1..] as the sleeves.
    /// </summary>
    private static readonly string[] DressSlots = ["dress_body", "dress_armR_up", "dress_armR_down", "dress_armL_up", "dress_armL_down"];
    private static readonly string[] LongTopSlots = ["lsts_body", "lsts_armR_up", "lsts_armR_down", "lsts_armL_up", "lsts_armL_down"];
    private static readonly string[] ShortTopSlots = ["ssts", "ssts_armR", "ssts_armL"];
    private static readonly string[] CoatSlots = ["coat_body", "coat_armR_up", "coat_armR_down", "coat_armL_up", "coat_armL_down"];

    private readonly DollFixture _doll = new();

    /// <summary>
    /// Parts are declared first and loaded last. Load has to stay at the end, since a part added
    /// after it is missing from the file list.
    /// </summary>
    public CharacterModelTests()
    {
        _doll.Dress(51001, BigEquipType.Body, 2, colorId: 1);
        _doll.Dress(Dress, BigEquipType.Dress, 70, DressSlots);
        // A second dress that fills only dress_body, so whatever shows in the arm slots cannot
        // come from it.
        _doll.Dress(511001, BigEquipType.Dress, 70, ["dress_body"]);
        _doll.Dress(LongTop, BigEquipType.Waistcoat, 70, LongTopSlots);
        _doll.Dress(ShortTop, BigEquipType.Waistcoat, 70, ShortTopSlots);
        _doll.Dress(Coat, BigEquipType.Coat, 80, CoatSlots);
        _doll.Dress(Skirt, BigEquipType.Skirt, 90, ["skirt"]);
        _doll.Dress(Trousers, BigEquipType.Trosers, 90, ["trousers", "trousersR_up", "trousersL_up"]);
        _doll.Dress(52001, BigEquipType.FrontHair, 115, ["bangs"]);
        _doll.Dress(518001, BigEquipType.Mouth, 60, ["mouth"]);
        _doll.Part(710001, "skirt"); // a colour variant: a part without a dress row
        _doll.Load();
    }

    public void Dispose() => _doll.Dispose();

    /// <summary>
    /// Wears the ids in the order given, all in the current frame, so their clash steps are still
    /// waiting when it returns.
    /// </summary>
    private static void Wear(SkeletonItem c, params int[] ids)
    {
        foreach (var id in ids) c.WearOn(Id(id));
    }

    public static TheoryData<int, string[]> BodyKinds => new()
    {
        { Dress, DressSlots },
        { LongTop, LongTopSlots },
        { ShortTop, ShortTopSlots },
    };

    /// <summary>
    /// Runs once per body kind. The short top has two arm slots and the others four, so the sleeves
    /// to hide follow from the body worn and not from the coat's own slots.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyKinds))]
    public void A_coat_hides_the_sleeves_of_each_body_kind_a_frame_later_and_gives_them_back_when_it_comes_off(int body, string[] slots)
    {
        var c = _doll.Character();
        var arms = slots[1..];
        Wear(c, body, Coat);

        Assert.All(arms, s => Assert.Equal(Of(s, body), Shows(c, s))); // the clash waits a frame
        _doll.Frame();
        Assert.All(arms, s => Assert.Null(Shows(c, s)));
        Assert.Equal(Of(slots[0], body), Shows(c, slots[0]));
        Assert.All(CoatSlots, s => Assert.Equal(Of(s, Coat), Shows(c, s)));

        c.TakeOff(Id(Coat));

        // No frame is stepped here: hiding waits for a frame, but giving back happens within
        // TakeOff.
        Assert.All(arms, s => Assert.Equal(Of(s, body), Shows(c, s)));
        Assert.All(CoatSlots, s => Assert.Null(Shows(c, s)));
        Assert.Equal(new[] { body }, c.SaveData.Keys);
    }

    [Fact]
    public void A_character_loaded_with_a_coat_over_a_dress_keeps_its_sleeves_when_the_coat_comes_off()
    {
        // The editor wears a saved outfit twice in one frame (chosen items, then every worn part).
        var c = _doll.Character();
        Wear(c, Dress, Coat, Dress, Coat);
        _doll.Frame();

        // By now the outfit was worn twice before its clash was settled. The sleeves put aside
        // must still be the dress's own, not the empty slots left by the first hiding.
        c.TakeOff(Id(Coat));

        Assert.Equal(Of("dress_armR_up", Dress), Shows(c, "dress_armR_up"));
        Assert.Equal(Of("dress_armL_down", Dress), Shows(c, "dress_armL_down"));
    }

    [Fact]
    public void Sleeves_of_a_dress_taken_off_under_the_coat_do_not_come_back_on_the_next_dress()
    {
        var c = _doll.Character();
        Wear(c, Dress, Coat);
        _doll.Frame();
        // The coat is still holding the sleeves of this dress. They must be dropped along with it,
        // or taking the coat off would hang them on the dress worn next.
        c.TakeOff(Id(Dress));
        Wear(c, 511001); // a dress without sleeves
        _doll.Frame();

        c.TakeOff(Id(Coat));

        Assert.Equal(Of("dress_body", 511001), Shows(c, "dress_body"));
        Assert.All(DressSlots[1..], s => Assert.Null(Shows(c, s)));
    }

    [Fact]
    public void A_dress_hides_the_skirt_and_gives_it_back_when_it_comes_off()
    {
        var c = _doll.Character();
        // The skirt goes on first, so its slot is filled and the dress has something to hide a
        // frame later.
        Wear(c, Skirt, Dress);
        _doll.Frame();
        Assert.Null(Shows(c, "skirt"));

        c.TakeOff(Id(Dress));

        Assert.Equal(Of("skirt", Skirt), Shows(c, "skirt"));
    }

    [Fact]
    public void A_coat_put_on_and_taken_off_in_one_frame_hides_nothing()
    {
        var c = _doll.Character();
        Wear(c, Dress, Coat);
        // Taken off before the frame that settles the clash, so the waiting step finds no coat and
        // must leave the sleeves alone.
        c.TakeOff(Id(Coat));
        _doll.Frame();

        Assert.All(DressSlots, s => Assert.Equal(Of(s, Dress), Shows(c, s)));
    }

    [Fact]
    public void A_clash_step_of_a_character_destroyed_meanwhile_does_nothing()
    {
        // As an editor closing in the frame it dressed its character: the clash steps run after the character is gone.
        var c = _doll.Character();
        // The first yield moves the dressing into a later frame, run as a routine. The clash steps
        // it starts then come due after Destroy, which a direct call from the test would not bring
        // about in the same way.
        IEnumerator DressThenClose()
        {
            yield return null;
            Wear(c, Dress, Coat);
            Node.Destroy(c.RoleObject);
        }
        _doll.Host.World.Routines.Start(DressThenClose());
        _doll.Frame(3);

        Assert.True(c.RoleObject!.IsDestroyed);
        // The sleeves still show and nothing is noted as hidden, so the late step stopped before
        // touching a slot.
        Assert.Equal(Of("dress_armR_up", Dress), Shows(c, "dress_armR_up"));
        Assert.Empty(c.hiddenAttachments);
        Assert.Empty(_doll.Tables.Problems);
    }

    [Fact]
    public void Wearing_twice_keeps_one_key_and_taking_off_what_is_not_worn_still_empties_its_slots()
    {
        var c = _doll.Character();
        Wear(c, Skirt, Skirt);
        Assert.Equal(new[] { Skirt }, c.SaveData.Keys);

        // Taking off works by slot, not by worn id. The variant is not in SaveData, so no key is
        // removed, but the slot it shares is emptied and the skirt vanishes while still listed as
        // worn.
        c.TakeOff("710001"); // the variant shares the skirt's slot

        Assert.Null(Shows(c, "skirt"));
        Assert.Equal(new[] { Skirt }, c.SaveData.Keys);
    }

    [Fact]
    public void Parts_without_a_skeleton_or_an_attachment_list_change_nothing()
    {
        var c = _doll.Character();
        // Declared after the constructor's Load, which is why this part has a bundle but no
        // attachment list.
        _doll.Part(720001, "skirt");
        Wear(c, 404, 720001); // no bundle at all; a bundle but no attachment list (not in the file list)

        Assert.Empty(c.SaveData);
        Assert.Null(Shows(c, "skirt"));
    }

    [Fact]
    public void Clearing_all_slots_keeps_the_body_and_the_worn_list()
    {
        var c = _doll.Character();
        Wear(c, Dress, 52001, Trousers);

        c.ClearAllSlot();

        var body = SkeletonItem.BodySlotNames.ToHashSet();
        // A slot must be filled exactly when it is a body slot whose name does not start with
        // "handshape"; both a cleared body slot and a leftover dress slot would fail.
        Assert.All(c._Skeleton!.Slots, s => Assert.Equal(body.Contains(s.Name) && !s.Name.StartsWith("handshape"), s.Attachment != null));
        Assert.Equal(new[] { Dress, 52001, Trousers }, c.SaveData.Keys);
    }

    /// <summary>
    /// Six or eight hex digits without a hash sign are taken, and six get full alpha: FF8000 tints
    /// as FF8000FF. Words, a leading # and five digits are refused, so the text stays at A0B0C0 and
    /// the tint at A0B0C0FF.
    /// </summary>
    public static TheoryData<string, string?, string> Colours => new()
    {
        // set, expected text, expected tint
        { "FF8000", "FF8000", "FF8000FF" },
        { "11223344", "11223344", "11223344" },
        { "red", "A0B0C0", "A0B0C0FF" },
        { "#FF8000", "A0B0C0", "A0B0C0FF" },
        { "12345", "A0B0C0", "A0B0C0FF" },
        { "", "A0B0C0", "A0B0C0FF" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colours_tint_their_slots_and_a_text_that_is_no_colour_keeps_the_previous_one(string text, string? expected, string tint)
    {
        var c = _doll.Character();
        // A valid colour goes on first, so that a refused text has a previous value to fall back
        // to.
        c.HairColorID = "A0B0C0";
        c.BodyColorID = "A0B0C0";

        c.HairColorID = text;
        c.BodyColorID = text;

        Assert.Equal(expected, c.HairColorID);
        Assert.Equal(expected, c.BodyColorID);
        Assert.Equal(tint, c._Skeleton!.FindSlot("bangs")!.Color.ToHex());
        Assert.Equal(tint, c._Skeleton.FindSlot("hair")!.Color.ToHex());
        Assert.Equal(21, c.BodySlots.Count);
        Assert.All(c.BodySlots, s => Assert.Equal(tint, s.Color.ToHex()));
        // The skirt slot belongs to neither group, so it shows that the tint does not spill over
        // to clothes.
        Assert.Equal("FFFFFFFF", c._Skeleton.FindSlot("skirt")!.Color.ToHex());
        // A bad text is reported once, however often it comes.
        c.HairColorID = text;
        // The same text has now been set three times, twice as hair and once as body. The limit is
        // at most one because the valid rows report nothing.
        Assert.True(_doll.Tables.Problems.Count() <= 1);
    }

    [Fact]
    public void Building_from_a_record_wears_only_listed_dress_ids_above_zero()
    {
        // Of the five ids, 0 and -3 are not above zero and 710001 has no dress row, which leaves
        // the skirt and 52001 in their listed order.
        var record = new LocalRoleData { RoleDataIDList = [0, -3, Skirt, 710001, 52001], HairColor = "112233", BodyColor = "445566" };

        var c = SkeletonManager.Instance.CreateSkeletonEntity(record, _doll.Stage, playIdle: true);

        Assert.Equal(new[] { Skirt, 52001 }, c.SaveData.Keys);
        Assert.Equal("112233", c.HairColorID);
        Assert.Equal("445566", c.BodyColorID);
        Assert.Equal("Idle", c._SkeletonGraphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Clearing_the_animation_puts_parts_and_colours_back_and_leaves_a_destroyed_character_alone()
    {
        var c = _doll.Character(playIdle: true);
        Wear(c, Dress, Coat);
        c.HairColorID = "112233";
        c.BodyColorID = "445566";
        _doll.Frame();
        // An action is running when the clear comes, so the empty track afterwards is the work of
        // the clear.
        SkeletonManager.Instance.PlayAnimationOnce(c, "action1");

        SkeletonManager.Instance.ClearSkeletonAnimation(c);

        Assert.Null(c._SkeletonGraphic!.AnimationState!.GetCurrent(0));
        Assert.Equal(Of("coat_body", Coat), Shows(c, "coat_body"));
        Assert.Equal("112233FF", c._Skeleton!.FindSlot("hair")!.Color.ToHex());
        Assert.Equal("445566FF", c._Skeleton.FindSlot("neck")!.Color.ToHex());
        // Another frame passes before the sleeves are checked, as the clash between coat and dress
        // is settled only then. Taking the coat off must still give them back, so the clear has
        // not lost what was hidden.
        _doll.Frame();
        Assert.Null(Shows(c, "dress_armR_up"));
        c.TakeOff(Id(Coat));
        Assert.Equal(Of("dress_armR_up", Dress), Shows(c, "dress_armR_up"));

        SkeletonManager.Instance.PlayAnimationOnce(c, "action2");
        Node.Destroy(c.RoleObject);
        _doll.Frame();
        SkeletonManager.Instance.ClearSkeletonAnimation(c);
        // The action is still on the track, which shows that the clear left at once for a
        // destroyed character.
        Assert.Equal("action2", c._SkeletonGraphic.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_one_shot_action_plays_only_on_an_idling_character_and_idles_again_after()
    {
        var idle = _doll.Character(playIdle: true);
        // Made without the idle, so its track is empty and the action must not start on it.
        var still = _doll.Character();

        DressItemData.SetSetAnimation(idle, 0, "action1");
        DressItemData.SetSetAnimation(still, 0, "action1");

        var state = idle._SkeletonGraphic!.AnimationState!;
        Assert.Equal("action1", state.GetCurrent(0)!.Animation.Name);
        Assert.Null(still._SkeletonGraphic!.AnimationState!.GetCurrent(0));
        // Outlasts action1, after which the idle has to return by itself and loop.
        _doll.Host.Advance(1.2f);
        Assert.Equal("Idle", state.GetCurrent(0)!.Animation.Name);
        Assert.True(state.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void The_editors_character_has_a_follower_on_the_role_bone()
    {
        var c = _doll.EditedCharacter();

        Assert.Equal("Spawn", c._boneFollowerGraphic!.Node.Name);
        Assert.Same(c.RoleObject, c._boneFollowerGraphic.Node.Parent);
        Assert.Equal("role", c._boneFollowerGraphic.BoneName);
        Assert.Same(c, SkeletonManager.Instance.DressRole);
    }

    [Fact]
    public void A_saved_character_comes_back_with_the_same_parts_and_colours()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-character-").FullName;
        // The save paths are static, so they are pointed at a temporary folder and set back to
        // null in the finally block, before the folder is deleted.
        GamePaths.Current = new GamePaths(folder);
        try
        {
            var made = _doll.Character();
            Wear(made, Dress, Coat, 52001, 710001);
            made.HairColorID = "C9B6F2";
            made.BodyColorID = "FFE7D6";
            var record = new LocalRoleData { SaveID = 4, OnlyID = 77 };
            // The body item is put in by hand ahead of the worn ids, to show that it is left out
            // of what the rebuilt character wears.
            record.RoleDataIDList = [51001, .. made.SaveData.Keys];
            record.HairColor = made.HairColorID;
            record.BodyColor = made.BodyColorID;
            Assert.True(QV.LocalDataManager.SaveData(record, QV.LocalDataManager.BodySavePrefix));

            var read = LocalDataManager.GetRoleByData(4)!;
            var rebuilt = LocalDataManager.CreateRoleInstance(read, _doll.Stage);

            // The body item stands for the body colour and is not worn; the colour variant is.
            Assert.Equal(made.SaveData.Keys.Order(), rebuilt.SaveData.Keys.Order());
            Assert.Equal(("C9B6F2", "FFE7D6"), (rebuilt.HairColorID, rebuilt.BodyColorID));
            // The saved OnlyID does not come back with the record, so it cannot be used to match a
            // loaded character to its saved one; SaveID is what the lookup takes.
            Assert.NotEqual(77, read.OnlyID);
            Assert.Null(rebuilt._SkeletonGraphic!.AnimationState!.GetCurrent(0));
        }
        finally
        {
            GamePaths.Current = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_slide_character_wears_its_slide_list_with_body_items_its_pose_and_its_face()
    {
        // The outfit is in DressIDList here, not in RoleDataIDList as in the other records.
        var record = new LocalRoleData { DressIDList = [51001, Coat, 710001], PoseID = 1, FaceID = 518001, HairColor = "112233", OnlyID = 5 };

        var c = LocalDataManager.CreateSlideRoleInsance(record, _doll.Stage);

        // The body item has no part to wear; the colour variant is not in the dress table.
        Assert.Equal(new[] { Coat, 518001 }, c.SaveData.Keys);
        Assert.Null(Shows(c, "skirt"));
        Assert.Equal("pose1", c._SkeletonGraphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.False(c._SkeletonGraphic.AnimationState.GetCurrent(0)!.Loop);
        // The record keeps its OnlyID on this path, unlike a record read back from a save.
        Assert.Equal(5, record.OnlyID);
    }
}
