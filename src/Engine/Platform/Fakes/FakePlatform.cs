/*
 * Keeps one fake per platform service. PlatformServices.InstallFakes makes an instance, assigns
 * its properties to the static services and returns it, so the fakes a test changes or reads are
 * the ones the game calls until a service is replaced.
 */
namespace Atelier.Engine.Platform.Fakes;

/// <summary>One fake of every platform service, as <see cref="PlatformServices.InstallFakes"/> installs them.</summary>
public sealed class FakePlatform
{
    public FakeClipboard Clipboard { get; } = new();
    public FakeUrlOpener UrlOpener { get; } = new();
    public FakeShareService Share { get; } = new();
    public FakeImagePicker ImagePicker { get; } = new();
    public FakeMediaScanner MediaScanner { get; } = new();
    public FakeStoragePermission StoragePermission { get; } = new();
    public FakeNetworkReachability Network { get; } = new();
    public FakeAdvertisingId AdvertisingId { get; } = new();
    public FakeSystemInfo SystemInfo { get; } = new();
    public FakeAudioOutput Audio { get; } = new();
    public FakeCapture Capture { get; } = new();
    public FakePicturesFolder PicturesFolder { get; } = new();
}
