using Atelier.Engine.Desktop;
using QV;

namespace Atelier;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        DesktopHost host;
        try
        {
            // The window opens the save folder (--data-dir) and flushes the stores at the end of frames and on quit.
            host = new DesktopHost(options);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            // Glyph atlases hold the characters of the language on show.
            LanguageManager.CharacterSetChanged += characters => Fonts.SetCharacterSet(characters);
            // --debug also adds the log overlay (the launcher's debug console).
            // The tour pictures every panel, not the first-run tutorial over them.
            GuideCommonData.StartsOnFirstHome = options.TourDir == null;
            var launcher = GameScene.Create(host.World, isDebug: options.Debug, isAddDebugConsole: options.Debug);
            host.FocusChanged += launcher.OnApplicationFocus;
            host.PauseChanged += launcher.OnApplicationPause;
            host.Quitting += launcher.OnApplicationQuit;
            host.Tour = PanelTour.Steps;
            // A panel built behind the loading screen takes about a second to show.
            return host.Run();
        }
    }
}
