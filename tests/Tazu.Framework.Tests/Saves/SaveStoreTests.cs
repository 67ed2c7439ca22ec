/*
 * Follows saved records through the store, from creation and restoring to texts that cannot be
 * read, records that cannot be written and a disk that refuses. SampleRecords.Load registers
 * Profile and then Wallet, and SaveAllDatas writes them through Preferences to
 * data/preferences.json in the test's folder. The tests look at three places: the record's own
 * list of callbacks, the stored text and the log. Where a value has to survive on disk, the app is
 * restarted and the records are fetched anew.
 */
namespace Tazu.Framework.Tests;

public class SaveStoreTests
{
    private static DataSaveCtrl Store => BaseEntity.DataSaveCtrl;

    [Fact]
    public void Records_are_created_on_the_first_start_and_restored_on_the_next()
    {
        using TestApp app = new TestApp().WithFramework();
        (Profile profile, Wallet wallet) = SampleRecords.Load();
        Assert.Equal(["创建存档", "创建存档"], app.Log.Infos);
        // Creating a record stores nothing; its key appears only with a save.
        Assert.False(Preferences.HasKey("Wallet") || Preferences.HasKey(DataSaveTestHelper.EDITOR_DATA_TYPE_KEY));

        (profile.name, wallet.gold) = ("小明", 12);
        Store.SaveAllDatas();
        Assert.Equal(["OnCreate", "OnSerialize"], wallet.Calls);
        Assert.Contains("小明", File.ReadAllText(app.Folder["data/preferences.json"]));

        (profile, wallet) = app.RestartAndLoad();
        Assert.Equal(("小明", 12), (profile.name, wallet.gold));
        // A restored record gets OnDeserialize in place of OnCreate. The list belongs to the new
        // instance, so the calls from before the restart are not in it.
        Assert.Equal(["OnDeserialize"], wallet.Calls);
        Assert.Equal([$"恢复存档:{profile}", $"恢复存档:{wallet}"], app.Log.Infos);
    }

    [Fact]
    public void A_record_is_looked_for_under_its_key_and_then_under_its_class_name()
    {
        using TestApp app = new TestApp().WithFramework();

        Preferences.SetString("Profile", """{"name":"by class"}""");
        Assert.Equal("by class", SampleRecords.Load().Profile.name);

        // Profile's GetSaveKey gives "profile_v2", which wins over the class name. The second Load
        // registers the types again and therefore reads the preferences afresh.
        Preferences.SetString("profile_v2", """{"name":"by key"}""");
        Assert.Equal("by key", SampleRecords.Load().Profile.name);
    }

    [Fact]
    public void Registration_holds_each_record_class_once_and_reports_other_types()
    {
        using TestApp app = new TestApp().WithFramework();
        // Load is not used here because it would register Profile, which has to be missing for the
        // failed lookup below.
        Store.SetAdapter(new PlayerPrefsDataSaveAdapter());

        Store.SetSaveDataTypes([typeof(string), typeof(Wallet), typeof(IBaseData), typeof(Wallet)]);

        // A lookup by base class finds the derived record, so TrackedRecord yields the one Wallet.
        // The repeated Wallet is dropped without an error.
        Assert.Same(Assert.Single(Store.GetAllDatas()), Store.GetData<TrackedRecord>());
        Assert.Null(Store.GetData<Profile>());
        Assert.Equal(
            [
                "Error dataType:System.String",
                "Error dataType:Tazu.Framework.IBaseData",
                "error cannot find data by type:Tazu.Framework.Tests.Profile",
            ],
            app.Log.Errors);
    }

    [Theory]
    [InlineData("""{"gold":1""")]
    [InlineData("""{"gold":"plenty"}""")]
    public void An_unreadable_text_is_kept_beside_the_record_that_replaces_it(string text)
    {
        using TestApp app = new TestApp().WithFramework();
        Preferences.SetString("Wallet", text);

        // The first text breaks off and the second is valid JSON of the wrong type; both lead to a
        // new record, not to a partly filled one.
        Assert.Equal(["OnCreate"], SampleRecords.Load().Wallet.Calls);
        Store.SaveAllDatas();

        Assert.Single(app.Log.Errors);
        // The save has now overwritten the Wallet key, so the player's old text exists only under
        // the key with the suffix.
        Assert.Equal("""{"gold":0}""", Preferences.GetString("Wallet"));
        Assert.Equal(text, Preferences.GetString("Wallet.unreadable"));
    }

    [Fact]
    public void A_record_that_cannot_be_written_keeps_its_old_text_and_the_others_are_saved()
    {
        using TestApp app = new TestApp().WithFramework();
        (Profile profile, Wallet wallet) = SampleRecords.Load();
        profile.name = "old";
        Store.SaveAllDatas();

        (profile.name, profile.friend, wallet.gold) = ("new", profile, 5);
        // The store hands out its live list. Index 1 lies between Profile and Wallet, so both
        // failures come before the record that must still be saved.
        Store.GetAllDatas().Insert(1, null!);
        Store.SaveAllDatas();

        // The first error is passed over without a check of its text; the next two name the failed
        // key and the null entry.
        Assert.Equal(["SaveData:profile_v2 fail!", "Cannot save data is null!"], app.Log.Errors.Skip(1));
        (profile, wallet) = app.RestartAndLoad();
        Assert.Equal(("old", 5), (profile.name, wallet.gold));
    }

    [Fact]
    public void A_failed_disk_write_is_an_error_each_time_until_a_save_gets_through()
    {
        using TestApp app = new TestApp().WithFramework();
        string file = app.Folder["data/preferences.json"];
        Wallet wallet = SampleRecords.Load().Wallet;
        Store.SaveAllDatas();
        string lastGoodSave = File.ReadAllText(file);
        // A directory at this path makes the save fail before it touches the real file.
        DirectoryInfo obstacle = Directory.CreateDirectory(file + ".writing");

        wallet.gold = 987;
        Store.SaveAllDatas();
        // Nothing has changed since the last attempt, yet the store must try again and report
        // again, hence two errors.
        Store.SaveAllDatas();
        Assert.Equal(2, app.Log.Errors.Count(error => error.Contains(file)));
        Assert.Equal(lastGoodSave, File.ReadAllText(file));

        // Delete without arguments removes only an empty directory, so it would throw if a save
        // had left something inside.
        obstacle.Delete();
        Store.SaveAllDatas();
        Assert.Contains("987", File.ReadAllText(file));
    }
}
