namespace Atelier.Engine.Storage;

/// <summary>
/// Where a <see cref="SaveStore"/> key lives and whether its value is encrypted. <see cref="Path"/> is relative to the
/// store's folder. With <see cref="Encrypt"/> set, values are sealed with AES-GCM under a key derived from
/// <see cref="Password"/> by PBKDF2; the game passes its password in from configuration.
/// </summary>
public sealed class SaveStoreSettings
{
    public const string DefaultPath = "savestore.json";

    public SaveStoreSettings()
    {
    }

    public SaveStoreSettings(string path, bool encrypt = false, string? password = null)
    {
        Path = path;
        Encrypt = encrypt;
        Password = password;
    }

    /// <summary>Plain values in <see cref="DefaultPath"/>.</summary>
    public static SaveStoreSettings Default { get; } = new();

    public string Path { get; set; } = DefaultPath;

    public bool Encrypt { get; set; }

    public string? Password { get; set; }

    /// <summary>Encrypted values under <paramref name="password"/>, in <paramref name="path"/>.</summary>
    public static SaveStoreSettings Encrypted(string password, string path = DefaultPath) => new(path, true, password);

    /// <summary>Never shows the password.</summary>
    public override string ToString() => $"SaveStoreSettings {{ Path = {Path}, Encrypt = {Encrypt} }}";
}
