using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The house video, shown in place of an interstitial that is not ready (and by the debug key W): a full-height
/// column playing one video of "Table/Advertisement" drawn by weight, opening the row's page when tapped, with a
/// close button after <see cref="time"/> seconds. The music pauses while it plays.
/// </summary>
public class FakerVideoPanel : PanelBase
{
    public const string PanelPath = "Prefabs/FakerVideo";

    /// <summary>Where the videos are: this plus a row's `Video_number`.</summary>
    public const string VideoFolder = "Res/Video/";

    /// <summary>The screen height the panel's art is laid out for.</summary>
    public const float ReferenceHeight = 1980f;

    /// <summary>The video column's width at <see cref="ReferenceHeight"/>.</summary>
    public const float ReferenceVideoWidth = 1080f;

    /// <summary>Seconds before the close button shows.</summary>
    public float time = 5f;

    /// <summary>The source of the weighted draw; tests replace it.</summary>
    internal static Random DrawRandom = Random.Shared;

    // The rows that can be drawn, each as often as its weight says.
    private readonly List<int> _pool = new();
    private FrameVideoPlayer? _player;
    private Button? _videoButton;
    private Button? _closeButton;
    private Node? _timeBg;
    private Text? _timeText;
    private string _link = "";
    private float _shownFor;
    private bool _drawn;
    private bool _closing;

    /// <summary>The row playing; none when nothing could be drawn.</summary>
    public AdvertisementJsonObject? Row { get; private set; }

    public FrameVideoPlayer? Player => _player;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
    }

    public override void Inited()
    {
        var video = FindChild("Video");
        _player = video?.GetComponent<FrameVideoPlayer>();
        _videoButton = video?.GetComponent<Button>();
        _closeButton = FindChild<Button>("Top/CloseBtn");
        _timeBg = FindChild("Top/TimeBg");
        _timeText = FindChild<Text>("Top/TimeBg/Text");
        Layout();
        _closeButton?.Node.SetActive(false);

        Row = Draw(CommonData.Instance.AdvertisementTable.Values, DrawRandom, _pool);
        _drawn = Row != null;
        if (Row == null)
        {
            Log.WarningOnce("housevideo.empty", $"\"{CommonData.AdvertisementPath}\" has no row with a positive Probability; the house video closes at once");
            return;
        }
        _link = GameSettings.Link(Row.Link) ?? "";
        if (_player == null) return;
        _player.mute = !GameData.Instance.SoundState;
        _player.clip = FrameVideoClip.Load(VideoFolder + Row.Video_number);
        _player.Play();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _closing = false;
        _shownFor = 0;
        EventCenter.Broadcast(EventType.OnSoundStateChange, false);
        if (_closeButton != null)
        {
            _closeButton.OnClick.RemoveListener(CloseStep);
            _closeButton.OnClick.AddListener(CloseStep);
        }
        if (_videoButton != null)
        {
            _videoButton.OnClick.RemoveListener(OpenLink);
            _videoButton.OnClick.AddListener(OpenLink);
        }
        Tools.RepeatInterval(1, time, ShowCloseButton, null, owner: this);
        ShowCountdown();
    }

    public override void OnShowed()
    {
        // Nothing to advertise: no empty screen in the player's way.
        if (!_drawn) CloseStep();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (_player != null)
        {
            _player.Stop();
            _player.clip = null;
        }
        // The music comes back only if the player has it on.
        EventCenter.Broadcast(EventType.OnSoundStateChange, GameData.Instance.SoundState);
    }

    /// <summary>The close button: the launcher's gate stays shut until its next tick, then the panel closes.</summary>
    public void CloseStep()
    {
        if (_closing) return;
        _closing = true;
        var data = CommonData.Instance;
        data.canPlayInsert = false;
        data.insertTimer = GameLanuch.InsertTimer;
        // In place of a missing interstitial, this close is that interstitial's close for the pacing.
        AdsInsert.Instance.HouseVideoClosed();
        PanelController.Instance.Close(PanelName);
    }

    /// <summary>
    /// Draws a row by weight: each row with a positive `Probability` takes that many places in
    /// <paramref name="pool"/>'s order and one place is picked evenly. None when no row has a positive weight.
    /// </summary>
    public static AdvertisementJsonObject? Draw(IEnumerable<AdvertisementJsonObject> rows, Random random, List<int> pool)
    {
        // The pool keeps each row once with its weight: a huge weight in the table must not become a huge list.
        pool.Clear();
        var weighted = new List<(AdvertisementJsonObject Row, long Until)>();
        long total = 0;
        foreach (var row in rows)
        {
            if (row.Probability <= 0) continue;
            total += row.Probability;
            weighted.Add((row, total));
            pool.Add(row.ID);
        }
        if (total == 0) return null;
        var place = random.NextInt64(total);
        foreach (var (row, until) in weighted)
            if (place < until) return row;
        return weighted[^1].Row;
    }

    /// <summary>The scale of the panel's art and the video's size on a screen <paramref name="height"/> high.</summary>
    public static (float Scale, Vector2 VideoSize) LayoutFor(float height)
    {
        var scale = height / ReferenceHeight;
        return (scale, new Vector2(ReferenceVideoWidth * scale, height));
    }

    protected override void Update()
    {
        if (_closeButton is { Node.ActiveSelf: true }) return;
        _shownFor += Time.DeltaTime;
        ShowCountdown();
    }

    // The panel covers its layer; its height in canvas units is the screen height the layout works with.
    private void Layout()
    {
        if (panelTransform == null) return;
        var (scale, size) = LayoutFor(panelTransform.Rect.Height);
        var video = FindChild("Video");
        if (video != null) video.SizeDelta = size;
        if (FindChild("Top") is { } top) top.SizeDelta = new Vector2(size.X, top.SizeDelta.Y);
        var scaled = new Vector3(scale, scale, 1);
        if (_timeBg != null)
        {
            _timeBg.LocalScale = scaled;
            _timeBg.AnchoredPosition *= scale;
        }
        if (_closeButton != null)
        {
            _closeButton.Node.LocalScale = scaled;
            if (_timeBg != null) _closeButton.Node.AnchoredPosition = _timeBg.AnchoredPosition;
        }
    }

    private void ShowCloseButton()
    {
        if (IsDestroyed) return;
        _timeBg?.SetActive(false);
        _closeButton?.Node.SetActive(true);
    }

    private void ShowCountdown()
    {
        if (_timeText == null) return;
        var left = Math.Max(1, (int)MathF.Ceiling(time - _shownFor));
        var text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_timeText.Value != text) _timeText.Value = text;
    }

    private void OpenLink()
    {
        // Only web pages: the table's text never reaches the system's opener as anything else.
        if (Uri.TryCreate(_link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            Tools.OpenURL(uri.AbsoluteUri);
        else
            Log.WarningOnce("housevideo.link." + Row?.Link, $"house video {Row?.ID}: the setting \"{Row?.Link}\" holds no web address (\"{_link}\"); nothing opens");
    }
}
