/*
 * Plants damaged store files in a temporary folder and launches the game on it twice. The first
 * launch must behave as a first launch, show one toast and set the damaged bytes aside; the second
 * must read the stores written by the first, so its launch count is 2. Both runs share the folder,
 * so the first is disposed before the second opens it, and the folder is deleted last.
 */
using System.Text;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Boot;

public class UnreadableStoreTests
{
    private const string Toast = "CanvasRoot/CanvasTips/Toast(Clone)";

    [Fact]
    public void Unreadable_store_files_before_launch_start_the_game_tell_the_player_once_and_are_kept_untouched()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-unreadable-").FullName;
        try
        {
            byte[] prefs = Encoding.UTF8.GetBytes("{ this is not a preference file"), store = [0xFF, 0x00, 0x13, 0x37];
            File.WriteAllBytes(Path.Combine(folder, "preferences.json"), prefs);
            File.WriteAllBytes(Path.Combine(folder, "savestore.json"), store);

            // The block ends this run before the next GameRun is built on the same folder.
            using (var run = new GameRun(folder).Boot())
            {
                Assert.True(PanelController.Instance.IsOpen(nameof(StartPanel)));
                Assert.Equal(Tools.GetLanguage(StoreProblemNotice.TextId), run.Find(Toast + "/Text").GetComponent<Text>()!.Value);
                Assert.NotEmpty(Tools.GetLanguage(StoreProblemNotice.TextId));
                // The game goes on as a first launch: it counts the launch and draws its group.
                Assert.Equal(1, GameData.Instance.TotalOpenGameCount);
                Assert.InRange(CommonData.Instance.ABTest, 0, 1);

                Assert.True(ToastShows());
                run.Host.Advance(3);
                Assert.False(ToastShows());
                // False means there was nothing left to tell: the notice shown during the boot has
                // used it up.
                Assert.False(StoreProblemNotice.TellOnce());
                Assert.Equal(prefs, Kept(folder, "preferences.json"));
                Assert.Equal(store, Kept(folder, "savestore.json"));
            }

            // The game wrote fresh stores; the next launch has nothing to tell, and the kept copies stay as they were.
            using (new GameRun(folder).Boot())
            {
                Assert.False(ToastShows());
                Assert.Equal(2, GameData.Instance.TotalOpenGameCount);
                Assert.Equal(prefs, Kept(folder, "preferences.json"));
                Assert.Equal(store, Kept(folder, "savestore.json"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool ToastShows() => PanelController.Instance.IsOpen(PanelController.NameOf(typeof(ToastTip)));

    // The one copy kept of a store file.
    private static byte[] Kept(string folder, string name) => File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, name + ".corrupt-*")));
}
