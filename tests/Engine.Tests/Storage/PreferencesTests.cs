/*
 * Exercises Preferences, a typed key and value store kept as a JSON file, mostly on real files in
 * a temporary folder. The usual path is to set values, write them with Save or FlushIfDirty, and
 * open a second store on the same path, since a fresh store shows what reached the disk. Failure
 * tests plant damaged content, put a folder or file in the way, or make the write fail before its
 * rename, then check return values, log lines and kept copies. AtomicFile.BeforeRename and
 * Preferences.Current are static, so tests that change them put them back in a finally block.
 */
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void Ints_floats_and_texts_survive_a_save_and_a_new_store()
    {
        using var folder = new TempFolder();
        string path = folder.File("preferences.json");
        var prefs = new Preferences(path);
        prefs.SetInt("Gold", 120);
        prefs.SetInt("Neg", int.MinValue);
        prefs.SetFloat("Volume", 0.1f);
        // JSON numbers cannot express NaN or infinity, so these two need a form of their own in
        // the file.
        prefs.SetFloat("Odd", float.NaN);
        prefs.SetFloat("Far", float.NegativeInfinity);
        prefs.SetString("Name", "Ми \"quoted\"\n漢字");
        prefs.SetString("Empty", "");
        Assert.True(prefs.Save());

        var again = new Preferences(path);
        Assert.Equal(120, again.GetInt("Gold"));
        Assert.Equal(int.MinValue, again.GetInt("Neg"));
        // Compared without a tolerance: the written form of 0.1f must lead back to exactly the
        // same float.
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("Far"));
        Assert.Equal("Ми \"quoted\"\n漢字", again.GetString("Name"));
        Assert.True(again.HasKey("Empty"));
        // The other default tells a stored empty text from a missing key, which would give
        // "default".
        Assert.Equal("", again.GetString("Empty", "default"));
    }

    [Fact]
    public void A_key_read_with_another_type_or_missing_gives_the_default()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("k", 5);
        // The stored 5 is not converted to 5.0; a type mismatch counts as no value, and the
        // caller's default comes back, or 0 and "" when none is given.
        Assert.Equal(0f, prefs.GetFloat("k"));
        Assert.Equal(2.5f, prefs.GetFloat("k", 2.5f));
        Assert.Equal("", prefs.GetString("k"));
        Assert.Equal("d", prefs.GetString("k", "d"));
        Assert.Equal(5, prefs.GetInt("k", 9));

        Assert.Equal(0, prefs.GetInt("missing"));
        Assert.Equal(-1, prefs.GetInt("missing", -1));

        // Setting another type replaces the value.
        prefs.SetString("k", "text");
        Assert.Equal(7, prefs.GetInt("k", 7));
        Assert.Equal("text", prefs.GetString("k"));
    }

    [Fact]
    public void Delete_key_and_delete_all_remove_values_from_memory_and_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("p.json");
        var prefs = new Preferences(path);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.SetString("c", "3");
        prefs.DeleteKey("a");
        // Deleting an absent key must pass quietly.
        prefs.DeleteKey("never there");
        Assert.False(prefs.HasKey("a"));
        Assert.True(prefs.FlushIfDirty());
        // Sorted first, so the test does not rely on the order in which Keys are listed.
        Assert.Equal(["b", "c"], new Preferences(path).Keys.Order());

        prefs.DeleteAll();
        Assert.False(prefs.HasKey("b"));
        // DeleteAll empties memory at once, but the file keeps its old content until the flush, so
        // the store must count as dirty.
        Assert.True(prefs.IsDirty);
        Assert.True(prefs.FlushIfDirty());
        var after = new Preferences(path);
        Assert.Empty(after.Keys);
        Assert.Equal(2, after.GetInt("b", 2));
    }

    [Fact]
    public void Only_changes_make_the_store_dirty_and_flush_writes_only_then()
    {
        using var folder = new TempFolder();
        string path = folder.File("p.json");
        var prefs = new Preferences(path);
        Assert.False(prefs.IsDirty);
        // True means that nothing is left unsaved, not that a file was written; the next line
        // shows that none was.
        Assert.True(prefs.FlushIfDirty());
        Assert.False(File.Exists(path));

        prefs.SetInt("a", 1);
        Assert.True(prefs.IsDirty);
        Assert.True(prefs.FlushIfDirty());
        Assert.False(prefs.IsDirty);
        DateTime written = File.GetLastWriteTimeUtc(path);
        // Moving the file's time back a day makes a rewrite visible. Two writes in quick
        // succession could otherwise carry the same time stamp and hide it.
        File.SetLastWriteTimeUtc(path, written.AddDays(-1));

        // Setting the value already held is not a change, so the store stays clean and the flush
        // below must leave the file's time alone.
        prefs.SetInt("a", 1);
        Assert.False(prefs.IsDirty);
        prefs.FlushIfDirty();
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void Preferences_survive_a_write_interrupted_before_its_rename()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("preferences.json");
        var prefs = new Preferences(path);
        prefs.SetInt("Gold", 100);
        prefs.SetString("Name", "first");
        Assert.True(prefs.Save());
        string before = File.ReadAllText(path);

        prefs.SetInt("Gold", 999);
        prefs.SetString("Name", "second");
        // The hook runs between writing the new content and renaming it over the old file, so
        // throwing here imitates a stop at that point.
        AtomicFile.BeforeRename = (_, _) => throw new IOException("the machine lost power");
        try
        {
            Assert.False(prefs.FlushIfDirty());
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        // A failed flush must keep the store dirty; otherwise the retry at the end would see
        // nothing to write and 999 would be lost.
        Assert.True(prefs.IsDirty);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(path));

        // A crash at that moment leaves a temporary file beside the old one; the old one is what is read.
        File.WriteAllText(folder.File(".preferences.json.deadbeef.tmp"), "{\"Gold\":{\"type\":\"int\",\"val");
        Assert.Equal(before, File.ReadAllText(path));
        var reopened = new Preferences(path);
        Assert.Equal(100, reopened.GetInt("Gold"));
        Assert.Equal("first", reopened.GetString("Name"));

        // The store that kept its changes writes them on the next flush.
        Assert.True(prefs.FlushIfDirty());
        Assert.Equal(999, new Preferences(path).GetInt("Gold"));
    }

    [Fact]
    public void A_corrupt_file_is_logged_and_kept_until_a_preference_changes()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("preferences.json");
        const string Corrupt = "{\"Gold\": {\"type\": \"int\", \"value\": 5";
        File.WriteAllText(path, Corrupt);

        var prefs = new Preferences(path);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(path));
        Assert.Empty(prefs.Keys);
        Assert.Equal(3, prefs.GetInt("Gold", 3));

        // With no change made, neither the flush nor an explicit Save may replace the damaged
        // file, though both report success. The first SetInt below is what allows a new file to be
        // written.
        Assert.True(prefs.FlushIfDirty());
        Assert.True(prefs.Save());
        Assert.Equal(Corrupt, File.ReadAllText(path));

        prefs.SetInt("Gold", 7);
        Assert.True(prefs.FlushIfDirty());
        Assert.Equal(7, new Preferences(path).GetInt("Gold"));
        // The unreadable file was kept beside the new one, byte for byte.
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.corrupt-*"));
        Assert.Equal(Corrupt, File.ReadAllText(copy));
    }

    /// <summary>
    /// Two degrees of damage are treated alike: text that is no JSON at all, and valid JSON in
    /// which a single entry has the wrong shape. In both cases a rewrite would drop something, so a
    /// copy is needed.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Gold\": {\"type\": \"int\", \"value\": 5}, \"Odd\": 12}")] // one key that cannot be read
    public void A_file_that_cannot_be_read_whole_is_copied_aside_at_once_and_reported_and_copied_only_once(string text)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("preferences.json");
        File.WriteAllText(path, text);

        var prefs = new Preferences(path);
        UnreadableFile found = Assert.IsType<UnreadableFile>(prefs.Unreadable);
        Assert.Equal(path, found.Path);
        // The copy exists as soon as the store is opened, before a preference changes, and the
        // original is still in place.
        Assert.Equal(text, File.ReadAllText(found.KeptAs!));
        Assert.Equal(text, File.ReadAllText(path));

        prefs.SetInt("Leaf", 2);
        Assert.True(prefs.FlushIfDirty());
        // A second change and flush show that the copy is made once, not per write: the folder
        // must still hold the single copy reported at opening.
        prefs.SetInt("Leaf", 3);
        Assert.True(prefs.FlushIfDirty());
        Assert.Equal(found.KeptAs, Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.corrupt-*")));
        Assert.Equal(3, new Preferences(path).GetInt("Leaf"));
    }

    [Fact]
    public void A_file_that_cannot_even_be_copied_is_never_written_over_and_the_store_runs_from_memory()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("preferences.json");
        Directory.CreateDirectory(path); // a folder where the file should be: it cannot be read, nor copied

        var prefs = new Preferences(path);
        Assert.Null(prefs.Unreadable?.KeptAs);
        Assert.Equal(path, prefs.Unreadable?.Path);
        prefs.SetInt("Gold", 7);
        // No copy of the old content could be kept, so the store refuses to write and says so with
        // false. The value still answers from memory.
        Assert.False(prefs.FlushIfDirty());
        Assert.Equal(7, prefs.GetInt("Gold"));
        Assert.True(Directory.Exists(path));
        // GetFiles does not list folders, so the planted one does not count; an empty result means
        // that no copy or temporary file was left behind.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Unreadable_entries_are_skipped_and_the_rest_is_kept()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("preferences.json");
        File.WriteAllText(path, """
            {
              "Good": { "type": "int", "value": 4 },
              "TooBig": { "type": "int", "value": 99999999999 },
              "Odd": { "type": "colour", "value": "red" },
              "Bare": 12,
              "F": { "type": "float", "value": "Infinity" }
            }
            """);
        var prefs = new Preferences(path);
        Assert.Equal(4, prefs.GetInt("Good"));
        Assert.Equal(float.PositiveInfinity, prefs.GetFloat("F"));
        Assert.False(prefs.HasKey("TooBig"));
        Assert.False(prefs.HasKey("Odd"));
        Assert.False(prefs.HasKey("Bare"));
        // One warning per skipped entry: TooBig exceeds the int limit of 2147483647, Odd has an
        // unknown type, and Bare is a number where an object is expected.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_store_in_a_folder_that_cannot_be_written_logs_and_does_not_throw()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A plain file takes the name of the needed folder, so the folder cannot be created. This
        // fails without relying on access rights. Opening the store must not throw either.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");
        var prefs = new Preferences(folder.File("blocker/preferences.json"));
        prefs.SetInt("a", 1);
        Assert.False(prefs.FlushIfDirty());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_current_store_starts_in_memory_and_can_be_replaced()
    {
        // Current is shared by the whole process. The null path expected below holds as long as
        // other code puts back what it replaces, as this test does.
        Preferences previous = Preferences.Current;
        try
        {
            Assert.Null(Preferences.Current.FilePath);
            using var folder = new TempFolder();
            Preferences.Current = Preferences.Open(new GamePaths(folder.Path));
            Preferences.Current.SetInt("x", 1);
            Assert.True(Preferences.Current.FlushIfDirty());
            Assert.True(File.Exists(folder.File(Preferences.DefaultFileName)));
        }
        finally
        {
            Preferences.Current = previous;
        }
    }
}
