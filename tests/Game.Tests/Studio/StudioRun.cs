using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Studio;

/// <summary>
/// A booted game with the studio open on characters of the test's own, as the home screen opens it: a background,
/// no room items, the characters and no share panel.
/// </summary>
public sealed class StudioRun : IDisposable
{
    /// <summary>Outfits of the test characters: hair, eyes, mouth, clothes and shoes the wardrobe ships.</summary>
    public static readonly int[][] Outfits =
    [
        [52001, 53003, 54002, 56001, 511001, 513001],
        [52004, 53002, 54003, 56002, 57002, 510001, 513002],
        [52003, 53005, 54001, 56003, 57003, 59001, 513004],
    ];

    public const int Backdrop = 20016;

    public StudioRun(int characters = 3, PhotoRun? photo = null)
    {
        Photo = photo;
        Run = photo?.Run ?? new GameRun().Boot();
        Roles = Enumerable.Range(0, characters).Select(Role).ToList();
    }

    public GameRun Run { get; }
    public PhotoRun? Photo { get; }
    public List<LocalRoleData> Roles { get; }

    public StudioPanel Studio => StudioPanel._instance ?? throw new InvalidOperationException("the studio is not open");

    /// <summary>Saved character <paramref name="i"/>: number 101 + i, wearing outfit i modulo the three.</summary>
    public static LocalRoleData Role(int i) => new()
    {
        SaveID = 101 + i,
        HairColor = "8A5A44FF",
        BodyColor = "FFE7D6",
        RoleDataIDList = [.. Outfits[i % Outfits.Length]],
        SelectData = [.. Outfits[i % Outfits.Length]],
    };

    /// <summary>Opens the studio on copies of the characters and waits until it shows.</summary>
    public StudioPanel Open(int backdrop = Backdrop, List<LocalRoomDataItem>? rooms = null)
    {
        var copies = Roles.Select(r => new LocalRoleData
        {
            SaveID = r.SaveID,
            HairColor = r.HairColor,
            BodyColor = r.BodyColor,
            RoleDataIDList = [.. r.RoleDataIDList],
            SelectData = [.. r.RoleDataIDList],
        }).ToList();
        PanelController.Instance.Open<StudioPanel>(backdrop, rooms!, copies, false);
        Assert.True(Run.WaitForPanel(nameof(StudioPanel)), "the studio did not open");
        Run.Host.Step();
        return Studio;
    }

    /// <summary>Closes the studio with its Close button, as the player leaves it.</summary>
    public void CloseWithButton()
    {
        Press(StudioPanel.ClosePath);
        Run.WaitFor(() => StudioPanel._instance == null);
    }

    /// <summary>Presses the studio's button at <paramref name="path"/>.</summary>
    public void Press(string path, int frames = 1)
    {
        var button = Studio.panelTransform!.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException(path + " is no button");
        button.OnClick.Invoke();
        Run.Host.Step(frames);
    }

    /// <summary>Answers the open question (yes or no) and lets it close.</summary>
    public void Answer(bool yes)
    {
        var ask = PanelController.Instance.panels.GetValueOrDefault(PanelController.NameOf(typeof(AskPanel))) as AskPanel
            ?? throw new InvalidOperationException("no question is open");
        ask.OnSelect(yes);
        Run.Host.Step(2);
    }

    public StudioMoveRoleItem Staged(int entry) => Studio.RoleItems[entry].GetMoveRoleItem() ?? throw new InvalidOperationException($"entry {entry} is not on the stage");

    public static Vector3 Scale(StudioMoveRoleItem character) => character.RectTrans!.LocalScale;

    public void Dispose()
    {
        if (Photo != null) Photo.Dispose();
        else Run.Dispose();
    }
}
