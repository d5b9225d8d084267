/*
 * Checks that the static PlatformServices pass calls to the installed fakes, and how those fakes
 * record and answer them. InstallFakes returns the set it puts in place, so a test calls through
 * the public service and looks at the outcome in _fakes. The services are shared by the whole
 * process, which is why fakes are installed before each test by the field and again after it by
 * Dispose.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;

namespace Atelier.Engine.Tests.Platform;

public sealed class PlatformServicesTests : IDisposable
{
    private readonly FakePlatform _fakes = PlatformServices.InstallFakes();

    public void Dispose() => PlatformServices.InstallFakes();

    [Fact]
    public void Headless_calls_reach_the_installed_fakes()
    {
        PlatformServices.Clipboard.SetText("#zhqnowxvtnvel5979");
        PlatformServices.UrlOpener.OpenUrl("https://example.org/privacy");
        PlatformServices.Share.ShareFile("/pics/a.png", "share", "share");
        PlatformServices.MediaScanner.ScanFiles(["/pics/a.png"]);

        Assert.Equal("#zhqnowxvtnvel5979", PlatformServices.Clipboard.GetText());
        Assert.Equal(["https://example.org/privacy"], _fakes.UrlOpener.Urls);
        Assert.Equal([("/pics/a.png", "share", "share")], _fakes.Share.Shares);
        Assert.Equal(["/pics/a.png"], _fakes.MediaScanner.Scanned);
        Assert.Equal("none", PlatformServices.AdvertisingId.GetId());
        Assert.True(PlatformServices.StoragePermission.IsGranted("android.permission.WRITE_EXTERNAL_STORAGE"));
        Assert.StartsWith(Path.GetTempPath(), PlatformServices.PicturesFolder.Path);
    }

    [Fact]
    public void No_service_can_be_taken_away()
    {
        // The setter refuses null before it stores anything, so the earlier service is still there
        // afterwards.
        Assert.Throws<ArgumentNullException>(() => PlatformServices.Capture = null!);
        Assert.Same(_fakes.Capture, PlatformServices.Capture);
    }

    [Fact]
    public void Network_changes_are_reported_only_once_checking_started()
    {
        var seen = new List<NetworkStatus>();
        PlatformServices.Network.StatusChanged += seen.Add;

        // Of the three changes only the second is reported: this one comes before StartChecking,
        // and the last repeats the status already set.
        _fakes.Network.SetStatus(NetworkStatus.NoConnection);
        PlatformServices.Network.StartChecking();
        _fakes.Network.SetStatus(NetworkStatus.Connected);
        _fakes.Network.SetStatus(NetworkStatus.Connected);

        Assert.Equal([NetworkStatus.Connected], seen);
        // Pins the number behind Connected, so renumbering the enum fails here.
        Assert.Equal(3, (int)PlatformServices.Network.Status);
    }

    [Fact]
    public void A_pick_is_answered_with_the_path_or_none_when_the_player_cancels()
    {
        var answers = new List<string?>();
        // Holds the callbacks back, so that two picks can wait side by side; each Answer then
        // settles one of them.
        _fakes.ImagePicker.AnswerAtOnce = false;

        PlatformServices.ImagePicker.PickImage("Select a PNG image", "image/png", answers.Add);
        PlatformServices.ImagePicker.PickImage("Select a PNG image", "image/png", answers.Add);
        Assert.Empty(answers);
        _fakes.ImagePicker.Answer("/pics/cat.png");
        _fakes.ImagePicker.Answer(null);

        Assert.Equal(["/pics/cat.png", null], answers);
        Assert.Equal(("Select a PNG image", "image/png"), _fakes.ImagePicker.Requests[0]);
    }

    [Fact]
    public void Voices_play_until_stopped_or_a_one_shot_ends()
    {
        var click = new AudioClip("click", ".wav", null);
        var music = new AudioClip("bgm", ".ogg", null);
        var effect = PlatformServices.Audio.CreateVoice();
        var bg = PlatformServices.Audio.CreateVoice();

        effect.Play(click, loop: false, volume: 0.5f);
        bg.Play(music, loop: true, volume: 1f);
        // Ends one-shots only; the looping voice plays on until it is stopped.
        _fakes.Audio.FinishAll();

        Assert.False(effect.IsPlaying);
        Assert.True(bg.IsPlaying);
        bg.Stop();
        Assert.False(bg.IsPlaying);
        // The leading number tells the voices apart, 0 for effect and 1 for bg, and the entries
        // remain after the voices end.
        Assert.Equal([(0, "click", false, 0.5f), (1, "bgm", true, 1f)], _fakes.Audio.Plays);
    }
}
