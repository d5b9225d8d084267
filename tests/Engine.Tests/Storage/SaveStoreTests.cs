/*
 * Exercises SaveStore, which keeps values under text keys in a JSON file inside one folder, plain
 * or encrypted as the settings passed to each call say. Tests save through one store and often
 * load through a second on the same folder, so that the result comes from disk. Failures surface
 * as SaveStoreException, whose Error gives the cause. A missing key or an unparsable file falls
 * back to the caller's default, while a wrong password, another type or a damaged value does not.
 * AtomicFile.BeforeRename is static, so the test that sets it clears it in a finally block.
 */
using System.Text;
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Storage;

public class SaveStoreTests
{
    /// <summary>
    /// Separate settings objects made from this text must open each other's values, as the wrong
    /// password test shows, so nothing needed for decryption may live in the settings object alone.
    /// </summary>
    private const string Password = "test-password-from-config";

    /// <summary>
    /// Mixes public fields with a property, and both must be saved. System.Text.Json leaves fields
    /// out by default, so a serializer change that forgets them would show up here.
    /// </summary>
    public sealed class Partner
    {
        public List<int> dressId = [];
        public bool isGet;
        public float progress;
        public int curLV;
        public string? Name { get; set; }
    }

    /// <summary>
    /// A positional record has no parameterless constructor, so loading has to pass the values
    /// through the constructor, unlike Partner above.
    /// </summary>
    public sealed record Pose(int Id, string Name, List<float> Angles);

    /// <summary>
    /// Runs the round trip once plain and once encrypted, since both must keep the same values.
    /// </summary>
    public static TheoryData<bool> BothModes => new() { false, true };

    /// <summary>
    /// Plain mode is simply the default settings; both modes use the default file.
    /// </summary>
    private static SaveStoreSettings Mode(bool encrypt) => encrypt ? SaveStoreSettings.Encrypted(Password) : new SaveStoreSettings();

    [Theory]
    [MemberData(nameof(BothModes))]
    public void Values_lists_maps_and_records_round_trip(bool encrypt)
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        SaveStoreSettings settings = Mode(encrypt);

        store.Save("abkey", 1, settings);
        store.Save("neg", int.MinValue, settings);
        store.Save("f", 0.1f, settings);
        store.Save("nan", float.NaN, settings);
        store.Save("b", true, settings);
        store.Save("s", "héllo \"world\"", settings);
        store.Save("ids", new List<int> { 3, 1, 2 }, settings);
        store.Save("names", new List<string> { "a", "" }, settings);
        store.Save("map", new Dictionary<string, int> { ["x"] = 1, ["y"] = -2 }, settings);
        // JSON property names are text, so the int keys 5 and -1 have to be turned into text and
        // back. The empty inner list must return as empty, not as a missing entry.
        store.Save("nested", new Dictionary<int, List<int>> { [5] = [1, 2], [-1] = [] }, settings);
        store.Save("partners", new Dictionary<int, Partner> { [1] = new() { dressId = [10, 20], isGet = true, progress = 0.5f, curLV = 3, Name = "P" } }, settings);
        store.Save("pose", new Pose(4, "wave", [1.5f, -2f]), settings);

