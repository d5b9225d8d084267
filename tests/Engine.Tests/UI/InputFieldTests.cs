/*
 * Drives an InputField with simulated clicks and keys and checks its text, caret, selection and
 * events. Scene builds the field with its label and placeholder and runs one frame; a test then
 * clicks the field to focus it, and typed characters go to the focused field. Two settings shape
 * many results: focusing selects the whole text unless OnFocusSelectAll is off, and the content
 * type and character limit filter what gets in. Keys that must stay down, such as Shift and
 * Control, are pressed on World.Input directly, while Driver.PressKey serves for single strokes.
 */
using System.Numerics;
using Atelier.Engine.Platform;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class InputFieldTests
{
    // A 400×60 field at (100, 100); its text is 20 px, so each Latin character is 11 px wide.
    private static (UiScene Ui, InputField Field) Scene(string text = "")
    {
        var ui = new UiScene();
        var node = ui.Box("Name", 100, 100, 400, 60);
        node.AddComponent<Image>();
        var field = node.AddComponent<InputField>();
        var label = new Node("Text", node);
        label.Stretch();
        field.TextComponent = label.AddComponent<Text>();
        field.TextComponent.FontSize = 20;
        var hint = new Node("Placeholder", node);
        hint.Stretch();
        field.Placeholder = hint.AddComponent<Text>();
        // The text goes in after the label and placeholder are attached, and the frame that
        // follows runs before a test touches the field.
        field.Text = text;
        ui.Host.Step();
        return (ui, field);
    }

    [Fact]
    public void Typing_after_a_click_edits_at_the_caret_and_shows_in_the_label()
    {
        var (ui, field) = Scene();
        using var _ = ui;
        var changes = new List<string>();
        // Listens before any typing, so the list holds the value after each edit. Moving the caret
        // adds nothing to it.
        field.OnValueChanged.AddListener(changes.Add);
        Assert.True(field.Placeholder!.Enabled);

        ui.Driver.Click("Canvas/Name");
        Assert.True(field.IsFocused);
        ui.Driver.TypeText("hello");
        ui.Driver.PressKey(Key.Backspace);
        ui.Driver.PressKey(Key.Left);
        // Two steps left from the end of "hell" put the caret at 2, so the X makes "heXll".
        ui.Driver.PressKey(Key.Left);
        ui.Driver.TypeText("X");
        ui.Driver.PressKey(Key.Home);
        ui.Driver.TypeText("<");
        ui.Driver.PressKey(Key.End);
        ui.Driver.TypeText(">");
        ui.Driver.PressKey(Key.Home);
        // Delete at position 0 removes the "<" in front of the text and leaves the caret where it
        // is.
        ui.Driver.PressKey(Key.Delete);

        Assert.Equal("heXll>", field.Text);
        Assert.Equal(0, field.CaretPosition);
        Assert.Equal("heXll>", field.TextComponent!.Value);
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal(["h", "he", "hel", "hell", "hello", "hell", "heXll", "<heXll", "<heXll>", "heXll>"], changes);
    }

    [Fact]
    public void Focus_selects_everything_so_typing_replaces_it_and_a_second_press_puts_the_caret_under_the_pointer()
    {
        var (ui, field) = Scene("abcdef");
        using var _ = ui;

        ui.Driver.Click("Canvas/Name");
        // The anchor is where the selection began and the focus is its moving end, here 0 and 6.
        Assert.Equal((0, 6), (field.SelectionAnchorPosition, field.SelectionFocusPosition));
        ui.Driver.TypeText("xyz");
        Assert.Equal("xyz", field.Text);

        // The point is 25 px into the text. The nearest gap between characters is at 22 px, after
        // two of them; the next is at 33. The field already has focus, so this press does not
        // select everything again.
        ui.Driver.ClickAt(new Vector2(100 + 11 * 2 + 3, 130));   // just after the second character
        Assert.Equal(2, field.CaretPosition);
        ui.Driver.TypeText("-");
        Assert.Equal("xy-z", field.Text);
    }

    [Fact]
    public void Shift_extends_the_selection_and_typing_replaces_the_selected_text()
    {
        var (ui, field) = Scene("abcdef");
        using var _ = ui;
        // With select-all off, the click leaves a bare caret behind the last character, which
        // gives Shift a known start.
        field.OnFocusSelectAll = false;
        ui.Driver.Click("Canvas/Name");
        Assert.Equal(6, field.CaretPosition);

        ui.World.Input.PressKey(Key.LeftShift);
        ui.Driver.PressKey(Key.Left);
        ui.Driver.PressKey(Key.Left);
        ui.World.Input.ReleaseKey(Key.LeftShift);
        // The anchor stays at 6 while the focus moves left, so the focus can be smaller than the
        // anchor. The selected text is "ef".
        Assert.Equal((6, 4), (field.SelectionAnchorPosition, field.SelectionFocusPosition));
        ui.Driver.TypeText("Z");
        Assert.Equal("abcdZ", field.Text);

        ui.World.Input.PressKey(Key.LeftShift);
        ui.Driver.PressKey(Key.Home);
        ui.World.Input.ReleaseKey(Key.LeftShift);
        // Shift+Home selected from 5 back to 0. Right goes to the larger end, 5, and not one step
        // on from the focus, which would be 1.
        ui.Driver.PressKey(Key.Right);   // collapses to the selection's end
        Assert.Equal((5, 5), (field.SelectionAnchorPosition, field.SelectionFocusPosition));
    }

    [Fact]
    public void Enter_on_a_single_line_submits_and_ends_the_edit()
    {
        var (ui, field) = Scene();
        using var _ = ui;
        var events = new List<string>();
        field.OnSubmit.AddListener(t => events.Add("submit " + t));
        field.OnEndEdit.AddListener(t => events.Add("end " + t));

        ui.Driver.Click("Canvas/Name");
        ui.Driver.TypeText("Mia");
        ui.Driver.PressKey(Key.Enter);
        ui.Driver.TypeText("ignored");

        // Submit comes before the end of the edit, and both carry the final text. The later typing
        // finds no focused field.
        Assert.Equal(["submit Mia", "end Mia"], events);
        Assert.False(field.IsFocused);
        Assert.Equal("Mia", field.Text);
    }

    [Fact]
    public void Enter_in_a_multi_line_field_starts_a_new_line()
    {
        var (ui, field) = Scene();
        using var _ = ui;
        field.LineType = InputLineType.MultiLineNewline;

        ui.Driver.Click("Canvas/Name");
        ui.Driver.TypeText("one");
        ui.Driver.PressKey(Key.Enter);
        ui.Driver.TypeText("two");

        Assert.True(field.IsFocused);
        // Enter adds a line feed at the caret and the edit goes on.
        Assert.Equal("one\ntwo", field.Text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_once_and_escape_undoes_it()
    {
        var (ui, field) = Scene("old");
        using var _ = ui;
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);

        ui.Driver.Click("Canvas/Name");
        ui.Driver.TypeText("new");
        // The field covers x 100 to 500 and y 100 to 160, so this press lands outside it.
        ui.Driver.ClickAt(new Vector2(1500, 900));
        ui.Driver.TypeText("lost");
        Assert.Equal(["new"], ends);
        Assert.False(field.IsFocused);
        Assert.Null(ui.Events.Selected);

        ui.Driver.Click("Canvas/Name");
        ui.Driver.TypeText("oops");
        ui.Driver.PressKey(Key.Escape);
        // Escape goes back to the text at the start of this edit, "new", and not to the first
        // value "old". The edit still ends with an event, carrying the restored text.
        Assert.Equal("new", field.Text);
        Assert.Equal(["new", "new"], ends);
    }

    [Fact]
    public void The_keyboard_goes_to_the_field_pressed_last_only()
    {
        var (ui, first) = Scene();
        using var _ = ui;
        // The clone is made before the listener is added. It must use its own label, which the
        // last two assertions check by reading both labels.
        var node = Node.Instantiate(first.Node, ui.Canvas);
        // A name of its own lets the path "Canvas/Other" find the clone.
        node.Name = "Other";
        node.AnchoredPosition = new Vector2(100, 300);
        var second = node.GetComponent<InputField>()!;
        var ended = new List<string>();
        first.OnEndEdit.AddListener(t => ended.Add("first " + t));
        ui.Host.Step();

        ui.Driver.Click("Canvas/Name");
        ui.Driver.TypeText("a");
        ui.Driver.Click("Canvas/Other");
        ui.Driver.TypeText("b");

        Assert.Equal(("a", "b"), (first.Text, second.Text));
        Assert.Equal(["first a"], ended);
        Assert.Equal((false, true), (first.IsFocused, second.IsFocused));
        Assert.Equal("b", second.TextComponent!.Value);
        Assert.Equal("a", first.TextComponent!.Value);
    }

    /// <summary>
    /// A minus counts just at the start, a decimal takes one point and no comma, and alphanumeric
    /// drops spaces, signs and "é". A limit of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "12a-3", "123")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1-2", "-12")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2,3.", "1.23")]
    [InlineData(InputContentType.Alphanumeric, 0, "ab c!9é", "abc9")]
    [InlineData(InputContentType.Standard, 5, "hello world", "hello")]
    [InlineData(InputContentType.Standard, 0, "名字 이름", "名字 이름")]
    public void Typed_characters_are_kept_only_as_the_content_type_and_the_limit_allow(InputContentType type, int limit, string typed, string expected)
    {
        var (ui, field) = Scene();
        using var _ = ui;
        field.ContentType = type;
        field.CharacterLimit = limit;

        ui.Driver.Click("Canvas/Name");
        ui.Driver.TypeText(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Setting_the_text_in_code_applies_the_same_rules()
    {
        var (ui, field) = Scene();
        using var _ = ui;
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 4;

        field.Text = "-12x345";

        // The filter runs before the limit: "-12x345" becomes "-12345" and is then cut to four
        // characters. Cutting first would leave "-12".
        Assert.Equal("-123", field.Text);
        Assert.Equal("-123", field.TextComponent!.Value);
    }

    [Fact]
    public void Ctrl_v_pastes_on_one_line_and_ctrl_a_selects_everything()
    {
        var (ui, field) = Scene("ab");
        using var _ = ui;
        // The fakes are shared through a static class, so the finally block installs new ones and
        // this clipboard text does not reach later tests.
        PlatformServices.InstallFakes().Clipboard.Text = "line1\r\nline2";
        try
        {
            // The caret must stand after "ab"; with everything selected, the paste would replace
            // it.
            field.OnFocusSelectAll = false;
            ui.Driver.Click("Canvas/Name");
            ui.World.Input.PressKey(Key.LeftControl);
            ui.Driver.PressKey(Key.V);
            ui.World.Input.Type("v");   // the letter of a shortcut is not typed
            ui.Driver.Step();
            Assert.Equal("abline1line2", field.Text);

            ui.Driver.PressKey(Key.A);
            // Control is held from the paste until here, so A acts as a shortcut. Backspace then
            // comes as a plain key and removes the selection.
            ui.World.Input.ReleaseKey(Key.LeftControl);
            ui.Driver.PressKey(Key.Backspace);
            Assert.Equal("", field.Text);
        }
        finally
        {
            PlatformServices.InstallFakes();
        }
    }
}
