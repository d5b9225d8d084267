/*
 * Sets up the slide tests: it saves a character and a furnished room, opens the home screen on
 * them, and lets a test open and close the slide screen over it. Saving has to come before the
 * home screen opens. The lookups by row and card need the slide screen to have been opened first.
 */
using Atelier.Engine;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Home;
using QV;

namespace Atelier.Game.Tests.Slides;

/// <summary>
/// The home screen with one saved character standing posed in a furnished bedroom, and the slide screen opened over
/// it as the photo mode's slide button opens it.
/// </summary>
internal sealed class SlideRun : IDisposable
{
    public const int Pose = 517003, Face = 518002;

    public SlideRun()
    {
        Home = new HomeRun();
        Home.Save(HomeRun.Role(1)).Save(HomeRun.Room(1, HomeRun.Bedroom, HomeRun.Deco(HomeRun.Throne, -300, 40)));
        Home.SaveHome(HomeRun.Placed(1, 120, -80, pose: Pose, face: Face));
        GameData.Instance.CurBGID = HomeRun.Bedroom;
        Home.Open(0);
        Home.Step(3);
    }

    public HomeRun Home { get; }
    public GameRun Run => Home.Run;

    public SlidePanel Panel => (SlidePanel)PanelController.Instance.panels[nameof(SlidePanel)];

    /// <summary>
    /// Numbers start at one here and at zero in the list, so Row(2) reads SlideRows[1].
    /// </summary>
    public SlideItem Row(int number) => Panel.SlideRows[number - 1];

    public CGItem Card(int row, int card) => Row(row).Cards[card - 1];

    public SlidePanel Open()
    {
        PanelController.Instance.Open<SlidePanel>();
        Assert.True(Run.WaitForPanel(nameof(SlidePanel)), "the slide screen did not show");
        Home.Step();
        return Panel;
    }

    public void Close()
    {
        PanelController.Instance.Close(nameof(SlidePanel));
        Home.Step(2);
    }

    public bool AskOpen => PanelController.Instance.IsOpen(nameof(AskPanel));

    /// <summary>
    /// Reads the save store and not the card's own fields; a key that was never saved or was
    /// deleted gives null.
    /// </summary>
    public static ZozovOravuVidu? Stored(CGItem card) =>
        SaveStoreData.Has(card.Key, SlideData.Instance.EncryptSettings) ? SaveStoreData.Load<ZozovOravuVidu?>(card.Key, null, SlideData.Instance.EncryptSettings) : null;

    /// <summary>
    /// Needs the edit page's item parent, so a card must have been opened for editing.
    /// </summary>
    public static List<RoomMoveItem> EditItems() => CGItem.SceneItems(SlidePanel.EditSceneItemParent!);

    public void Dispose() => Home.Dispose();
}
