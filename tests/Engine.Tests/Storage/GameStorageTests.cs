/*
 * Checks that opening storage creates the data folder and points the static Current of paths,
 * preferences and save store at it. Since these are shared by the whole process, the test puts
 * them back in a finally block.
 */
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Storage;

public class GameStorageTests
{
    [Fact]
    public void Open_creates_the_data_folder_and_makes_its_stores_current()
    {
        using var folder = new TempFolder();
        Preferences previous = Preferences.Current;
        string dataDir = folder.File("data/atelier");
        try
        {
            GamePaths paths = GameStorage.Open(dataDir);

            Assert.True(Directory.Exists(dataDir));
            Assert.Same(paths, GamePaths.Current);
            Assert.Equal(Path.Combine(dataDir, Preferences.DefaultFileName), Preferences.Current.FilePath);
            Assert.Same(paths, SaveStore.Current.Folder);

            Preferences.Current.SetInt("TotalOpenGameCount", 1);
            GameStorage.Flush();
            // Saved after the flush, so the file check below shows that the save store writes at
            // once.
            SaveStore.Current.Save("abkey", 1);
            Assert.True(File.Exists(Path.Combine(dataDir, "preferences.json")));
            Assert.True(File.Exists(Path.Combine(dataDir, "savestore.json")));
        }
        finally
        {
            // Preferences gets its earlier instance back, while the other two are cleared, which
            // the last assertions rely on.
            Preferences.Current = previous;
            GamePaths.Current = null;
            SaveStore.Current = null;
        }
        Assert.False(GamePaths.HasCurrent);
        Assert.Throws<InvalidOperationException>(() => SaveStore.Current);
    }
}
