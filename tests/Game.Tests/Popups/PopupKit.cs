using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Popups;

/// <summary>Small helpers of the popup tests: pictures of a given size, the popups' node paths, waiting for OK.</summary>
internal static class PopupKit
{
    public const string Reward = "CanvasRoot/Canvas/RewardPanel(Clone)";
    public const string Queue = "CanvasRoot/Canvas/QueueRewardPanel(Clone)";

    /// <summary>Longer than any entrance clip takes to let OK appear.</summary>
    public const float EntranceSeconds = 1f;

    public static Sprite Picture(string name, int width, int height) => new(name, new Texture(name, width, height, null));

    public static Node Card(GameRun run, string popup) => Element(run, popup, RewardCard.RootPath)!;

    public static Node? Element(GameRun run, string popup, string path) => run.World.Find(popup)?.Find(path);

    public static bool OkShown(GameRun run, string popup) => Element(run, popup, RewardCard.OkPath) is { ActiveInHierarchy: true };

    public static Button OkButton(GameRun run, string popup) => Element(run, popup, RewardCard.OkPath)!.GetComponent<Button>()!;

    /// <summary>Lets the entrance clip run until it shows OK, then presses it.</summary>
    public static void WaitAndPressOk(GameRun run, string popup)
    {
        run.Host.Advance(EntranceSeconds);
        Assert.True(OkShown(run, popup), "OK did not appear");
        run.Driver.Click(popup + "/" + RewardCard.OkPath);
    }

    public static string Text(GameRun run, string popup, string path) => Element(run, popup, path)!.GetComponent<Text>()!.Value;

    public static PanelController Panels => PanelController.Instance;
}
