/*
 * Plays the wardrobe rules through DressItemMgr and compares two views of the result: the outfit
 * held in DressDataNew, read by Outfit(), and the parts the character wears, read from SaveData.
 * The two differ for bodies, which appear in the outfit but reach the character only as
 * BodyColorID. The constructor builds the tables, loads them, creates the edited character and
 * dresses it in the defaults, so each test starts from DefaultOutfit and DefaultWorn. The manager
 * and its data are singletons, so the fixture is disposed after each test.
 */
using QV;
using static Atelier.Game.Tests.Character.DollFixture;

namespace Atelier.Game.Tests.Character;

/// <summary>The outfit rules, played on a small wardrobe whose defaults a new character wears.</summary>
public sealed class OutfitRuleTests : IDisposable
{
    private readonly DollFixture _doll = new();
    private readonly SkeletonItem _role;

    public OutfitRuleTests()
    {
        // The number after the category is the small type, which keys the outfit inside its
        // category: this row shows up as "Body/2=51001". Small types also clash across categories,
        // so the waistcoats and the dress share 70, and the trousers and skirts share 90, to let
        // one push the other off.
        _doll.Dress(51001, BigEquipType.Body, 2, colorId: 1);
        _doll.Dress(51002, BigEquipType.Body, 2, colorId: 2);
        _doll.Dress(52001, BigEquipType.FrontHair, 115, ["bangs"]);
        _doll.Dress(52002, BigEquipType.FrontHair, 115, ["bangs"]);
        _doll.Dress(53001, BigEquipType.BackHair, 10, ["hair"]);
        _doll.Dress(57001, BigEquipType.Waistcoat, 70, ["ssts", "ssts_armR", "ssts_armL"]);
        _doll.Dress(57004, BigEquipType.Waistcoat, 70, ["lsts_body", "lsts_armR_up", "lsts_armL_up"]);
        _doll.Dress(58001, BigEquipType.Coat, 80, ["coat_body", "coat_armR_up", "coat_armL_up"]);
        _doll.Dress(59001, BigEquipType.Trosers, 90, ["trousers"]);
        _doll.Dress(510001, BigEquipType.Skirt, 90, ["skirt"]);
        _doll.Dress(510002, BigEquipType.Skirt, 90, ["skirt"], hasColor: true);
        // Added with Part instead of Dress; the gacha row below groups it with 510002, which makes
        // it a colour variant of that skirt. Both fill the same "skirt" slot.
        _doll.Part(510102, "skirt");
        _doll.Dress(511002, BigEquipType.Dress, 70, ["dress_body", "dress_armR_up", "dress_armL_up"]);
        _doll.Dress(514001, BigEquipType.FaceDress, 140, ["glasses"]);
        _doll.Dress(515001, BigEquipType.HeadDress, 150, ["headdress"]);
        _doll.Dress(515002, BigEquipType.HeadDress, 151, ["hairclip"]);
        // Only these five categories get a default. Coat, trousers, skirt, dress and glasses have
        // none, so they can become empty, which several cases below depend on.
        _doll.Default(BigEquipType.Body, 51001);
        _doll.Default(BigEquipType.FrontHair, 52001);
        _doll.Default(BigEquipType.BackHair, 53001);
        _doll.Default(BigEquipType.Waistcoat, 57001);
        _doll.Default(BigEquipType.HeadDress, 515001);
        _doll.Table("Table/deploy_gacha",
            """{"ID":510002,"stringID":"gacha_skirt","group":[{"skeletonID":510002,"iconColor":"FFFFFF"},{"skeletonID":510102,"iconColor":"FFB7C9"}],"percentGacha":10}""");
        // Order matters: the tables are loaded once all rows are in, and the character must exist
        // before the manager dresses it, because WearDefaultOutfit is not told whom to dress.
        _doll.Load();
        _role = _doll.EditedCharacter();
        DressItemMgr.Instance.WearDefaultOutfit();
    }

    public void Dispose() => _doll.Dispose();

    private static Dictionary<int, DressItemData> Catalogue => DressDataNew.Instance.GetDressAllGridItem();

    /// <summary>
    /// Acts as a click on the item's tile. The id has to be in the catalogue, otherwise the lookup
    /// throws.
    /// </summary>
    private static void Tap(int id) => DressItemMgr.Instance.OnClickDressItem(Catalogue[id]);

    /// <summary>The outfit as "category/small type=id", sorted.</summary>
    private static string[] Outfit() => DressDataNew.Instance.DressThumbItemDict
        .SelectMany(c => c.Value.Select(e => $"{c.Key}/{e.Key}={e.Value.m_table.ID}")).Order().ToArray();

