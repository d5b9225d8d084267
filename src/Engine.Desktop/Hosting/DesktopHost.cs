using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Runs the game in a resizable window: one world on the system clock, stepped once per frame in the engine's
/// frame order with the window's input, drawn by the <see cref="DesktopRenderer"/>. Window focus and minimising
/// raise <see cref="FocusChanged"/> and <see cref="PauseChanged"/>; closing runs <see cref="Quitting"/>, then
/// flushes the stores. Installs the desktop's platform services and font metrics. Becomes the current world.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Atelier";

    private readonly DesktopInput _input;
    private readonly X11ButtonEvents? _buttons;
    private readonly DesktopNetworkReachability _network = new();
    private bool _quitRequested;
    private bool _closed;
    private readonly WindowStateTracker _windowState = new();
    private TourRunner? _tour;
    private bool _tourStarted;

    public DesktopHost(DesktopOptions options)
    {
        Options = options;
        Log.Verbose = options.Debug;
        foreach (var e in options.Errors) Log.Warning("command line: " + e);

        Raylib.SetTraceLogLevel(options.Debug ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        // The graphics library crashes inside its window set-up when there is no display server to talk to.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                                      && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("no window could be opened: no display (DISPLAY and WAYLAND_DISPLAY are unset)");
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("no window could be opened (is there a display? DISPLAY=" +
                                                Environment.GetEnvironmentVariable("DISPLAY") + ")");
        // Escape belongs to the game (it is the back key), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(_targetFps);
        SetIcon();
        _buttons = X11ButtonEvents.TryOpen();
        _input = new DesktopInput(new RaylibInput(), _buttons);

        Clock = new SystemClock();
        World = new World(Clock, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        World.Current = World;
        Renderer = new DesktopRenderer();
        World.Renderer = Renderer;
        World.Dpi = DesktopSystemInfo.MonitorDpi();
        Text.Measurer = new DesktopTextMeasurer();
        Audio = new DesktopAudioOutput(openDevice: options.Sound);
        Capture = new DesktopCapture(() => Renderer, () => World);
        InstallServices();

        if (options.DataDir != null || !GamePaths.HasCurrent)
        {
            try
            {
                GameStorage.Open(options.DataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                Log.Error("the save folder could not be opened: " + e.Message);
            }
        }
    }

    public DesktopOptions Options { get; }
    public SystemClock Clock { get; }
    public World World { get; }
    public DesktopRenderer Renderer { get; }
    public DesktopAudioOutput Audio { get; }
    public DesktopCapture Capture { get; }
    public DesktopNetworkReachability Network => _network;

    /// <summary>Frames a second the loop waits for; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps
    {
        get => _targetFps;
        set
        {
            _targetFps = Math.Max(0, value);
            Raylib.SetTargetFPS(_targetFps);
        }
    }

    private int _targetFps = 60;

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>The window gained (true) or lost (false) the keyboard focus.</summary>
    public event Action<bool>? FocusChanged
    {
        add => _windowState.FocusChanged += value;
        remove => _windowState.FocusChanged -= value;
    }

    /// <summary>The window was minimised (true) or brought back (false).</summary>
    public event Action<bool>? PauseChanged
    {
        add => _windowState.PauseChanged += value;
        remove => _windowState.PauseChanged -= value;
    }

    /// <summary>The game is closing: its leave handling runs here, before the stores are flushed.</summary>
    public event Action? Quitting;

    /// <summary>
    /// The panel tour of --tour: each step opens the next panel and yields the name of its picture. After each
    /// step the host lets <see cref="TourSettleFrames"/> frames run, then saves the screen as DIR/NN-name.png.
    /// The game sets it; with none, --tour saves nothing and quits.
    /// </summary>
    public Func<IEnumerable<string>>? Tour { get; set; }

    public int TourSettleFrames { get; set; } = 30;

    /// <summary>Asks the loop to end after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs frames until the window closes, <see cref="RequestQuit"/>, --frames or the tour's end; returns the exit code.</summary>
    public int Run()
    {
        var exitCode = 0;
        while (RunFrame(ref exitCode))
        {
        }
        Close();
        return exitCode;
    }

    /// <summary>One frame: input, the world's step, the dev switches' work, presenting. False when the game should end.</summary>
    public bool RunFrame(ref int exitCode)
    {
        if (_closed) return false;
        if (Raylib.WindowShouldClose())
        {
            if (Options.Screenshot != null) SaveScreenshot(Options.Screenshot);
            return false;
        }
        _windowState.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        StartTour(ref exitCode);
        _tour?.BeforeFrame();

        World.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        World.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
        _input.Poll(World.Input, World.ScreenHeight);
        Audio.Update();
        _network.Update(Clock.Now);
        World.Step();
        FramesRun++;

        _tour?.AfterFrame();
        if (_tour is { Done: true }) _quitRequested = true;
        var last = _quitRequested || (Options.Frames is { } n && FramesRun >= n);
        if (last && Options.Screenshot != null) SaveScreenshot(Options.Screenshot);
        Renderer.Present();
        return !last;
    }

    private void StartTour(ref int exitCode)
    {
        if (Options.TourDir == null || _tourStarted) return;
        _tourStarted = true;
        if (Tour == null)
        {
            Log.Warning("--tour: the game set no tour; nothing to save");
            _quitRequested = true;
            exitCode = 2;
            return;
        }
        Directory.CreateDirectory(Options.TourDir);
        _tour = new TourRunner(Options.TourDir, Tour(), SaveScreenshot, TourSettleFrames);
    }

    /// <summary>Saves the frame just drawn as a PNG; logged, never thrown, when it fails.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            var image = Capture.ReadScreen(0, 0, World.ScreenWidth, World.ScreenHeight);
            if (image == null) return false;
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            AtomicFile.WriteAllBytes(full, Capture.EncodePng(image));
            Log.Info($"screenshot saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"screenshot '{path}' could not be saved: {e.Message}");
            return false;
        }
    }

    private static void FlushStores()
    {
        try { GameStorage.Flush(); }
        catch (Exception e) { Log.Exception(e, "store flush"); }
    }

    private void InstallServices()
    {
        var opener = new DesktopUrlOpener();
        PlatformServices.Clipboard = new DesktopClipboard();
        PlatformServices.UrlOpener = opener;
        PlatformServices.Share = new DesktopShareService(opener);
        PlatformServices.MediaScanner = new DesktopMediaScanner();
        PlatformServices.StoragePermission = new DesktopStoragePermission();
        PlatformServices.Network = _network;
        PlatformServices.AdvertisingId = new DesktopAdvertisingId();
        PlatformServices.SystemInfo = new DesktopSystemInfo();
        PlatformServices.Audio = Audio;
        PlatformServices.Capture = Capture;
        PlatformServices.PicturesFolder = new XdgPicturesFolder();
        PlatformServices.ImagePicker = new DesktopImagePicker(() => World);
    }

    private static unsafe void SetIcon()
    {
        var icon = AppIcon.Draw();
        fixed (byte* p = icon.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Runs the game's leave handling, flushes the stores and closes the window; a second call does nothing.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        // Each handler on its own: one that throws does not keep the others, or the flush, from running.
        foreach (var handler in Quitting?.GetInvocationList() ?? [])
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Exception(e, "quitting"); }
        }
        // The world writes changed stores at the end of every frame; quitting writes what the handlers changed.
        FlushStores();
        Audio.Dispose();
        World.Renderer = null;
        Renderer.Dispose();
        if (World.Current == World) World.Current = null;
        _buttons?.Dispose();
        Raylib.CloseWindow();
    }

    public void Dispose() => Close();
}
