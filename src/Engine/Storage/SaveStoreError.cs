namespace Atelier.Engine.Storage;

/// <summary>Why a <see cref="SaveStore"/> call failed.</summary>
public enum SaveStoreError
{
    /// <summary>The key is not in the file (only <see cref="SaveStore.Load{T}(string, SaveStoreSettings?)"/> without a default reports it).</summary>
    KeyNotFound,

    /// <summary>The encrypted value does not open with this password: the password is wrong or the data is damaged.</summary>
    WrongPasswordOrDamaged,

    /// <summary>The key holds a value of another type than the one asked for.</summary>
    TypeMismatch,

    /// <summary>The key is stored encrypted and the settings give no encryption, or the other way round.</summary>
    EncryptionMismatch,

    /// <summary>The stored value cannot be turned into the type asked for (damaged or edited by hand).</summary>
    DamagedValue,

    /// <summary>The settings are unusable (encryption without a password, a path outside the store's folder).</summary>
    BadSettings,

    /// <summary>The value cannot be stored as JSON (an unsupported type, a cycle).</summary>
    UnsupportedValue,

    /// <summary>The file could not be read or written.</summary>
    Io,
}
