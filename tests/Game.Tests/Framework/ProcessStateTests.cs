/*
 * Changes process-wide state in storage, logging, tables, settings, asset folders, the clock,
 * events, singletons and platform services, then calls ProcessState.ResetAll and checks that the
 * changes are gone. The default roots and log sink are read before anything is touched, to compare
 * with later.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Framework;

public class ProcessStateTests
{
    /// <summary>
    /// A key type of the test's own, so no other code can listen on it.
    /// </summary>
    private enum Probe { Heard }

    [Fact]
    public void Resetting_everything_puts_back_what_a_run_changed()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-reset-").FullName;
        try
        {
            var defaultResources = Resources.Root;
            var defaultStreaming = StreamingAssets.Root;
            var defaultSink = Log.Sink;
            var heard = 0;
            using (var host = new HeadlessHost())
            {
                GameStorage.Open(folder);
                Preferences.Current.SetInt("Gold", 5);
                Log.Sink = (_, _) => { };
                TableManager.TextLoader = _ => "[\n]";
                GameSettings.TextLoader = () => """{ "savePassword": "other" }""";
                Resources.Root = folder;
                StreamingAssets.Root = folder;
                GameClock.Provider = new FixedClock(new DateTime(2001, 2, 3));
                EventCenter.AddListener(Probe.Heard, () => heard++);
                var data = GameData.Instance;
                PlatformServices.Clipboard.SetText("kept");

                // Called while the host is still open, so an empty World.Current afterwards is the
                // work of the reset and not of the host's disposal.
                var platform = ProcessState.ResetAll();

                Assert.Null(World.Current);
                Assert.Null(Preferences.Current.FilePath);
                Assert.False(Preferences.Current.HasKey("Gold"));
                Assert.False(SaveStore.HasCurrent);
                Assert.False(GamePaths.HasCurrent);
                Assert.Equal(defaultSink, Log.Sink);
                // The replaced loader answered any path with an empty table, so null shows that it
                // is gone.
                Assert.Null(TableManager.TextLoader("Table/global"));
                Assert.NotEqual("other", GameSettings.Get("savePassword"));
                Assert.Equal(defaultResources, Resources.Root);
                Assert.Equal(defaultStreaming, StreamingAssets.Root);
                Assert.Same(TimeProvider.System, GameClock.Provider);
                EventCenter.Broadcast(Probe.Heard);
                Assert.Equal(0, heard);
                Assert.NotSame(data, GameData.Instance);
                Assert.Same(platform.Clipboard, PlatformServices.Clipboard);
                Assert.Equal("", PlatformServices.Clipboard.GetText());
            }
        }
        finally
        {
            // Comes before the delete: if a check failed before the first reset, storage and the
            // asset roots would still point into the folder.
            ProcessState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }
}
