/*
 * Checks the notice whose Yes closes the partner screen and opens GachaPanel, while No closes just
 * the notice. The real partner screen is replaced by PartnerProbe, which PartnerScreen registers
 * under the name the notice looks up, so that its closings can be counted. Each test boots its own
 * game, and the text test repeats its checks for two display languages.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Popups.PopupKit;

namespace Atelier.Game.Tests.Popups;

public class NoticeNormalPanelTests
{
    private const string Notice = "CanvasRoot/Canvas/NoticeNormalPanel(Clone)";

    /// <summary>Stands in for the partner screen under its registry name; counts its closings.</summary>
    public class PartnerProbe : PanelBase
    {
        public int Closings;

        public override void OnClosing() => Closings++;
    }

    /// <summary>
    /// Writes the probe straight into the panel registry instead of opening it, so closing a panel
    /// by FriendPanelName reaches the probe. It has to be called before the button is pressed.
    /// </summary>
    private static PartnerProbe PartnerScreen(GameRun run)
    {
        var probe = new Node("PartnerProbe", run.Find("CanvasRoot/Canvas")).AddComponent<PartnerProbe>();
        Panels.panels[NoticeNormalPanel.FriendPanelName] = probe;
        return probe;
    }

    [Theory]
    [InlineData("BG/YesBtn", true)]
    [InlineData("BG/NoBtn", false)]
    public void Yes_leaves_the_partner_screen_for_the_capsule_machine_and_no_closes_only_the_notice(string button, bool toCapsules)
    {
        using var run = new GameRun().Boot();
        var partner = PartnerScreen(run);
        Panels.Open<NoticeNormalPanel>(0);

        run.Driver.Click(Notice + "/" + button);

        Assert.Null(run.TryFind(Notice));
        Assert.Equal(toCapsules ? 1 : 0, partner.Closings);
        Assert.Equal(toCapsules, Panels.IsOpen(nameof(GachaPanel)));
    }

    [Fact]
    public void A_double_press_of_yes_goes_to_the_capsule_machine_once()
    {
        using var run = new GameRun().Boot();
        var partner = PartnerScreen(run);
        Panels.Open<NoticeNormalPanel>(0);
        // The button is fetched once and its event invoked directly, so the second press still
        // reaches its listeners although the first may already have closed the notice.
        var yes = run.Find(Notice + "/BG/YesBtn").GetComponent<Button>()!;

        yes.OnClick.Invoke();
        yes.OnClick.Invoke();
        run.Host.Step();

        Assert.Equal(1, partner.Closings);
        // The analytics record is a second witness: closing the partner once would not rule out
        // that the capsule machine was started twice.
        Assert.Single(run.Analytics, r => r.Name == "vexa_capsulestart");
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    public void It_shows_the_notice_texts_of_the_display_language(string locale)
    {
        using var run = new GameRun(locale: locale).Boot();
        Panels.Open<NoticeNormalPanel>();
        string TextAt(string path) => run.Find(Notice + "/" + path).GetComponent<Text>()!.Value;

        Assert.Equal(Tools.GetLanguage(NoticeNormalPanel.TitleTextId), TextAt("BG/Title/Text"));
        Assert.Equal(Tools.GetLanguage(NoticeNormalPanel.NoticeTextId), TextAt("BG/DesTip"));
        Assert.Equal(Tools.GetLanguage(NoticeNormalPanel.YesTextId), TextAt("BG/YesBtn/Text"));
        Assert.Equal(Tools.GetLanguage(NoticeNormalPanel.NoTextId), TextAt("BG/NoBtn/Text"));
        // An id without a text could give an empty string on both sides of the comparisons above.
        Assert.NotEqual("", TextAt("BG/DesTip"));
    }
}
