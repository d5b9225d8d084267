/*
 * Tests the two ways to pick a colour, and the hue, saturation and value conversion under the
 * first of them. The word picker works on RoomData's current word: opening copies the word's
 * colour to the sliders, moving them changes only a preview, and Yes writes the colour back and
 * raises OnDressChange. The hair strip works on SkeletonManager's DressRole, which must be set
 * before the strip is shown; it draws a colour until the player has chosen one. The listener in
 * the constructor counts the change events, so tests can also prove that none was raised.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>The word colour picker and the hair-colour strip, on the shipped colour table.</summary>
public sealed class ColorPickerTests : IDisposable
{
    private readonly GameRun _run = new GameRun().Boot();
    private readonly List<string> _changes = [];

    /// <summary>
    /// Runs after the field initialisers, so the game has booted before the listener goes on, and
    /// events from the boot are not counted.
    /// </summary>
    public ColorPickerTests() => EventCenter.AddListener(EventType.OnDressChange, Changed);

    public void Dispose()
    {
        // Removed before the run is disposed, so nothing raised while it closes reaches this test.
        EventCenter.RemoveListener(EventType.OnDressChange, Changed);
        _run.Dispose();
    }

    private void Changed() => _changes.Add("change");

    /// <summary>
    /// Goes through Color to bring the table's labels to the eight-digit form that ToHex gives, so
    /// they can be compared as text. The order is that of the table, and tests use it to find a
    /// swatch by index.
    /// </summary>
    private static string[] SwatchColours() =>
        MakerCommonData.Instance.BodyColor.Values.Where(r => r.type == 0).Select(r => Color.FromHex(r.colorLabel).ToHex()).ToArray();

    // ---- HSV ----

    [Fact]
    public void Every_colour_survives_the_trip_through_hue_saturation_and_value()
    {
        var colours = new List<Color>();
        // Steps of 15 reach both ends, as 255 is 17 times 15. That makes 18 values per channel and
        // 18 x 18 x 18 = 5832 colours, greys included.
        for (var r = 0; r < 256; r += 15)
        for (var g = 0; g < 256; g += 15)
        for (var b = 0; b < 256; b += 15)
            colours.Add(new Color(r / 255f, g / 255f, b / 255f));
        colours.AddRange(SwatchColours().Select(Color.FromHex));

        foreach (var colour in colours)
        {
            var (h, s, v) = HsvColor.FromColor(colour);
            Assert.InRange(h, 0f, 1f);
            // Compared as hex, so small float errors are forgiven as long as each channel rounds
            // to the same byte.
            Assert.Equal(colour.ToHex(), HsvColor.ToColor(h, s, v).ToHex());
        }
    }

    /// <summary>
    /// Hue is a fraction of the full circle: magenta at 300 of 360 degrees gives 5/6. Greys and
    /// black have no hue of their own and must give 0, as must their saturation.
    /// </summary>
    [Theory]
    [InlineData("FF0000FF", 0f, 1f, 1f)]
    [InlineData("00FF00FF", 1 / 3f, 1f, 1f)]
    [InlineData("0000FFFF", 2 / 3f, 1f, 1f)]
    [InlineData("808080FF", 0f, 0f, 128 / 255f)]
    [InlineData("000000FF", 0f, 0f, 0f)]
    [InlineData("FF00FFFF", 5 / 6f, 1f, 1f)]
    public void Hue_saturation_and_value_follow_the_standard_model(string hex, float h, float s, float v)
    {
        var (hue, saturation, value) = HsvColor.FromColor(Color.FromHex(hex));
        Assert.Equal(h, hue, 4);
        Assert.Equal(s, saturation, 4);
        Assert.Equal(v, value, 4);
        Assert.Equal(hex, HsvColor.ToColor(h, s, v).ToHex());
        // A hue of 1 goes round to red.
        Assert.Equal("FF0000FF", HsvColor.ToColor(1, 1, 1).ToHex());
    }

    // ---- the word colour picker ----

    private CustomColorPanel Picker()
    {
        var template = Resources.Load<Node>("Prefabs/CustomColorPanel")!;
        var node = Node.Instantiate(template, _run.Panel("Canvas"), false);
        // The picker is used only after a frame has passed, so the new panel takes part in one
        // host step before a test touches its sliders.
        _run.Host.Step();
        return node.GetComponent<CustomColorPanel>()!;
    }

    private RoomMoveItem Word(string colour)
    {
        var holder = new Node("Word", _run.Panel("Canvas"));
        // The image sits on a child named "Item", made before RoomMoveItem is added. One test
        // later reads its sprite through mItemImage and expects the same one in the preview.
        var image = new Node("Item", holder).AddComponent<Image>();
        image.Sprite = new Sprite("word", new Texture("word", 300, 120, null));
        var item = holder.AddComponent<RoomMoveItem>();
        item.ColorString = colour;
        RoomData.Instance.CurrentColorMoveItem = item;
        return item;
    }

    private static string[] Texts(CustomColorPanel picker) => [picker.ValueR!.Value, picker.ValueG!.Value, picker.ValueB!.Value];

    /// <summary>
    /// The shown number starts at 1, not 0. The last row pins the rounding: 0.123 is 12.3 percent,
    /// which plain rounding would show as 12, but 13 is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, "1")]
    [InlineData(1f, "100")]
    [InlineData(0.5f, "50")]
    [InlineData(0.123f, "13")]
    public void A_slider_shows_its_value_from_1_to_100(float value, string shown)
    {
        var picker = Picker();
        // Starting from 0.3 makes the next line a real change of value in every row, 0 included.
        picker.ColorG!.Value = 0.3f;
        picker.ColorG.Value = value;

        Assert.Equal(shown, picker.ValueG!.Value);
    }

    [Fact]
    public void The_ends_of_a_slider_compute_just_inside_the_range()
    {
        var picker = Picker();
        picker.ColorG!.Value = 1;
        picker.ColorB!.Value = 1;
        // Moved to the middle first, so going to 0 is a change. The sliders at 0 and 1 are then
        // computed with LowestValue and HighestValue, while the texts still read 1 and 100.
        picker.ColorR!.Value = 0.5f;
        picker.ColorR.Value = 0;

        Assert.Equal(CustomColorPanel.LowestValue, picker.lastH);
        Assert.Equal(CustomColorPanel.HighestValue, picker.lastS);
        Assert.Equal(HsvColor.ToColor(CustomColorPanel.LowestValue, CustomColorPanel.HighestValue, CustomColorPanel.HighestValue), picker.CurrentColor);
        Assert.Equal(["1", "100", "100"], Texts(picker));
        Assert.Equal(picker.CurrentColor, picker.colorImage!.Color);
    }

    [Fact]
    public void Dragging_the_hue_slider_to_its_left_end_shows_1()
    {
        var picker = Picker();
        picker.SetActive(true);
        picker.ColorR!.Value = 0.5f;
        var handle = _run.Find("CanvasRoot/Canvas/CustomColorPanel(Clone)/BG/ColorR/Handle Slide Area/Handle");

        // The distance is far beyond the length of the slider, so the value must stop at exactly 0
        // and not run below it.
        _run.Driver.Drag(handle.Path, new System.Numerics.Vector2(-2000, 0));

        Assert.Equal(0f, picker.ColorR.Value);
        Assert.Equal("1", picker.ValueR!.Value);
    }

    [Fact]
    public void Opening_for_a_word_puts_its_colour_on_the_sliders_and_Yes_gives_it_the_picked_colour()
    {
        var picker = Picker();
        var word = Word("E3B5F5FF");

        picker.OpenWordCustom();

        var (h, s, v) = HsvColor.FromColor(Color.FromHex("E3B5F5"));
        Assert.Equal(1f, picker.canvasGroup!.Alpha);
        // Compared without tolerance: the sliders must hold the converted values as they are, not
        // rounded to the 1 to 100 shown beside them.
        Assert.Equal((h, s, v), (picker.ColorR!.Value, picker.ColorG!.Value, picker.ColorB!.Value));
        Assert.Equal(Color.FromHex("E3B5F5"), picker.colorImage!.Color);
        Assert.Same(word.mItemImage!.Sprite, picker.colorImage.Sprite);
        Assert.Equal("E3B5F5FF", picker.CurrentColor.ToHex());

        // Only the hue moves, so the expected colour takes its saturation and value from the word.
        picker.ColorR.Value = 0.5f;
        _run.Driver.Click("CanvasRoot/Canvas/CustomColorPanel(Clone)/BG/YesButton");

        Assert.Equal(HsvColor.ToColor(0.5f, s, v).ToHex(), word.ColorString);
        Assert.EndsWith("FF", word.ColorString);
        Assert.Equal(0f, picker.canvasGroup.Alpha);
        Assert.Equal(["change"], _changes);
    }

    [Fact]
    public void No_leaves_the_word_as_it_was()
    {
        var picker = Picker();
        var word = Word("A7D8F5FF");
        picker.OpenWordCustom();
        // Gives the preview a colour that differs from the word's, so there is a change for No to
        // throw away.
        picker.ColorB!.Value = 0.2f;

        _run.Driver.Click("CanvasRoot/Canvas/CustomColorPanel(Clone)/BG/NoButton");

        Assert.Equal("A7D8F5FF", word.ColorString);
        Assert.Equal(0f, picker.canvasGroup!.Alpha);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Without_a_word_the_picker_shows_as_it_was_and_Yes_still_hides_it_and_tells()
    {
        var picker = Picker();
        picker.ColorR!.Value = 0.25f;
        RoomData.Instance.CurrentColorMoveItem = null;

        // With no word to read, the sliders must keep what they had, here the hue of 0.25.
        picker.OpenWordCustom();

        Assert.Equal(0.25f, picker.ColorR.Value);
        Assert.Equal(1f, picker.canvasGroup!.Alpha);
        // The change event is raised even though there is no word to write to, so listeners cannot
        // take it as proof that a word changed.
        picker.Confirm();
        Assert.Equal(0f, picker.canvasGroup.Alpha);
        Assert.Equal(["change"], _changes);
    }

    [Fact]
    public void A_swatch_previews_its_own_colour_and_Yes_gives_the_word_that_colour()
    {
        var picker = Picker();
        var word = Word("4A3B45FF");
        picker.OpenWordCustom();
        // Moves the sliders off the word's colour, so the press on the swatch has to replace a
        // pick in progress.
        picker.ColorR!.Value = 0.9f;
        // An index into the table's colours is used on the picker's swatches, which holds because
        // both are in the same order.
        var pink = SwatchColours().ToList().IndexOf("FFB7C9FF");

        _run.Driver.Click(picker.Swatches[pink]);

        Assert.Equal("FFB7C9FF", picker.CurrentColor.ToHex());
        Assert.Equal("FFB7C9FF", picker.colorImage!.Color.ToHex());
        var (h, s, v) = HsvColor.FromColor(Color.FromHex("FFB7C9"));
        Assert.Equal((h, s, v), (picker.ColorR.Value, picker.ColorG!.Value, picker.ColorB!.Value));
        picker.Confirm();
        Assert.Equal("FFB7C9FF", word.ColorString);
    }

    [Fact]
    public void A_grey_keeps_the_hue_its_slider_shows()
    {
        var picker = Picker();
        picker.ColorR!.Value = 2 / 3f;
        picker.ColorB!.Value = 1;
        // At saturation 0 every hue gives white, so the hue can no longer be worked out from the
        // colour. It has to come from the slider, where 2/3 is still blue; recomputed from white
        // it would be 0 and the last step would give FF0000FF.
        picker.ColorG!.Value = 0;
        Assert.Equal("FFFFFFFF", picker.CurrentColor.ToHex());

        picker.ColorG.Value = 1;

        // Blue, as the hue slider says, not the red a grey would give.
        Assert.Equal("0000FFFF", picker.CurrentColor.ToHex());
    }

    [Fact]
    public void The_picker_lists_every_swatch_of_the_colour_table_in_order()
    {
        var picker = Picker();

        // Equal on the whole sequence checks number, order and tint together.
        Assert.Equal(SwatchColours(), picker.Swatches.Select(s => s.Find("color")!.GetComponent<Image>()!.Color.ToHex()));
        Assert.All(picker.Swatches, s => Assert.False(s.Find("selected")!.ActiveSelf));
        Assert.Same(picker, CustomColorPanel._instance);
        Assert.DoesNotContain(_run.Problems, p => p.Contains("CustomColorPanel", StringComparison.Ordinal));
    }

    // ---- the hair-colour strip ----

    private sealed class Draws(params int[] draws) : Random
    {
        private readonly Queue<int> _draws = new(draws);
        public List<(int Min, int Max)> Asked { get; } = [];

        public override int Next(int minValue, int maxValue)
        {
            Asked.Add((minValue, maxValue));
            return _draws.Dequeue();
        }
    }

    /// <summary>
    /// Takes the results of the draws the test expects, in order. With no arguments, any draw
    /// through the two-bound Next throws.
    /// </summary>
    private MoreColorPanel Strip(params int[] draws)
    {
        var template = Resources.Load<Node>("Prefabs/ColorPanel")!;
        var strip = Node.Instantiate(template, _run.Panel("Canvas"), false).GetComponent<MoreColorPanel>()!;
        strip.DrawRandom = new Draws(draws);
        return strip;
    }

    private SkeletonItem Role()
    {
        // Making it the DressRole is what lets the strip find it, so some tests call this just for
        // that effect.
        var role = new SkeletonItem(ConstClass.DefaultRole, _run.Panel("Canvas")!, false);
        SkeletonManager.Instance.DressRole = role;
        return role;
    }

    /// <summary>
    /// Single throws unless exactly one swatch is marked, so each use also checks that an earlier
    /// mark was cleared.
    /// </summary>
    private static int Selected(MoreColorPanel strip) =>
        strip.Swatches.Select((s, i) => (s, i)).Single(p => p.s.Find("selected")!.ActiveSelf).i;

    [Fact]
    public void The_strip_holds_one_tinted_swatch_per_listed_colour()
    {
        var strip = Strip();

        Assert.Same(strip, MoreColorPanel._instance);
        Assert.DoesNotContain(_run.Problems, p => p.Contains("ColorPanel", StringComparison.Ordinal) || p.Contains("HairColorItem", StringComparison.Ordinal));
        Assert.Equal(SwatchColours(), strip.Swatches.Select(s => ColorOf(s)));
        Assert.All(strip.Swatches, s => Assert.Same(strip.content, s.Parent));
    }

    private static string ColorOf(Node swatch) => swatch.Find("color")!.GetComponent<Image>()!.Color.ToHex();

    [Fact]
    public void A_new_character_gets_a_drawn_colour_that_is_never_the_last_swatch_and_no_change_is_told()
    {
        var strip = Strip(4, 7);
        var role = Role();
        var count = strip.Swatches.Count;

        strip.ShowFrontHairPanel(Color.White, 0);

        // The upper bound of Next is not included, so count - 1 leaves out the last index: ten
        // swatches would give draws from 0 to 8.
        Assert.Equal((0, count - 1), ((Draws)strip.DrawRandom).Asked[0]);
        Assert.Equal(ColorOf(strip.Swatches[4]), role.HairColorID);
        Assert.Equal(4, Selected(strip));
        // A drawn colour does not count as chosen, and this flag staying false is what allows the
        // next opening to draw again.
        Assert.False(role.isSettedHairColor);
        Assert.Empty(_changes);

        // Every later opening of the front hair draws again, until the player chooses.
        DressDataNew.Instance.currentOpenGroup = BigEquipType.FrontHair;
        strip.ShowFrontHairPanel(Color.White, 0);
        Assert.Equal(ColorOf(strip.Swatches[7]), role.HairColorID);
        Assert.Equal(7, Selected(strip));
        // In another category the drawn colour stays.
        DressDataNew.Instance.currentOpenGroup = BigEquipType.BackHair;
        // Both planned draws, 4 and 7, are used up by now, so a draw at this opening would throw
        // as well as change the colour.
        strip.ShowFrontHairPanel(Color.White, 0);
        Assert.Equal(ColorOf(strip.Swatches[7]), role.HairColorID);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_pressed_swatch_colours_the_hair_tells_the_editor_and_is_selected_at_every_later_opening()
    {
        var strip = Strip(0);
        var role = Role();
        strip.ShowFrontHairPanel(Color.White, 0);
        // Waits until the strip has slid in, with a little to spare, so that the swatch is in
        // place for the click.
        _run.Host.Advance(MoreColorPanel.SlideSeconds + 0.1f);

        _run.Driver.Click(strip.Swatches[5]);

        Assert.Equal(ColorOf(strip.Swatches[5]), role.HairColorID);
        Assert.True(role.isSettedHairColor);
        Assert.Equal(5, Selected(strip));
        Assert.Equal(["change"], _changes);

        // Moves the mark away from the chosen swatch without touching the role's colour. The next
        // opening has to find swatch 5 again from that colour, and it may not draw, as the only
        // planned draw is spent.
        strip.setSelectItem(strip.Swatches[2]);
        DressDataNew.Instance.currentOpenGroup = BigEquipType.FrontHair;
        strip.ShowFrontHairPanel(Color.White, 0);
        Assert.Equal(5, Selected(strip));
        Assert.Equal(ColorOf(strip.Swatches[5]), role.HairColorID);
        Assert.Single(_changes);
    }

    [Fact]
    public void A_saved_colour_written_in_six_lower_case_digits_finds_its_swatch()
    {
        var strip = Strip();
        var role = Role();
        // The swatch reads E0C6AFFF, so the two match only as colours: the text differs in case
        // and lacks the alpha digits.
        role.HairColorID = "e0c6af";
        // Marks the colour as chosen, so that opening looks it up instead of drawing; this strip
        // has no draw planned.
        role.isSettedHairColor = true;

        strip.ShowFrontHairPanel(Color.White, 0);

        Assert.Equal("E0C6AFFF", ColorOf(strip.Swatches[Selected(strip)]));
    }

    [Fact]
    public void A_strip_without_swatches_picks_nothing()
    {
        var colours = MakerCommonData.Instance.BodyColor;
        // The rows must go before the strip is built, as its swatches come from them. The ids are
        // copied to a list first, so that no row is removed from the table while it is being read.
        foreach (var id in colours.Where(p => p.Value.type == 0).Select(p => p.Key).ToList()) colours.Remove(id);
        var strip = Strip();
        var role = Role();

        strip.ShowFrontHairPanel(Color.White, 0);

        Assert.Empty(strip.Swatches);
        Assert.Null(role.HairColorID);
        Assert.Null(strip.selectItem);
        // The strip still opens without swatches; only the picking and selecting are left out.
        Assert.True(strip.isShow);
    }

    [Fact]
    public void The_strip_slides_in_and_out_once_each_way()
    {
        var strip = Strip(0);
        Role();
        Assert.Equal(MoreColorPanel.HiddenY, strip.Node.AnchoredPosition.Y, 2);

        strip.ShowBackHairPanel(Color.White, 0);
        // The extra 0.1 carries the slide past its end, so the position is checked at rest.
        _run.Host.Advance(MoreColorPanel.SlideSeconds + 0.1f);
        Assert.Equal(MoreColorPanel.ShownY, strip.Node.AnchoredPosition.Y, 2);
        Assert.True(strip.isShow);

        // Already in: a second call starts no slide.
        strip.ShowFrontHairPanel(Color.White, 0);
        Assert.False(Atelier.Engine.Tweening.Tweens.IsTweening(strip.Node));

        MoreColorPanel.SlideOut();
        // Stops half way through the slide, where the strip is neither shown nor hidden. The call
        // that follows must still bring it fully in.
        _run.Host.Advance(MoreColorPanel.SlideSeconds / 2);
        // Sliding in again half way out turns it round.
        strip.ShowBackHairPanel(Color.White, 0);
        _run.Host.Advance(MoreColorPanel.SlideSeconds + 0.1f);
        Assert.Equal(MoreColorPanel.ShownY, strip.Node.AnchoredPosition.Y, 2);

        // A second way out beside SlideOut: it must end at the same hidden position and also clear
        // isShow.
        strip.DisActive();
        _run.Host.Advance(MoreColorPanel.SlideSeconds + 0.1f);
        Assert.Equal(MoreColorPanel.HiddenY, strip.Node.AnchoredPosition.Y, 2);
        Assert.False(strip.isShow);
    }
}
