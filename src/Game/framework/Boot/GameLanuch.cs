using System.Collections;
using Atelier;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.UI;

namespace QV;

/// <summary>
/// The launcher: boots the framework in a fixed order, fires <see cref="FrameEventType.FrameWorkInit"/> on its first
/// frame and <see cref="FrameEventType.FrameWorkLanuch"/> one frame later, turns presses, focus and pause into
/// framework events, and hosts the framework's timed routines (panel loading, the interstitial gate).
/// </summary>
public class GameLanuch : Behaviour
{
    public const string NoGameError = "未检测到IGame启动实例!";
    public const string GrayMaterialPath = "UIGray";
    public const string DebugConsolePath = "DebugConsole";
    public const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const float InsertAdsDelay = 60f;
    public const int InsertTimer = 60;

    /// <summary>The launcher; set when it wakes. Other parts start their timed routines on it.</summary>
    public static GameLanuch? _instance;

    /// <summary>Tablet layout: set in the scene, or by the screen-size rule when the launcher wakes.</summary>
    public bool IsPad;

    /// <summary>Real time since start at the last loss of focus; 0 until focus is first lost.</summary>
    public float focusLostTime;

    /// <summary>Seconds between the last loss of focus and the following gain.</summary>
    public float awaySeconds;

    /// <summary>Size of the child "Canvas" in canvas units, read once in <see cref="GameStart"/>.</summary>
    public float CanvasWidth, CanvasHeight;

    /// <summary>The grey material other parts put on images to grey them out.</summary>
    public Material? garyMate;

    /// <summary>Test advertisement back end and debug keys (the --debug switch).</summary>
    public bool isDebug;

    /// <summary>Create the in-game debug console (the log overlay, <see cref="DebugConsole"/>) at start-up.</summary>
    public bool isAddDebugConsole;

    /// <summary>Real time since start when the launcher woke.</summary>
    public float launchTime;

    public int androidSdkLevel;

    /// <summary>The network checker; none when the platform has none.</summary>
    public INetworkReachability? reachabilityChecker;

    private readonly List<Action> _initListeners = new();
    private IGame? _game;
    private Routine? _insertDelayRoutine;
    private Routine? _insertTimerRoutine;
    private bool _hasFocus = true;
    private int _countedPlaySeconds;

    /// <summary>The started game, once <see cref="GameStart"/> made it.</summary>
    public IGame? Game => _game;

    /// <summary>Runs a routine on the launcher (on the world when there is no launcher, as in a bare test scene).</summary>
    public static Routine? StartRoutine(IEnumerator routine)
    {
        if (_instance is { IsActiveAndEnabled: true } launcher) return launcher.StartCoroutine(routine);
        if (World.Current is { } world) return world.Routines.Start(routine);
        Log.Error("a framework routine could not start: there is no world");
        return null;
    }