        // A new store reads the file from disk.
        var again = new SaveStore(folder.Path);
        Assert.Equal(1, again.Load("abkey", 0, settings));
        Assert.Equal(int.MinValue, again.Load("neg", 0, settings));
        Assert.Equal(0.1f, again.Load("f", 0f, settings));
        Assert.True(float.IsNaN(again.Load("nan", 0f, settings)));
        Assert.True(again.Load("b", false, settings));
        Assert.Equal("héllo \"world\"", again.Load("s", "", settings));
        // This overload takes no default and throws for an absent key, so a lost value cannot hide
        // behind a fallback.
        Assert.Equal([3, 1, 2], again.Load<List<int>>("ids", settings));
        Assert.Equal(["a", ""], again.Load<List<string>>("names", settings));
        Assert.Equal(new Dictionary<string, int> { ["x"] = 1, ["y"] = -2 }, again.Load<Dictionary<string, int>>("map", settings));
        Dictionary<int, List<int>> nested = again.Load<Dictionary<int, List<int>>>("nested", settings);
        Assert.Equal([1, 2], nested[5]);
        Assert.Empty(nested[-1]);
        Partner partner = again.Load<Dictionary<int, Partner>>("partners", settings)[1];
        Assert.Equal([10, 20], partner.dressId);
        Assert.Equal((true, 0.5f, 3, "P"), (partner.isGet, partner.progress, partner.curLV, partner.Name));
        Pose pose = again.Load<Pose>("pose", settings);
        Assert.Equal((4, "wave"), (pose.Id, pose.Name));
        Assert.Equal([1.5f, -2f], pose.Angles);
    }

    [Fact]
    public void Encrypted_values_are_unreadable_in_the_file_and_differ_on_every_write()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        SaveStoreSettings settings = SaveStoreSettings.Encrypted(Password);

        // The marker text and the long number are easy to search for in the raw file, and chance
        // matches are unlikely.
        store.Save("PartnerDataDictKey", new List<string> { "VISIBLE-MARKER" }, settings);
        store.Save("Count", 123456789, settings);
        string text = File.ReadAllText(store.FilePathOf(settings));
        Assert.DoesNotContain("VISIBLE-MARKER", text);
        Assert.DoesNotContain("123456789", text);
        Assert.DoesNotContain(Password, text);
        Assert.Contains("\"encrypted\"", text);

        string first = text;
        // Saving the same value under the same key must still change the file. Encryption
        // therefore needs something fresh per write, and that has to be stored along with the
        // value for the Load below to work.
        store.Save("Count", 123456789, settings);
        Assert.NotEqual(first, File.ReadAllText(store.FilePathOf(settings)));
        Assert.Equal(123456789, store.Load("Count", 0, settings));
    }

    [Fact]
    public void A_wrong_password_gives_a_clear_error_and_leaves_the_file_byte_for_byte_intact()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        store.Save("PartnerDataDictKey", new Dictionary<int, List<int>> { [1] = [2, 3] }, SaveStoreSettings.Encrypted(Password));
        // Encryption is set per value, not per file: a plain value sits beside the encrypted one.
        store.Save("plain", 5);
        string path = store.FilePathOf();
        byte[] before = File.ReadAllBytes(path);

        var wrong = SaveStoreSettings.Encrypted("not the password");
        var e = Assert.Throws<SaveStoreException>(() => store.Load<Dictionary<int, List<int>>>("PartnerDataDictKey", wrong));
        // One error covers both causes, because a failed decryption does not tell a wrong password
        // from altered data.
        Assert.Equal(SaveStoreError.WrongPasswordOrDamaged, e.Error);
        Assert.Contains("password is wrong or the data is damaged", e.Message);
        Assert.Contains("PartnerDataDictKey", e.Message);
        // Load with a default does not hide it either.
        Assert.Throws<SaveStoreException>(() => store.Load("PartnerDataDictKey", new Dictionary<int, List<int>>(), wrong));
        // Asking whether a key exists must not require opening its value, so the wrong password
        // does no harm here.
        Assert.True(store.KeyExists("PartnerDataDictKey", wrong));

        // A failed load must not rewrite the file or move it aside, or the right password would
        // have nothing left to open.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([2, 3], store.Load<Dictionary<int, List<int>>>("PartnerDataDictKey", SaveStoreSettings.Encrypted(Password))[1]);
    }

    [Fact]
    public void A_tampered_or_moved_encrypted_value_does_not_open()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        SaveStoreSettings settings = SaveStoreSettings.Encrypted(Password);
        store.Save("a", 1, settings);
        store.Save("b", 2, settings);
        string path = store.FilePathOf(settings);

        var document = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Taken before the value is altered, so "b" later receives an intact sealed value. Its
        // refusal then comes from the key name alone, while "a" fails because of the changed bit.
        string blobA = document["a"]!["encrypted"]!.GetValue<string>();
        byte[] raw = Convert.FromBase64String(blobA);
        // Flips one bit of the last byte. Length and Base64 form stay valid, so the change can be
        // noticed only when the value is opened.
        raw[^1] ^= 0x01;
        document["a"]!["encrypted"] = Convert.ToBase64String(raw);
        // "b" gets "a"'s sealed value: the key name is bound in, so it is refused too.
        document["b"]!["encrypted"] = blobA;
        // The file changes behind the store's back, and the same store must see it, so Load cannot
        // answer from what it saved earlier.
        File.WriteAllText(path, document.ToJsonString());

        Assert.Equal(SaveStoreError.WrongPasswordOrDamaged, Assert.Throws<SaveStoreException>(() => store.Load("a", 0, settings)).Error);
        Assert.Equal(SaveStoreError.WrongPasswordOrDamaged, Assert.Throws<SaveStoreException>(() => store.Load("b", 0, settings)).Error);
    }

    [Fact]
    public void Plain_values_are_readable_and_encryption_must_match_the_settings()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        store.Save("plain", new List<int> { 7, 8 });
        store.Save("secret", 1, SaveStoreSettings.Encrypted(Password));

        string text = File.ReadAllText(store.FilePathOf());
        // The value's type is stored beside it in C# notation; the type mismatch messages use the
        // same form.
        Assert.Contains("\"List<int>\"", text);
        Assert.Contains("7", text);

        // The mismatch is refused both ways: an encrypted value asked for as plain, even with a
        // default given, and a plain value asked for as encrypted.
        Assert.Equal(SaveStoreError.EncryptionMismatch, Assert.Throws<SaveStoreException>(() => store.Load("secret", 0)).Error);
        Assert.Equal(SaveStoreError.EncryptionMismatch, Assert.Throws<SaveStoreException>(() => store.Load<List<int>>("plain", SaveStoreSettings.Encrypted(Password))).Error);
        // Encryption switched on without a password must fail at Save instead of quietly writing
        // plain text.
        Assert.Equal(SaveStoreError.BadSettings, Assert.Throws<SaveStoreException>(() => store.Save("x", 1, new SaveStoreSettings { Encrypt = true })).Error);
    }

    [Fact]
    public void Keys_exist_load_with_default_delete_and_delete_file()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        Assert.False(store.KeyExists("abkey"));
        // There is no file yet, and that counts as an absent key: the default comes back, while
        // the overload without one throws.
        Assert.Equal(42, store.Load("abkey", 42));
        Assert.Equal(SaveStoreError.KeyNotFound, Assert.Throws<SaveStoreException>(() => store.Load<int>("abkey")).Error);

        store.Save("abkey", 0);
        store.Save("other", "x");
        Assert.True(store.KeyExists("abkey"));
        // A stored 0 equals the type's own default but must still win over the caller's 42, so
        // presence is judged by key and not by value.
        Assert.Equal(0, store.Load("abkey", 42));
        Assert.Equal(["abkey", "other"], store.GetKeys());

        Assert.True(store.DeleteKey("abkey"));
        // The result tells whether something was removed, so a second delete gives false without
        // throwing. DeleteFile below follows the same rule.
        Assert.False(store.DeleteKey("abkey"));
        // A new store confirms that the deletion reached the disk and not just memory.
        Assert.False(new SaveStore(folder.Path).KeyExists("abkey"));
        Assert.True(store.KeyExists("other"));

        Assert.True(store.DeleteFile());
        Assert.False(store.FileExists());
        Assert.False(store.DeleteFile());
        Assert.False(store.KeyExists("other"));
    }

    [Fact]
    public void Settings_choose_the_file_inside_the_store_folder_only()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        // The leading slash does not mean the root of the disk: the path is taken inside the store
        // folder, and the missing subfolder is created on saving. Each file has its own keys, so
        // "k" is absent from the default one.
        var other = new SaveStoreSettings("/slides/slide.json");
        store.Save("k", 1, other);
        Assert.True(File.Exists(folder.File("slides/slide.json")));
        Assert.False(store.KeyExists("k"));
        Assert.Equal(1, store.Load("k", 0, other));

        // A path that climbs out of the folder is refused as bad settings, and the last line
        // checks that nothing was written outside before the refusal.
        var escape = new SaveStoreSettings("../outside.json");
        Assert.Equal(SaveStoreError.BadSettings, Assert.Throws<SaveStoreException>(() => store.Save("k", 1, escape)).Error);
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder.Path)!, "outside.json")));
    }

    [Fact]
    public void A_value_of_another_type_is_a_clear_error()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        store.Save("ids", new List<int> { 1 });
        // The default 0 makes the requested type int. A value of another type is an error here,
        // not a reason to return the default as Preferences does.
        var e = Assert.Throws<SaveStoreException>(() => store.Load("ids", 0));
        Assert.Equal(SaveStoreError.TypeMismatch, e.Error);
        Assert.Contains("holds a List<int>, not a int", e.Message);
        store.Save("map", new Dictionary<int, List<int>> { [1] = [2] });
        // The type name is built up through nested generic arguments, so the inner List<int> must
        // appear in full.
        Assert.Contains("holds a Dictionary<int, List<int>>, not a int", Assert.Throws<SaveStoreException>(() => store.Load("map", 0)).Message);
    }

    [Fact]
    public void A_file_that_cannot_be_parsed_is_logged_read_as_empty_and_kept_when_next_saved()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new SaveStore(folder.Path);
        string path = store.FilePathOf();
        const string Damaged = "{\"abkey\": {\"type\": \"int\", \"val";
        File.WriteAllText(path, Damaged);

        // Reading an unparsable file acts as if it held no keys, with a warning in the log, and
        // must leave its bytes untouched.
        Assert.False(store.KeyExists("abkey"));
        Assert.Equal(9, store.Load("abkey", 9));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(path));
        Assert.Equal(Damaged, File.ReadAllText(path));

        // Saving replaces the damaged file, so its old content has to survive in a copy beside it.
        store.Save("abkey", 1);
        Assert.Equal(1, store.Load("abkey", 9));
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "savestore.json.corrupt-*"));
        Assert.Equal(Damaged, File.ReadAllText(copy));
    }

    [Fact]
    public void An_unparsable_file_is_copied_aside_once_reported_and_its_keys_start_empty_in_memory()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new SaveStore(folder.Path);
        string path = store.FilePathOf();
        File.WriteAllText(path, "garbage");

        // This first access makes the store read the file, and the read itself copies it aside; no
        // save is needed for that.
        Assert.Empty(store.GetKeys());
        UnreadableFile found = Assert.Single(store.Unreadable);
        Assert.Equal(path, found.Path);
        Assert.Equal("garbage", File.ReadAllText(found.KeptAs!));
        Assert.Equal("garbage", File.ReadAllText(path));
        Assert.False(store.KeyExists("abkey"));

        store.Save("abkey", 1);
        // A second save must neither make another copy nor report the file again.
        store.Save("other", 2);
        Assert.Equal(found.KeptAs, Assert.Single(Directory.GetFiles(folder.Path, "savestore.json.corrupt-*")));
        Assert.Equal(["abkey", "other"], new SaveStore(folder.Path).GetKeys());
        Assert.Single(store.Unreadable);
    }

    [Fact]
    public void A_file_that_cannot_even_be_copied_is_never_written_over_and_its_keys_live_in_memory()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new SaveStore(folder.Path);
        string path = store.FilePathOf();
        Directory.CreateDirectory(path); // a folder where the file should be: it cannot be read, nor copied

        // Unlike a failed rename, this save does not throw. The value is held by this store
        // instance, and the log carries the error.
        store.Save("abkey", 1);
        Assert.Equal(1, store.Load("abkey", 0));
        Assert.True(store.KeyExists("abkey"));
        // The file is still reported as unreadable, and a null KeptAs tells the caller that no
        // copy exists.
        Assert.Null(Assert.Single(store.Unreadable).KeptAs);
        Assert.True(Directory.Exists(path));
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(path));
    }

    [Fact]
    public void A_damaged_plain_value_is_a_clear_error()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        // The declared type is int in both entries and matches the request, so the type check
        // passes. One value cannot be read as an int and the other is missing, and the default
        // must not cover up either.
        File.WriteAllText(store.FilePathOf(), """{ "n": { "type": "int", "value": "many" }, "m": { "type": "int" } }""");
        Assert.Equal(SaveStoreError.DamagedValue, Assert.Throws<SaveStoreException>(() => store.Load("n", 0)).Error);
        Assert.Equal(SaveStoreError.DamagedValue, Assert.Throws<SaveStoreException>(() => store.Load("m", 0)).Error);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file()
    {
        using var folder = new TempFolder();
        var store = new SaveStore(folder.Path);
        store.Save("k", 1);
        byte[] before = File.ReadAllBytes(store.FilePathOf());
        // Throws after the new content is prepared but before it takes the old file's place.
        AtomicFile.BeforeRename = (_, _) => throw new IOException("disk full");
        try
        {
            Assert.Equal(SaveStoreError.Io, Assert.Throws<SaveStoreException>(() => store.Save("k", 2)).Error);
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        Assert.Equal(before, File.ReadAllBytes(store.FilePathOf()));
        // The failed save must not linger in memory: the same store still answers 1, in agreement
        // with the file.
        Assert.Equal(1, store.Load("k", 0));
    }

    [Fact]
    public void Settings_never_show_the_password()
    {
        // Settings may end up in a log line or an error message through ToString, so the password
        // must not appear in it.
        Assert.DoesNotContain(Password, SaveStoreSettings.Encrypted(Password).ToString());
        Assert.DoesNotContain(Password, Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(SaveStoreSettings.Encrypted(Password).ToString())));
    }
}
