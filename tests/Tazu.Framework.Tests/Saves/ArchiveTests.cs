/*
 * Tests the export and import of save data as one string of alternating keys and values, each
 * followed by "|*|". DataSaveTestHelper builds and applies that string, and TestArchiveCtrl keeps
 * up to twenty named copies of it in Preferences under numeric ids. Applying an archive changes
 * stored preferences, not records already in memory, so several tests restart the app and load
 * again to see the effect.
 */
using CsCheck;

namespace Tazu.Framework.Tests;

public class ArchiveTests
{
    private static TestArchiveCtrl Archives => BaseEntity.TestArchiveCtrl;

    [Fact]
    public void An_archive_holds_the_live_records_and_before_they_load_the_stored_ones()
    {
        using TestApp app = new TestApp().WithFramework();
        BaseEntity.TestCtrl.IsTest = true;
        Wallet wallet = SampleRecords.Load().Wallet;
        // Never saved, so the 3 in the export can only come from the live record.
        wallet.gold = 3;

        Assert.True(DataSaveTestHelper.SaveArchive(app.Folder["out/save.json"]));
        Assert.Equal(
            """profile_v2|*|{"name":"","friend":null}|*|Wallet|*|{"gold":3}|*|""",
            File.ReadAllText(app.Folder["out/save.json"]));
        // Exporting must not trigger the record's own save hook.
        Assert.DoesNotContain("OnSerialize", wallet.Calls);

        // After the restart no record is loaded, so the export reads this stored text; a record
        // without stored data gives an empty value.
        Preferences.SetString("Wallet", """{"gold":1}""");
        app.Restart();
        app.WithFramework();
        Assert.Equal("""profile_v2|*||*|Wallet|*|{"gold":1}|*|""", DataSaveTestHelper.GetArchiveDataString());
    }

    [Fact]
    public void With_nothing_to_save_no_file_is_touched()
    {
        using TestApp app = new TestApp().WithFramework();
        string file = app.Folder.Write("save.json", "earlier export");

        // Fails before the file is opened, so an earlier export is not lost.
        Assert.False(DataSaveTestHelper.SaveArchive(file));

        Assert.Equal("earlier export", File.ReadAllText(file));
        Assert.Equal(["存档未初始化过，至少运行一次游戏！"], app.Log.Errors);
    }

    [Fact]
    public void Values_that_hold_the_separator_survive_an_archive()
    {
        using TestApp app = new TestApp().WithFramework();

        // The alphabet repeats | and * to make separators likely, and the appended "|*|*|" holds
        // two that overlap. Splitting on the bare separator would break such names.
        foreach (string name in Gen.String[Gen.Char["||**\\\""], 0, 9].Array[300].Single().Append("|*|*|"))
        {
            SampleRecords.Load().Profile.name = name;
            DataSaveTestHelper.UseArchiveDataString(DataSaveTestHelper.GetArchiveDataString());
            Assert.Equal(name, SampleRecords.Load().Profile.name);
        }

        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// The final separator is optional and a value may be empty. In the last row B has no value:
    /// the check fails and an error is logged, yet A, which is complete, is still written.
    /// </summary>
    [Theory]
    [InlineData("", true, "old", "old")]
    [InlineData("A|*|1|*|B|*|2", true, "1", "2")]
    [InlineData("A|*||*|B|*|2|*|", true, "", "2")]
    [InlineData("A|*|1|*|B|*||*|", true, "1", "")]
    [InlineData("A|*|1|*|B|*|", false, "1", "old")]
    public void Keys_and_values_stay_paired(string archive, bool isWellFormed, string a, string b)
    {
        using var app = new TestApp();
        Preferences.SetString("A", "old");
        Preferences.SetString("B", "old");

        Assert.Equal(isWellFormed, DataSaveTestHelper.CheckJsonFormat(archive));
        DataSaveTestHelper.UseArchiveDataString(archive);

        Assert.Equal((a, b), (Preferences.GetString("A"), Preferences.GetString("B")));
        Assert.Equal(isWellFormed ? [] : ["存档数据有问题，Key和value数量对不上"], app.Log.Errors);
    }

    [Fact]
    public void A_test_archive_outlives_the_run_and_takes_effect_at_the_next_load()
    {
        using TestApp app = new TestApp().WithFramework();
        SampleRecords.Load().Wallet.gold = 50;
        Archives.AddArchive("富有");
        Assert.Equal("""{"ids":[1]}""", Preferences.GetString("TEST_ARCHIVE_IDS"));

        // The restart discards the unsaved 50, so this wallet starts at 0 while the archive still
        // holds 50.
        Wallet wallet = app.RestartAndLoad().Wallet;
        Archives.InitCtrl();
        Archives.UseArchive(Assert.Single(Archives.GetAllArchiveIDs()));
        // An id without an archive logs an error and changes nothing.
        Archives.UseArchive(2);

        Assert.Equal(("富有", ""), (Archives.GetArchiveName(1), Archives.GetArchiveName(2)));
        Assert.Equal(["存档数据异常！！"], app.Log.Errors);
        // The loaded wallet keeps 0; the archived 50 shows only in records loaded after the next
        // restart.
        Assert.Equal((0, 50), (wallet.gold, app.RestartAndLoad().Wallet.gold));
    }

    [Theory]
    [InlineData(2, 21)]
    [InlineData(20, 20)]
    public void Twenty_archives_fit_and_only_the_largest_id_is_used_again(int deleted, int next)
    {
        using TestApp app = new TestApp().WithFramework();
        SampleRecords.Load();
        // One attempt more than fits: the 21st is refused with a single error.
        for (int i = 0; i < 21; i++)
            Archives.AddArchive("early");
        Assert.Equal((20, false), (Archives.CurArchiveCount(), Archives.CanSaveArchive()));
        Assert.Equal(["无法存档！"], app.Log.Errors);

        Archives.DeleteArchive(deleted);
        Assert.False(Preferences.HasKey($"TEST_ARCHIVE_DETAIL_{deleted}"));
        Archives.AddArchive("late");

        // The new id is the largest one in use plus 1: deleting 2 leaves 20 and gives 21, deleting
        // 20 leaves 19 and gives 20 again.
        Assert.Equal((next, "late"), (Archives.GetAllArchiveIDs()[^1], Archives.GetArchiveName(next)));
    }

    /// <summary>
    /// Text cut off in mid-list logs an error, whereas a JSON null, for the list or the whole, is
    /// accepted quietly as empty.
    /// </summary>
    [Theory]
    [InlineData("""{"ids":[1""", 1)]
    [InlineData("""{"ids":null}""", 0)]
    [InlineData("null", 0)]
    public void A_damaged_id_list_counts_as_empty_and_costs_no_archive(string stored, int errors)
    {
        using TestApp app = new TestApp().WithFramework();
        SampleRecords.Load();
        Archives.AddArchive("first");
        Preferences.SetString("TEST_ARCHIVE_IDS", stored);

        Archives.InitCtrl();
        Archives.AddArchive("second");

        Assert.Equal(errors, app.Log.Errors.Count);
        // With the list lost, counting from it would give 1 and overwrite the first archive. Its
        // detail entry still occupies that id, so the new archive gets 2.
        Assert.Equal([2], Archives.GetAllArchiveIDs());
        Assert.Equal("first", Archives.GetArchiveName(1));
    }
}
