/*
 * Checks the yes/no dialog: the caller passes an Action<bool> and a message, and a button press
 * calls the action with true or false. Closing is left to that action; the dialog closes itself
 * only when there is no action or when the action throws. Tests that take a dialog name run for
 * both AskPanel and RepairAskPanel, which share the node paths under BG. Opening the dialog again
 * while it shows replaces question and action and accepts a press once more.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Popups.PopupKit;

namespace Atelier.Game.Tests.Popups;

/// <summary>The question dialog and the start screen's repair question, which behaves the same with its own template.</summary>
public class AskPanelTests
{
    public static TheoryData<string> Dialogs => [nameof(AskPanel), nameof(RepairAskPanel)];

    /// <summary>
    /// Open needs its panel type at compile time, so the name from the theory data is mapped to a
    /// type here. Any name other than AskPanel opens the repair dialog.
    /// </summary>
    private static void Open(string dialog, params object[] args)
    {
        if (dialog == nameof(AskPanel)) Panels.Open<AskPanel>(args);
        else Panels.Open<RepairAskPanel>(args);
    }

    private static string PathOf(string dialog) => $"CanvasRoot/Canvas/{dialog}(Clone)";

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Yes_answers_true_once_and_leaves_closing_to_the_answer(string dialog)
    {
        using var run = new GameRun().Boot();
        var answers = new List<bool>();
        // The cast is required: the parameter is an object, and a method group has no delegate
        // type to convert to without it.
        Open(dialog, (Action<bool>)answers.Add, "Delete this?");

        run.Driver.Click(PathOf(dialog) + "/BG/YesButton");
        // A second press, on either button, before anyone closed it does nothing.
        run.Driver.Click(PathOf(dialog) + "/BG/YesButton");
        run.Driver.Click(PathOf(dialog) + "/BG/NoButton");

        // One entry proves that the repeated press was dropped on both buttons, since a press on
        // No would have added false.
        Assert.Equal([true], answers);
        Assert.NotNull(run.TryFind(PathOf(dialog)));
        Assert.True(Panels.IsOpen(dialog));
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void No_answers_false_and_an_answer_that_closes_takes_the_dialog_away(string dialog)
    {
        using var run = new GameRun().Boot();
        var answers = new List<bool>();
        Open(dialog, (Action<bool>)(yes =>
        {
            answers.Add(yes);
            // The action closes the dialog from within its own button press, so this also covers a
            // panel that goes away while its click is still being handled.
            Panels.Close(dialog);
        }), "Save your changes?");

        run.Driver.Click(PathOf(dialog) + "/BG/NoButton");

        Assert.Equal([false], answers);
        Assert.Null(run.TryFind(PathOf(dialog)));
        Assert.False(Panels.panels.ContainsKey(dialog));
    }

    [Fact]
    public void Opening_it_again_while_it_shows_asks_the_new_question_with_the_new_answer()
    {
        using var run = new GameRun().Boot();
        var answers = new List<string>();
        Panels.Open<AskPanel>((Action<bool>)(_ => answers.Add("first")), "first question");
        // The first action does not close the dialog, so it is still open, with its one press used
        // up, when the second question arrives.
        run.Driver.Click(PathOf(nameof(AskPanel)) + "/BG/YesButton");
        Panels.Open<AskPanel>((Action<bool>)(_ => answers.Add("second")), "second question");

        Assert.Equal("second question", run.Find(PathOf(nameof(AskPanel)) + "/BG/toast").GetComponent<Text>()!.Value);
        // A new opening answers again, and only with its own action.
        run.Driver.Click(PathOf(nameof(AskPanel)) + "/BG/YesButton");
        Assert.Equal(["first", "second"], answers);
    }

    [Fact]
    public void A_message_that_is_not_a_text_is_shown_by_its_text_form()
    {
        using var run = new GameRun().Boot();
        // The number must appear as its own digits and not be taken for the id of a language text.
        Panels.Open<AskPanel>((Action<bool>)(_ => { }), 10013);

        Assert.Equal("10013", run.Find(PathOf(nameof(AskPanel)) + "/BG/toast").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-CN")]
    [InlineData("ko-KR")]
    public void The_title_and_labels_are_the_display_languages(string locale)
    {
        using var run = new GameRun(locale: locale).Boot();
        Panels.Open<AskPanel>((Action<bool>)(_ => { }), "?");
        var root = PathOf(nameof(AskPanel));
        string Label(string path) => run.Find(root + "/" + path).GetComponent<Text>()!.Value;

        Assert.Equal(Tools.GetLanguage(AskPanel.TitleTextId), Label("BG/tip/Text"));
        Assert.Equal(Tools.GetLanguage(AskPanel.YesTextId), Label("BG/YesButton/Text"));
        Assert.Equal(Tools.GetLanguage(AskPanel.NoTextId), Label("BG/NoButton/Text"));
        // Two missing texts would also compare equal, so this makes sure that a real title was
        // found.
        Assert.NotEqual("", Label("BG/tip/Text"));
    }

    [Fact]
    public void Without_an_answer_action_a_press_closes_it_so_the_player_is_not_stuck()
    {
        using var run = new GameRun().Boot();
        // With two arguments the null becomes the first element of the argument array, so the
        // dialog does get a message but no action.
        Panels.Open<AskPanel>(null!, "?");
        Assert.Contains(run.Problems, p => p.Contains("without an answer action"));

        run.Driver.Click(PathOf(nameof(AskPanel)) + "/BG/NoButton");

        Assert.Null(run.TryFind(PathOf(nameof(AskPanel))));
    }

    [Fact]
    public void An_answer_that_fails_before_closing_is_logged_and_the_dialog_goes()
    {
        using var run = new GameRun().Boot();
        // The action throws before it could close anything; without the dialog closing itself, it
        // would stay open with its press used up.
        Panels.Open<AskPanel>((Action<bool>)(_ => throw new IOException("disk full")), "Save your changes?");

        run.Driver.Click(PathOf(nameof(AskPanel)) + "/BG/YesButton");

        Assert.Contains(run.Problems, p => p.Contains("disk full"));
        Assert.Null(run.TryFind(PathOf(nameof(AskPanel))));
    }
}
