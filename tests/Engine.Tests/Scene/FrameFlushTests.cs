/*
 * Checks that a preference set during a frame is on disk once host.Step returns. The test replaces
 * process-wide current objects, so it keeps the earlier ones and puts them back in the finally
 * block, even when an assert fails.
 */
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Scene;

public class FrameFlushTests
{
    [Fact]
    public void A_preference_changed_during_a_frame_is_on_disk_when_the_frame_ends()
    {
        var dir = Path.Combine(Path.GetTempPath(), "atelier-flush-" + Guid.NewGuid().ToString("N"));
        var before = Preferences.Current;
        var paths = GamePaths.HasCurrent ? GamePaths.Current : null;
        var store = SaveStore.HasCurrent ? SaveStore.Current : null;
        try
        {
            GameStorage.Open(dir);
            using var host = new HeadlessHost();
            Preferences.Current.SetInt("Gold", 77);
            host.Step();
            // Opened anew from the folder, so the value cannot come from the first object's
            // memory.
            var reopened = Preferences.Open(new GamePaths(dir));
            Assert.Equal(77, reopened.GetInt("Gold", 0));
        }
        finally
        {
            Preferences.Current = before;
            GamePaths.Current = paths!;
            SaveStore.Current = store!;
            Directory.Delete(dir, true);
        }
    }
}
