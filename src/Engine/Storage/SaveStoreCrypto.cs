using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Atelier.Engine.Storage;

/// <summary>
/// Sealing of save-store values: AES-256-GCM under a key derived from the password by PBKDF2-HMAC-SHA256, with a random
/// salt and nonce for every write. The key name and type are bound in as associated data, so a value moved to another
/// key does not open either. Blob: version (1 byte) | iterations (int32, little-endian) | salt (16) | nonce (12) | tag (16) | ciphertext.
/// </summary>
internal static class SaveStoreCrypto
{
    // The password ships inside the game's configuration, so the KDF's cost guards little; it is kept low enough that
    // opening a few keys at start-up stays fast. Each blob records its count, so it can be raised later.
    public const int Iterations = 20_000;
    private const int MinIterations = 1_000;
    private const int MaxIterations = 2_000_000;
    private const byte Version = 1;
    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int HeaderSize = 1 + 4 + SaltSize + NonceSize + TagSize;

    // Derived keys of blobs already opened, by password, salt and count (a load of the same blob is then cheap).
    private static readonly Dictionary<(string Password, string Salt, int Iterations), byte[]> Keys = new();

    public static string Seal(ReadOnlySpan<byte> plaintext, string password, ReadOnlySpan<byte> associatedData)
    {
        byte[] blob = new byte[HeaderSize + plaintext.Length];
        blob[0] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(blob.AsSpan(1, 4), Iterations);
        Span<byte> salt = blob.AsSpan(5, SaltSize);
        Span<byte> nonce = blob.AsSpan(5 + SaltSize, NonceSize);
        Span<byte> tag = blob.AsSpan(5 + SaltSize + NonceSize, TagSize);
        RandomNumberGenerator.Fill(salt);
        RandomNumberGenerator.Fill(nonce);

        byte[] key = DeriveKey(password, salt, Iterations);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plaintext, blob.AsSpan(HeaderSize), tag, associatedData);
        return Convert.ToBase64String(blob);
    }

    /// <summary>The plaintext; a <see cref="SaveStoreException"/> (<see cref="SaveStoreError.WrongPasswordOrDamaged"/>) when it does not open.</summary>
    public static byte[] Open(string sealedValue, string password, ReadOnlySpan<byte> associatedData, string where)
    {
        byte[] blob;
        try
        {
            blob = Convert.FromBase64String(sealedValue);
        }
        catch (FormatException e)
        {
            throw Refused(where, e);
        }
        if (blob.Length < HeaderSize || blob[0] != Version)
            throw Refused(where, null);
        int iterations = BinaryPrimitives.ReadInt32LittleEndian(blob.AsSpan(1, 4));
        if (iterations is < MinIterations or > MaxIterations)
            throw Refused(where, null);

        ReadOnlySpan<byte> salt = blob.AsSpan(5, SaltSize);
        ReadOnlySpan<byte> nonce = blob.AsSpan(5 + SaltSize, NonceSize);
        ReadOnlySpan<byte> tag = blob.AsSpan(5 + SaltSize + NonceSize, TagSize);
        ReadOnlySpan<byte> ciphertext = blob.AsSpan(HeaderSize);

        byte[] key = CachedKey(password, salt, iterations);
        byte[] plaintext = new byte[ciphertext.Length];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(nonce, ciphertext, tag, plaintext, associatedData);
        }
        catch (CryptographicException e)
        {
            throw Refused(where, e);
        }
        return plaintext;
    }

    private static SaveStoreException Refused(string where, Exception? inner)
        => new(SaveStoreError.WrongPasswordOrDamaged, $"{where}: the encrypted value does not open: the password is wrong or the data is damaged", inner);

    private static byte[] CachedKey(string password, ReadOnlySpan<byte> salt, int iterations)
    {
        var cacheKey = (password, Convert.ToBase64String(salt), iterations);
        lock (Keys)
        {
            if (Keys.TryGetValue(cacheKey, out byte[]? known))
                return known;
        }
        byte[] key = DeriveKey(password, salt, iterations);
        lock (Keys)
        {
            if (Keys.Count >= 256)
                Keys.Clear();
            Keys[cacheKey] = key;
        }
        return key;
    }

    private static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt, int iterations)
        => Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, KeySize);
}
