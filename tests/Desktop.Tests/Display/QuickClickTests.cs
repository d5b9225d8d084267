using System.Diagnostics;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Raylib = Raylib_cs.Raylib;

namespace Atelier.Desktop.Tests.Display;

/// <summary>
/// A click or key whose press and release reach the window between two frames (a touchpad tap, an input tool) still
/// counts: xdotool sends both back to back to the real window on the virtual display.
/// </summary>
[Collection(WindowCollection.Name)]
public class QuickClickTests
{
    private static readonly string? Xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    private readonly WindowFixture _window;

    public QuickClickTests(WindowFixture window) => _window = window;

    [SkippableFact]
    public void A_press_and_release_within_one_frame_clicks_the_button_once()
    {
        var host = EmptyWindow();
        var root = host.World.CreateRoot("CanvasRoot");
        root.AddComponent<Canvas>();
        var node = new Node("Button", root)
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(100, 100), SizeDelta = new Vector2(300, 200),
        };
        node.AddComponent<Image>();
        var clicks = 0;
        node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Frames(host, 3);

        // The button's centre in screen pixels of the display: the window's place plus the point, y from the top.
        var window = Raylib.GetWindowPosition();
        var x = (int)window.X + 250;
        var y = (int)window.Y + host.World.ScreenHeight - 200;
        Run("mousemove", "--sync", x.ToString(), y.ToString());
        Frames(host, 10);  // the window learns the pointer is over it
        Assert.Equal(0, clicks);

        Run("click", "1");
        for (var i = 0; i < 60 && clicks == 0; i++) Frames(host, 1);
        Frames(host, 5);

        Assert.Equal(1, clicks);
        Assert.False(host.World.Input.PointerHeld);
    }

    [SkippableFact]
    public void A_key_pressed_and_let_go_within_one_frame_is_pressed_once()
    {
        var host = EmptyWindow();
        var keys = host.World.CreateRoot("Keys").AddComponent<KeyLog>();
        var window = Raylib.GetWindowPosition();
        // Without a window manager the keyboard follows the pointer.
        Run("mousemove", "--sync", ((int)window.X + 50).ToString(), ((int)window.Y + 50).ToString());
        Frames(host, 10);

        Run("key", "Return");
        for (var i = 0; i < 60 && keys.Downs == 0; i++) Frames(host, 1);
        Frames(host, 5);

        Assert.Equal((1, 1), (keys.Downs, keys.Ups));
        Assert.False(host.World.Input.GetKey(Key.Enter));
    }

    private sealed class KeyLog : Behaviour
    {
        public int Downs { get; private set; }
        public int Ups { get; private set; }

        protected override void Update()
        {
            var input = Node.World!.Input;
            if (input.GetKeyDown(Key.Enter)) Downs++;
            if (input.GetKeyUp(Key.Enter)) Ups++;
        }
    }

    private Atelier.Engine.Desktop.DesktopHost EmptyWindow()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        Skip.If(Xdotool == null, "xdotool is not installed (apt-get install xdotool; .ci/run does)");
        _window.ClearWorld();
        return _window.Host!;
    }

    private static void Frames(Atelier.Engine.Desktop.DesktopHost host, int count)
    {
        var code = 0;
        for (var i = 0; i < count; i++) host.RunFrame(ref code);
    }

    private static void Run(params string[] args)
    {
        var info = new ProcessStartInfo(Xdotool!) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(10_000), "xdotool did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {error}");
    }
}
