/*
 * Mutates an exported save archive and checks that the save store survives importing it. The test
 * exports the default Hero and Purse once; the feed then imports a mutant, reloads both records
 * and exports again. About one input in twenty also goes through SaveAndReadBack, which saves,
 * restarts and loads. Preferences carry over between inputs, so a later input can meet what
 * earlier ones left.
 */
using System.Numerics;
using Tazu.Framework;
using Xunit.Abstractions;
using static Tazu.Framework.DataSaveTestHelper;

namespace Tazu.Soak.Tests.Fuzzing;

public class ArchiveFuzz(ITestOutputHelper output) : FuzzRun(output)
{
    private const string Bystander = "A preference that no archive names";

    [Fact]
    public void After_any_archive_the_records_load_and_the_store_can_be_saved_and_read()
    {
        using TestApp app = new TestApp().WithFramework();
        Load();
        string archive = GetArchiveDataString();
        string[] pieces = archive.Split(DataSeparator);
        Mutator.Learn(pieces[1]);

        // Half of the mutants come from the whole archive text, separators included. The others
        // change only pieces[1], so that the rest of the archive stays intact.
        Run(
            app,
            () => Mutator.OneIn(2) ? Mutator.Text(archive) : archive.Replace(pieces[1], Mutator.Structure(pieces[1])),
            mutant =>
            {
                bool isPaired = CheckJsonFormat(mutant);
                UseArchiveDataString(mutant);
                Load();
                // Settled here because SaveAndReadBack clears the log.
                bool isAccepted = isPaired && app.Log.Errors.Count == 0;

                Assert.True(CheckJsonFormat(GetArchiveDataString()));
                if (Mutator.OneIn(20))
                    SaveAndReadBack(app);
                else
                    Preferences.DeleteKey(nameof(Hero));
                return isAccepted;
            });
    }

    private static void Load()
    {
        BaseEntity.DataSaveCtrl.SetAdapter(new PlayerPrefsDataSaveAdapter());
        BaseEntity.DataSaveCtrl.SetSaveDataTypes(typeof(Hero), typeof(Purse));
    }

    // The store still holds the stray keys and values of all the inputs since the last time.
    private void SaveAndReadBack(TestApp app)
    {
        Count("saves that were read back");
        app.Log.Clear();
        // Set after the import and checked after the restart: saving the records must leave a
        // foreign key alone.
        Preferences.SetString(Bystander, "kept");
        BaseEntity.DataSaveCtrl.SaveAllDatas();
        app.Restart();
        app.WithFramework();
        Load();

        Assert.Empty(app.Log.Errors);
        Assert.Equal("kept", Preferences.GetString(Bystander));
        Preferences.DeleteAll();
    }

    public class Purse : IBaseData
    {
        public long gold;

        public override string GetSaveKey() => nameof(Purse);

        public override void OnCreate() => gold = 12;
    }

    /// <summary>
    /// The fields span text, numbers, an enum, a date, a vector, collections and a nested record,
    /// so mutants reach many conversions. The name is null until OnCreate runs.
    /// </summary>
    public class Hero : IBaseData
    {
        public string? name;
        public bool isVip = true;
        public float speed = 1.5f;
        public double luck = 0.25;
        public Language language = Language.Thai;
        public DateTime born = new(2024, 5, 1);
        public Vector3 place = new(1, 2, 3);
        public List<int> levels = [1, 2];
        public Dictionary<int, string> items = new() { [7] = "key" };
        public Purse spare = new();

        public override string GetSaveKey() => nameof(Hero);

        public override void OnCreate() => name = "折り鶴";
    }
}
