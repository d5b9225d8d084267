/*
 * Covers SaveStoreData, the layer that lets game code save and load without handling exceptions.
 * Its results separate three cases: a missing key loads as the fallback and counts as success, an
 * unreadable value gives the fallback but reports failure, and a closed store refuses everything.
 * ProgressScope supplies the open store and collects the log lines the tests count.
 */
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace Atelier.Game.Tests.Progress;

public sealed class SaveStoreDataTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_value_reads_back_a_missing_one_is_the_fallback_and_an_unreadable_one_is_the_fallback_left_alone()
    {
        Assert.True(SaveStoreData.TrySave("n", 5));
        Assert.Equal(5, SaveStoreData.Load("n", -1));
        // True here means that nothing went wrong, not that the key exists; Has answers that
        // question.
        Assert.True(SaveStoreData.TryLoad("missing", -1, out var missing));
        Assert.Equal(-1, missing);
        Assert.False(SaveStoreData.Has("missing"));

        // Saved under another password: present, but not readable with the game's.
        SaveStore.Current.Save("secret", 9, SaveStoreSettings.Encrypted("another password"));
        // Keeps the file's bytes so the later comparison can show that failed loads neither
        // overwrite nor delete the unreadable value.
        var file = File.ReadAllBytes(SaveStore.Current.FilePathOf());
        Assert.True(SaveStoreData.Has("secret", ConstClass.EncryptSettings));
        Assert.False(SaveStoreData.TryLoad("secret", -1, out var secret, ConstClass.EncryptSettings));
        Assert.Equal(-1, secret);
        Assert.Equal(-1, SaveStoreData.Load("secret", -1, ConstClass.EncryptSettings));
        Assert.Equal(file, File.ReadAllBytes(SaveStore.Current.FilePathOf()));
        Assert.Single(_scope.Problems, p => p.Level == LogLevel.Warning && p.Message.Contains("\"secret\" cannot be read"));
    }

    [Fact]
    public void Without_a_save_folder_nothing_is_kept_nothing_throws_and_each_key_is_logged_once()
    {
        SaveStore.Current = null;
        Assert.False(SaveStoreData.IsOpen);
        Assert.False(SaveStoreData.TrySave("n", 5));
        Assert.False(SaveStoreData.TrySave("n", 6));
        Assert.Equal(3, SaveStoreData.Load("n", 3));
        Assert.False(SaveStoreData.Has("n"));
        // Four calls touch key "n" and one asks IsOpen, yet two lines are expected: repeats of the
        // same complaint for a key are dropped, while saving and loading are reported separately.
        Assert.Equal(2, _scope.Problems.Count(p => p.Message.Contains("no save folder is open")));
    }

    [Fact]
    public void A_value_that_cannot_be_saved_is_an_error_each_time_and_the_old_value_stays()
    {
        SaveStoreData.TrySave("n", 1);
        // A delegate cannot be written as save data, which forces the failure. Unlike the warnings
        // for reads, this error is logged on both attempts, and the 1 saved before remains.
        Action notData = () => { };
        Assert.False(SaveStoreData.TrySave("n", notData));
        Assert.False(SaveStoreData.TrySave("n", notData));
        Assert.Equal(1, SaveStoreData.Load("n", 0));
        Assert.Equal(2, _scope.Problems.Count(p => p.Level == LogLevel.Error && p.Message.Contains("\"n\" cannot be saved")));
    }
}