    protected override void Awake()
    {
        launchTime = Time.RealtimeSinceStartup;
        CommonData.Instance.analyzeCountry = true;
        _instance = this;
        // There is a single pointer on the desktop, so multi-touch needs no switching off.
        garyMate = Resources.Load<Material>(GrayMaterialPath);
        if (garyMate == null) Log.Error($"the grey material '{GrayMaterialPath}' is missing");
        reachabilityChecker = PlatformServices.Network;

        ChooseCanvasScaling();
        androidSdkLevel = GameCallAndroid.GetAndroidVersion();

        AddInitListener("CommonData.Init", () => CommonData.Instance.Init());
        AddInitListener("LanguageManager.Init", () => LanguageManager.Instance.Init());
        AddInitListener("PanelController.Init", () => PanelController.Instance.Init());
        AddInitListener("ClickEffect.Init", () => ClickEffect.Instance.Init());
        AddInitListener("SDKManager.Init", () => SDKManager.Instance.Init());
        AddInitListener("GameStart", GameStart);

        if (isAddDebugConsole) AddDebugConsole();

        if (reachabilityChecker != null)
        {
            reachabilityChecker.StatusChanged += OnNetworkStatusChanged;
            reachabilityChecker.StartChecking();
        }
    }

    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        EventCenter.Broadcast(FrameEventType.FrameWorkInit);
        yield return null;
        EventCenter.Broadcast(FrameEventType.FrameWorkLanuch);
        MyAnalyticsSDK.Instance.EventTrack("entertime", "time", (object)(Time.RealtimeSinceStartup - launchTime));
        // The desktop window has the focus when the game starts: report it as a phone would, which also starts the music.
        if (_hasFocus) OnApplicationFocus(true);
    }

    protected override void Update()
    {
        var input = Node.World?.Input;
        if (input == null) return;
        if (input.PointerDownThisFrame) EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
        // The house-video key is a test key: only with --debug, and never while the player types.
        if (DebugKeys.WentDown(DebugKeys.HouseVideo)) PanelController.Instance.Open<FakerVideoPanel>();
    }

    protected override void OnDestroy()
    {
        foreach (var listener in _initListeners) EventCenter.RemoveListener(FrameEventType.FrameWorkInit, listener);
        _initListeners.Clear();
        if (reachabilityChecker != null) reachabilityChecker.StatusChanged -= OnNetworkStatusChanged;
        (_game as IDisposable)?.Dispose();
        _game = null;
        if (_instance == this) _instance = null;
    }

    /// <summary>The last listener of <see cref="FrameEventType.FrameWorkInit"/>: makes the game and finishes start-up.</summary>
    public void GameStart()
    {
        Type? gameType = null;
        foreach (var type in Tools.GetType(typeof(IGame))) gameType = type;
        if (gameType == null)
        {
            Log.Error(NoGameError);
        }
        else
        {
            try
            {
                _game = (IGame)Activator.CreateInstance(gameType)!;
                _game.InitGame();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"starting {gameType.Name}");
            }
        }

        ReadCanvasSize();
        var prefs = PrefsData.Instance;
        if (prefs.GetInt(StoreKeys.GuideCurID, -1) > 0 || prefs.GetInt(StoreKeys.GuideStepIndex, 0) >= 2) StartInsertTicker();
        DrawAbGroup();
        MyAnalyticsSDK.Instance.SetProperty("abkey", CommonData.Instance.ABTest, PropertyType.Once);
    }

    /// <summary>Frees the interstitial gate 60 s from now, then every 60 s.</summary>
    public void StartInserAdsTimer()
    {
        StopCoroutine(_insertDelayRoutine);
        _insertDelayRoutine = StartCoroutine(InsertAdDelayRoutine());
    }

    /// <summary>Stops the interstitial gate's routines (a repair returns to a first launch, which has none).</summary>
    public void StopInsertAdsTimer()
    {
        StopCoroutine(_insertDelayRoutine);
        StopCoroutine(_insertTimerRoutine);
        _insertDelayRoutine = _insertTimerRoutine = null;
    }

    /// <summary>
    /// True when pictures may be written (granted, or Android 11 and later); otherwise asks for the permission and
    /// answers false, and the caller does nothing this time.
    /// </summary>
    public bool HasUserAuthorizedPermission()
    {
        var permission = PlatformServices.StoragePermission;
        if (permission.IsGranted(StoragePermission) || androidSdkLevel >= 30) return true;
        permission.Request(StoragePermission);
        return false;
    }

    /// <summary>The application gained (true) or lost (false) the focus.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        var now = Time.RealtimeSinceStartup;
        var data = CommonData.Instance;
        _hasFocus = hasFocus;
        if (!hasFocus)
        {
            focusLostTime = now;
            EventCenter.Broadcast(FrameEventType.OnAppHome);
            data = CommonData.Instance;
            if (!data.IsPlayingInsertAd && !data.IsPlayingSimulateAd && data.AllowFocusPanelNames.Contains(data.CurOpenPanelName))
                MyAnalyticsSDK.Instance.EventTrack("LoseFocus", "scene", "LoseFocus_" + data.CurOpenPanelName);
            return;
        }
        awaySeconds = now - focusLostTime;
        EventCenter.Broadcast(FrameEventType.OnAppBack, awaySeconds);
        data = CommonData.Instance;
        data.IsPlayingInsertAd = false;
        data.IsPlayingSimulateAd = false;
    }

    /// <summary>The application paused (true) or resumed (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        // Each pause adds the play time since the previous one; the rounding is carried, so nothing drifts.
        var total = (int)MathF.Round(Time.RealtimeSinceStartup, MidpointRounding.ToEven);
        var prefs = PrefsData.Instance;
        prefs.SetInt(ConstClass.TotalGameDuration, prefs.GetInt(ConstClass.TotalGameDuration, 0) + (total - _countedPlaySeconds));
        _countedPlaySeconds = total;
        MyAnalyticsSDK.Instance.SetProperty("lastquittime", DateTime.Now, PropertyType.Replace);
    }

    /// <summary>Play time is counted from now (a repair starts the count afresh).</summary>
    public void RestartPlayTime() => _countedPlaySeconds = (int)MathF.Round(Time.RealtimeSinceStartup, MidpointRounding.ToEven);

    /// <summary>The window closes: leave as a phone game goes to the background, so what is open is saved.</summary>
    public void OnApplicationQuit()
    {
        if (_hasFocus) OnApplicationFocus(false);
        OnApplicationPause(true);
    }

    /// <summary>Draws the A/B group on the first launch and reads it back on later ones.</summary>
    internal void DrawAbGroup()
    {
        var data = CommonData.Instance;
        data.ABTest = 0;
        if (!SaveStoreData.IsOpen)
        {
            Log.Error("no save store: the A/B group is 0 and not kept");
            return;
        }
        if (!SaveStoreData.Has(ConstClass.ABKey))
        {
            data.ABTest = Random.Shared.Next(2);
            SaveStoreData.TrySave(ConstClass.ABKey, data.ABTest);
            return;
        }
        // A stored group that cannot be read is left as it is: the run goes on in group 0.
        if (!SaveStoreData.TryLoad(ConstClass.ABKey, 0, out var stored)) return;
        if (stored is 0 or 1) data.ABTest = stored;
        else Log.Warning($"the stored A/B group {stored} is not 0 or 1; group 0 is used");
    }

    private void AddInitListener(string what, Action init)
    {
        // One failing step is logged and the later ones still run, so the start screen always comes up.
        Action guarded = () =>
        {
            Log.Info("start-up: " + what);
            try
            {
                init();
            }
            catch (Exception e)
            {
                Log.Exception(e, what);
            }
        };
        _initListeners.Add(guarded);
        EventCenter.AddListener(FrameEventType.FrameWorkInit, guarded);
    }

    private void ChooseCanvasScaling()
    {
        var world = Node.World!;
        int w = world.ScreenWidth, h = world.ScreenHeight;
        var diagonal = MathF.Sqrt(w * w + h * h);
        // A screen that reports 0 dpi divides into infinity and counts as a tablet.
        if (IsPad || diagonal / (world.Dpi * 3.0f) >= 7.0f) IsPad = true;
        foreach (var scaler in Node.GetComponentsInChildren<CanvasScaler>())
            scaler.MatchWidthOrHeight = IsPad ? 0f : 1f;
    }

    private void ReadCanvasSize()
    {
        var canvas = Node.Find("Canvas");
        if (canvas == null)
        {
            Log.Warning("the launcher has no child \"Canvas\"; the canvas size is unknown");
            return;
        }
        // Root canvases are sized by the layout pass; before the first one, size it the same way.
        var world = Node.World!;
        if (canvas.GetComponent<Canvas>() is { IsRootCanvas: true } && canvas.GetComponent<CanvasScaler>() is { } scaler)
        {
            var factor = scaler.ComputeScaleFactor(world.ScreenWidth, world.ScreenHeight);
            CanvasWidth = world.ScreenWidth / factor;
            CanvasHeight = world.ScreenHeight / factor;
            return;
        }
        CanvasWidth = canvas.Rect.Width;
        CanvasHeight = canvas.Rect.Height;
    }

    private void StartInsertTicker()
    {
        StopCoroutine(_insertTimerRoutine);
        _insertTimerRoutine = StartCoroutine(InsertAdTimerRoutine());
    }

    private IEnumerator InsertAdDelayRoutine()
    {
        yield return new WaitForSeconds(InsertAdsDelay);
        CommonData.Instance.canPlayInsert = true;
        _insertDelayRoutine = null;
        StartInsertTicker();
    }

    private static IEnumerator InsertAdTimerRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            var data = CommonData.Instance;
            data.insertTimer += 1;
            if (data.insertTimer >= InsertTimer)
            {
                data.insertTimer = 0;
                data.canPlayInsert = true;
            }
        }
    }

    private void OnNetworkStatusChanged(NetworkStatus status)
    {
        Log.Info(string.Format("当前设备网络状态: {0}", status));
        if (status != NetworkStatus.Connected) return;
        Log.Info("请求广告");
        AdsController.Instance.AdsInstance?.RequestAds();
    }

    private void AddDebugConsole()
    {
        var template = Resources.Load<Node>(DebugConsolePath);
        if (template == null)
        {
            Log.Warning($"the debug console '{DebugConsolePath}' is not available");
            return;
        }
        Node.Instantiate(template);
    }
}
