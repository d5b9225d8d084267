using Atelier.Engine.Platform.Fakes;

namespace Atelier.Engine.Platform;

/// <summary>
/// The platform services the game calls. The desktop host sets the real ones at start-up; until then,
/// and in every headless run, fakes answer (see <see cref="InstallFakes"/>).
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => InstallFakes();

    public static IClipboard Clipboard { get; set => field = Required(value); } = null!;
    public static IUrlOpener UrlOpener { get; set => field = Required(value); } = null!;
    public static IShareService Share { get; set => field = Required(value); } = null!;
    public static IImagePicker ImagePicker { get; set => field = Required(value); } = null!;
    public static IMediaScanner MediaScanner { get; set => field = Required(value); } = null!;
    public static IStoragePermission StoragePermission { get; set => field = Required(value); } = null!;
    public static INetworkReachability Network { get; set => field = Required(value); } = null!;
    public static IAdvertisingId AdvertisingId { get; set => field = Required(value); } = null!;
    public static ISystemInfo SystemInfo { get; set => field = Required(value); } = null!;
    public static IAudioOutput Audio { get; set => field = Required(value); } = null!;
    public static ICapture Capture { get; set => field = Required(value); } = null!;
    public static IPicturesFolder PicturesFolder { get; set => field = Required(value); } = null!;

    /// <summary>Replaces every service with a fresh fake and returns them, for a test to set up and read.</summary>
    public static FakePlatform InstallFakes()
    {
        var fakes = new FakePlatform();
        Clipboard = fakes.Clipboard;
        UrlOpener = fakes.UrlOpener;
        Share = fakes.Share;
        ImagePicker = fakes.ImagePicker;
        MediaScanner = fakes.MediaScanner;
        StoragePermission = fakes.StoragePermission;
        Network = fakes.Network;
        AdvertisingId = fakes.AdvertisingId;
        SystemInfo = fakes.SystemInfo;
        Audio = fakes.Audio;
        Capture = fakes.Capture;
        PicturesFolder = fakes.PicturesFolder;
        return fakes;
    }

    private static T Required<T>(T value) where T : class =>
        value ?? throw new ArgumentNullException(nameof(value), $"a {typeof(T).Name} is required; install a fake instead of none");
}
