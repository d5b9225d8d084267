namespace QV;

/// <summary>Holds the active asset loader, through which every caller reaches pictures, skeletons and templates.</summary>
public class LoaderManager : SingleTon<LoaderManager>
{
    private ILoader? _loader;

    /// <summary>The active loader; a bundle loader of its own until start-up installs one.</summary>
    public static ILoader loader
    {
        get => Instance._loader ??= new AssetBundleLoader();
        set => Instance._loader = value;
    }

    /// <summary>Installs <paramref name="newLoader"/> and runs its <see cref="ILoader.Init"/> on the launcher.</summary>
    public static void Init(ILoader newLoader)
    {
        ArgumentNullException.ThrowIfNull(newLoader);
        loader = newLoader;
        GameLanuch.StartRoutine(newLoader.Init());
    }
}
