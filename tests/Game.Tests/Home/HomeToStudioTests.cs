/*
 * Saves two characters and a decorated room through HomeRun, opens the home screen, clicks its
 * studio button and checks what the studio took over. HomeRun owns the game run, and Dispose ends
 * it after each test.
 */
using Atelier.Engine;
using QV;

namespace Atelier.Game.Tests.Home;

/// <summary>The home screen's studio button: the studio opens on the home scene and every saved character.</summary>
public sealed class HomeToStudioTests : IDisposable
{
    private readonly HomeRun _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void The_studio_button_leaves_for_the_studio_with_the_rooms_background_and_items_and_the_saved_characters()
    {
        _home.Save(HomeRun.Role(1), HomeRun.Role(2));
        _home.Save(HomeRun.Room(0, HomeRun.CastleHall, HomeRun.Deco(HomeRun.Throne, -300, 0), HomeRun.Deco(HomeRun.Banner, 200, 100)));
        _home.Open(tab: 0);

        _home.Click(HomeRun.Screen + "/UI/MainBtn/StudioButton");
        Assert.True(_home.Run.WaitForPanel(nameof(StudioPanel)));
        _home.Step();

        Assert.False(_home.IsOpen);
        var studio = StudioPanel._instance!;
        // Sorting and reversing makes the list's own order irrelevant: ids 1 and 2 in either order
        // give [2, 1].
        Assert.Equal([2, 1], studio.RoleItems.Select(e => e.Record!.SaveID).Order().Reverse());
        // The two active children match the room's two decorations, the throne and the banner.
        Assert.Equal(2, studio.BGContent!.Children.Count(c => c.ActiveSelf));
        Assert.Equal(2, StudioStaticTool.StudioRoomItems!.Count);
        Assert.True(CommonData.Instance.IsInStudio);
    }
}
