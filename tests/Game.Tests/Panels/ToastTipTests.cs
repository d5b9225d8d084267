/*
 * Follows the toast from opening to hiding: it slides up from -300, stays, fades out, and is then
 * kept for reuse instead of being destroyed. Tests open it through PanelController or
 * Tools.ShowToast, move the clock with the driver, and read the text, the height and the isCaching
 * flag.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.PanelFramework;

public class ToastTipTests : IDisposable
{
    private const string Path = "CanvasRoot/CanvasTips/Toast(Clone)";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// booted game, which Dispose ends.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The registry lookup throws when no toast was ever opened, so this is for use after an Open.
    /// A kept toast stays registered while hidden.
    /// </summary>
    private ToastTip Toast => (ToastTip)PanelController.Instance.panels["QV.ToastTip"];
    private string Shown => _run.Find(Path + "/Text").GetComponent<Text>()!.Value;
    private float Y => Toast.panelTransform!.LocalPosition.Y;

    [Fact]
    public void A_notice_slides_up_stays_a_second_and_hides_but_the_toast_is_kept()
    {
        PanelController.Instance.Open<ToastTip>(ToastType.Text, "Saved!");
        Assert.Equal("Saved!", Shown);
        Assert.Equal(-300, Y);
        Assert.Equal("QV.ToastTip", CommonData.Instance.CurOpenPanelName);

        _run.Driver.AdvanceTime(0.12f);
        Assert.Equal(0, Y, 3);
        // This brings the total to 1.02 seconds, with the notice still up; the next 0.15 make it
        // 1.17, by which time it has to be hidden.
        _run.Driver.AdvanceTime(0.9f);
        Assert.False(Toast.isCaching);
        _run.Driver.AdvanceTime(0.15f);
        Assert.True(Toast.isCaching);
        Assert.Equal(0, Toast.canvasGroup!.Alpha);
        Assert.Equal("QV.ToastTip", CommonData.Instance.LastPanelName);

        var kept = Toast;
        PanelController.Instance.Open<ToastTip>(ToastType.Text, "Again");
        Assert.Same(kept, Toast);
        Assert.Equal("Again", Shown);
        Assert.Single(_run.World.FindAll<ToastTip>());
    }

    [Fact]
    public void A_language_id_shows_the_text_of_the_display_language()
    {
        PanelController.Instance.Open<ToastTip>(ToastType.LangID, 10001);
        Assert.Equal(CommonData.Instance.LanguageData.Text(10001), Shown);
        Assert.NotEqual("", Shown);
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_only_the_second_one_closes_the_toast()
    {
        PanelController.Instance.Open<ToastTip>(ToastType.Text, "one");
        // The first notice is now 0.8 seconds old. After the next 0.6 it would be 1.4 and over,
        // while the second is only 0.6 old; another 0.6 brings the second to 1.2 and its own end.
        _run.Driver.AdvanceTime(0.8f);
        PanelController.Instance.Open<ToastTip>(ToastType.Text, "two");
        Assert.Equal("two", Shown);
        Assert.Equal(-300, Y); // the slide starts again
        _run.Driver.AdvanceTime(0.6f); // past the first notice's end
        Assert.False(Toast.isCaching);
        _run.Driver.AdvanceTime(0.6f);
        Assert.True(Toast.isCaching);
    }

    [Fact]
    public void An_empty_text_through_the_tools_opens_no_toast()
    {
        Tools.ShowToast("");
        Assert.False(PanelController.Instance.panels.ContainsKey("QV.ToastTip"));
        Tools.ShowToast("Hello");
        Assert.Equal("Hello", Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData("just a text")]
    public void Arguments_that_are_no_notice_show_nothing_and_fail_nothing(object first)
    {
        // Neither a bool nor a string in first place is a ToastType, so the valid type that
        // follows must not be picked up.
        PanelController.Instance.Open<ToastTip>(first, ToastType.Text, 10306);
        Assert.True(Toast.isCaching);
        Assert.Contains(_run.Problems, p => p.StartsWith("toast opened without a notice"));
    }

    [Fact]
    public void A_kept_toast_reopened_with_nothing_to_say_goes_again_and_stays_kept()
    {
        PanelController.Instance.Open<ToastTip>(ToastType.Text, "first");
        _run.Driver.AdvanceTime(1.5f);
        Assert.True(Toast.isCaching);

        // The kept flag is cleared before the toast shows, so its closing itself while it opens keeps it.
        PanelController.Instance.Open<ToastTip>(true);
        Assert.True(Toast.isCaching);
        Assert.False(PanelController.Instance.IsOpen("QV.ToastTip"));
        Assert.Equal(0, Toast.canvasGroup!.Alpha);
    }
}