    private static readonly string[] DefaultOutfit =
        ["BackHair/10=53001", "Body/2=51001", "FrontHair/115=52001", "HeadDress/150=515001", "Waistcoat/70=57001"];

    /// <summary>
    /// One id fewer than DefaultOutfit: body 51001 is missing because a body sets a colour and adds
    /// no part to SaveData.
    /// </summary>
    private static readonly int[] DefaultWorn = [52001, 53001, 57001, 515001];

    /// <summary>
    /// Each row holds the rule's name, the ids tapped in order, the expected outfit and the
    /// expected worn parts. In the trousers row, for example, skirt 510001 goes on first and 59001
    /// then removes it, since both have small type 90; the defaults plus 59001 remain.
    /// </summary>
    public static TheoryData<string, int[], string[], int[]> Taps => new()
    {
        { "another body replaces it", [51002], ["BackHair/10=53001", "Body/2=51002", "FrontHair/115=52001", "HeadDress/150=515001", "Waistcoat/70=57001"], DefaultWorn },
        { "re-tapping the worn body changes nothing", [51002, 51002], ["BackHair/10=53001", "Body/2=51002", "FrontHair/115=52001", "HeadDress/150=515001", "Waistcoat/70=57001"], DefaultWorn },
        { "the last item of a small type tapped again falls back to the default", [52002, 52002], DefaultOutfit, DefaultWorn },
        { "the default tapped again stays on", [52001], DefaultOutfit, DefaultWorn },
        { "a category without a default empties", [58001, 58001], DefaultOutfit, DefaultWorn },
        { "an item of the same small type replaces the first", [57004],
            ["BackHair/10=53001", "Body/2=51001", "FrontHair/115=52001", "HeadDress/150=515001", "Waistcoat/70=57004"], [52001, 53001, 57004, 515001] },
        { "a new small type takes the default off", [515002],
            ["BackHair/10=53001", "Body/2=51001", "FrontHair/115=52001", "HeadDress/151=515002", "Waistcoat/70=57001"], [52001, 53001, 57001, 515002] },
        { "a dress takes the top of the same small type off and out of the outfit", [511002],
            ["BackHair/10=53001", "Body/2=51001", "Dress/70=511002", "FrontHair/115=52001", "HeadDress/150=515001"], [52001, 53001, 511002, 515001] },
        { "trousers take the skirt off", [510001, 59001],
            [.. DefaultOutfit, "Trosers/90=59001"], [.. DefaultWorn, 59001] },
        { "an item of a category of its own joins the outfit", [514001, 58001],
            [.. DefaultOutfit, "Coat/80=58001", "FaceDress/140=514001"], [.. DefaultWorn, 58001, 514001] },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_follow_the_outfit_rules(string rule, int[] taps, string[] outfit, int[] worn)
    {
        foreach (var id in taps) Tap(id);

        // The expected side is sorted too, because rows that append to DefaultOutfit are out of
        // order: "Trosers/90" is written after "Waistcoat/70" but sorts before it.
        Assert.True(outfit.Order().SequenceEqual(Outfit()), $"{rule}: outfit {string.Join(", ", Outfit())}");
        Assert.Equal(worn.Order(), _role.SaveData.Keys.Order());
        // The character shows exactly the parts it wears.
        foreach (var entry in Catalogue.Values.Where(e => e.m_table.BigEquipTypeID != BigEquipType.Body))
        foreach (var slot in MakerCommonData.Instance.SkeletonJsonDataDict[Id(entry.m_table.ID)].attachList.Select(a => a.soltname))
            Assert.Equal(worn.Contains(entry.m_table.ID), Shows(_role, slot) == Of(slot, entry.m_table.ID));
    }

    [Fact]
    public void The_body_gives_its_colour_and_is_never_taken_off_by_a_tap()
    {
        Assert.Equal("FFE7D6", _role.BodyColorID);
        Tap(51001);
        Assert.Equal("FFE7D6", _role.BodyColorID);
        // The first tap changes the body and the second would take off an ordinary item; the
        // colour of 51002 must survive it.
        Tap(51002);
        Tap(51002);
        Assert.Equal("9C6A4E", _role.BodyColorID);

        // Clearing the category keeps the chosen 51002; it neither empties the category nor
        // returns to the default 51001.
        DressItemMgr.Instance.ClearByType(BigEquipType.Body);

        Assert.Contains("Body/2=51002", Outfit());
    }

    [Fact]
    public void Reset_puts_the_category_back_to_its_default_and_empties_one_without()
    {
        Tap(57004);
        Tap(58001);

        // The waistcoat goes from 57004 back to its default 57001, while the coat has no default
        // and simply disappears.
        DressItemMgr.Instance.ClearByType(BigEquipType.Waistcoat);
        DressItemMgr.Instance.ClearByType(BigEquipType.Coat);
        DressItemMgr.Instance.ClearByType(BigEquipType.Wing); // never dressed

        Assert.Equal(DefaultOutfit, Outfit());
        Assert.Equal(DefaultWorn.Order(), _role.SaveData.Keys.Order());
    }

    [Fact]
    public void Taking_off_an_item_with_colour_variants_takes_the_worn_variant_off_too()
    {
        Tap(510002);
        DressItemMgr.Instance.EditByData(510102); // the capsule colour the player picked

        // The tap names the base item 510002 although its variant 510102 was put on last. Both
        // must go, and since skirts have no default the slot ends up empty.
        Tap(510002);

        Assert.DoesNotContain(510102, _role.SaveData.Keys);
        Assert.DoesNotContain(510002, _role.SaveData.Keys);
        Assert.Null(Shows(_role, "skirt"));
    }

    [Fact]
    public void A_saved_outfit_loads_back_into_the_editor_as_it_was()
    {
        Tap(52002);
        Tap(515002);
        Tap(58001);
        _role.HairColorID = "C9B6F2";
        _role.isSettedHairColor = true;
        var record = new LocalRoleData();
        DressItemMgr.Instance.WriteOutfit(record);
        var outfit = Outfit();
        // Copied into an array before the editor closes, so the comparison does not depend on what
        // later happens to the old character.
        var worn = _role.SaveData.Keys.Order().ToArray();

        DressDataNew.Instance.DressThumbItemDict.Clear(); // the editor closes
        // A second character takes over as the edited one, so everything asserted on it must have
        // come from the record and not from the earlier taps.
        var reopened = _doll.EditedCharacter();
        DressItemMgr.Instance.LoadOutfit(record);

        Assert.Equal(outfit, Outfit());
        Assert.Equal(worn, reopened.SaveData.Keys.Order());
        Assert.Equal(("C9B6F2", "FFE7D6", true), (reopened.HairColorID, reopened.BodyColorID, reopened.isSettedHairColor));
        // Takes the id after the equals sign, so "HeadDress/151=515002" gives 515002. The record
        // therefore lists the body too, as the outfit does and SaveData does not.
        Assert.Equal(record.SelectData.Order(), Outfit().Select(e => int.Parse(e[(e.IndexOf('=') + 1)..])).Order());
    }

    [Fact]
    public void Dressing_hair_brings_up_the_colour_strip_and_other_categories_slide_it_out()
    {
        var strip = new Atelier.Engine.Node("ColorPanel", _doll.Stage).AddComponent<MoreColorPanel>();
        MoreColorPanel._instance = strip;
        var pops = 0;
        var effects = new List<BigEquipType>();
        // Kept in variables so that the finally block can remove the very delegates that were
        // added.
        Action pop = () => pops++;
        Action<BigEquipType> effect = effects.Add;
        EventCenter.AddListener(EventType.PopColorPanel, pop);
        EventCenter.AddListener(EventType.PlayDressFx, effect);
        try
        {
            strip.isShow = true;
            Tap(52002);
            // Hair asks for the strip once and leaves it showing. The coat below adds no second
            // request, so the count stays at 1 while isShow turns false.
            Assert.Equal((1, true), (pops, strip.isShow));

            Tap(58001);
            Assert.Equal((1, false), (pops, strip.isShow));
            Assert.Equal([BigEquipType.FrontHair, BigEquipType.Coat], effects);
        }
        finally
        {
            // The event centre and the strip's instance are static, so leftovers would reach tests
            // that run later, even when an assertion fails here.
            EventCenter.RemoveListener(EventType.PopColorPanel, pop);
            EventCenter.RemoveListener(EventType.PlayDressFx, effect);
            MoreColorPanel._instance = null;
        }
    }

    [Fact]
    public void A_coat_on_an_idling_character_plays_one_of_the_dressing_actions()
    {
        _doll.Frame(); // the editor's character idles
        Tap(58001);

        // Either name is accepted, so the test does not depend on which of the two actions gets
        // picked.
        Assert.Contains(_role._SkeletonGraphic!.AnimationState!.GetCurrent(0)!.Animation.Name, new[] { "action1", "action2" });
    }
}
