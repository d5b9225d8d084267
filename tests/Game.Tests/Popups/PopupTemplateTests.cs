/*
 * Checks the popup templates on their own, without booting the game or opening panels. One test
 * loads each template with its assets and looks for the node paths its panel relies on; the other
 * plays the entrance clip of the two reward popups and watches its events and final scales. Both
 * also require that no problem was logged.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.Popups;

public class PopupTemplateTests
{
    /// <summary>
    /// Both reward templates have to offer these paths, so a path added here is demanded of the two
    /// of them.
    /// </summary>
    private static readonly string[] Card =
    [
        RewardCard.AniPath, RewardCard.RootPath, RewardCard.ItemBgPath, RewardCard.ShowPath, RewardCard.NumTextPath,
        RewardCard.DesBgPath, RewardCard.DesPath, RewardCard.OkPath, RewardCard.TitleTextPath, RewardCard.TitleCnPath,
        RewardCard.TitleEnPath,
    ];

    private static readonly string[] Question =
        ["BG/tip/Text", "BG/toast", "BG/YesButton", "BG/YesButton/Text", "BG/NoButton", "BG/NoButton/Text"];

    public static TheoryData<string, string[]> Templates => new()
    {
        { "Windows/RewardPanel", Card },
        { "Windows/QueueRewardPanel", Card },
        { "Windows/AskPanel", Question },
        { "Windows/RepairAskPanel", Question },
        { "Windows/NoticeNormalPanel", ["BG/Title/Text", "BG/DesTip", "BG/YesBtn", "BG/YesBtn/Text", "BG/NoBtn", "BG/NoBtn/Text"] },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_popup_template_loads_cleanly_with_its_art_and_elements(string path, string[] elements)
    {
        using var run = TemplateFiles.Run();
        var root = TemplateFiles.LoadWithAssets(path);
        Assert.All(elements, e => Assert.True(root.Find(e) != null, $"{path} lacks {e}"));
        Assert.Empty(run.Problems);
    }

    [Theory]
    [InlineData("Windows/RewardPanel")]
    [InlineData("Windows/QueueRewardPanel")]
    public void The_entrance_clip_plays_every_track_and_lets_OK_appear_once(string path)
    {
        using var run = TemplateFiles.Run();
        var popup = Node.Instantiate(Resources.Load<Node>(path)!);
        var player = popup.Find(RewardCard.AniPath)!.GetComponent<UIClipPlayer>()!;
        var events = new List<string>();
        // The handler is attached before Play so that no event of the clip can be missed.
        player.OnEvent += events.Add;
        // The popup joins the world before the clock moves, because advancing the host drives what
        // is in the world.
        run.World.AddRoot(popup);

        player.Play();
        run.Host.Advance(2f);

        // Comparing the whole list proves that the event came exactly once and that no other event
        // was raised.
        Assert.Equal(["ShowRewardOKBtn"], events);
        Assert.False(player.IsPlaying);
        // The clip ends on the card at rest.
        Assert.Equal(1f, popup.Find(RewardCard.RootPath)!.LocalScale.X, 3);
        Assert.Equal(1f, popup.Find(RewardCard.ShowPath)!.LocalScale.X, 3);
        Assert.Empty(run.Problems);
    }
}
