/*
 * Runs changed tables through the configuration readers, which have to log or refuse what they
 * cannot read. The first test joins one sample cell per parser into a row, mutates its text and
 * parses the cells that the splitter returns. The second writes a mutated launcher table to disk,
 * reboots the app and lets ProcedureLaunch read it. In both, an error entry makes the input count
 * as refused, while an unexpected exception reaches Run as a fault.
 */
using System.Text;
using Tazu.Framework;
using Tazu.Launcher;
using Xunit.Abstractions;
using static Tazu.Framework.ConfigConvertExtend;

namespace Tazu.Soak.Tests.Fuzzing;

public class TableFuzz(ITestOutputHelper output) : FuzzRun(output)
{
    /// <summary>
    /// The position ties a cell to its parser. The table is built from this same list, so the two
    /// stay in step when a pair is added.
    /// </summary>
    private static readonly (string Cell, Action<string> Parse)[] Columns =
    [
        ("-12", cell => ParseInt(cell)),
        ("9000000000", cell => ParseLong(cell)),
        ("1,234.5", cell => ParseFloat(cell)),
        ("1e-3", cell => ParseDouble(cell)),
        ("True", cell => ParseBool(cell)),
        ("2024.05.01 13:02:03", cell => ParseDateTime(cell)),
        ("(1 2)", cell => ParseVector2(cell)),
        ("(1 2 3)", cell => ParseVector3(cell)),
        ("(1 2 3 4)", cell => ParseColor32(cell)),
        ("FF8000CC", ParseColorOrLog),
        ("Thai", cell => ParseEnum<Language>(cell)),
        ("a,null,c", cell => ParseStringArray(cell)),
        ("5/1/2024 1:02:03 PM,0001-01-01T00:00:00Z", cell => ParseDateTimeArray(cell)),
        ("{1,2}{3,4}", cell => ParseIntArray2D(cell)),
        ("(1 2),(3 4){}(5 6)", cell => ParseVector2Array2D(cell)),
        ("{Korean,2}{3}", cell => ParseEnumArray2D<Language>(cell)),
        ("int[][]", cell => ConfigHelper.TryParseFieldType(cell, out _, out _)),
        ($"enum({typeof(Language)})", cell => ConfigHelper.ContainType(cell)),
    ];

    [Fact]
    public void The_splitter_and_the_cell_parsers_log_what_they_cannot_read()
    {
        using TestApp app = new TestApp().WithFramework();
        string table = ConfigHelper.CombineConfigText([Columns.Select(column => column.Cell)]);

        Run(app, () => Mutator.Text(table), mutant =>
        {
            foreach (string[] row in ConfigHelper.SplitConfigText(mutant))
            {
                // A mutation may add separators, so the index wraps around. With 18 columns, a
                // cell at index 19 goes to ParseLong, like the one at index 1.
                foreach ((int index, string cell) in row.Index())
                    Columns[index % Columns.Length].Parse(cell);
            }

            return app.Log.Errors.Count == 0;
        });
    }

    [Fact]
    public void The_launcher_reads_or_refuses_its_two_tables_plain_or_scrambled()
    {
        // The tables are rewritten for every input, so they lie where writing is allowed.
        using TestApp app = HeadlessGame.Create(options => options with { ResourcePath = options.DataPath });
        FileUtils.CopyDir(HeadlessGame.ResourceFolder, Application.DataPath);
        // Read once, before the first input overwrites a file, so that mutations do not add up.
        Dictionary<string, byte[]> tables = new[] { ProcedureLaunch.WindowTable, ProcedureLaunch.LanguageTable }
            .ToDictionary(path => path, path => File.ReadAllBytes(app.Folder[$"data/{path}.txt"]));

        Run(
            app,
            () =>
            {
                (string path, byte[] table) = Mutator.Pick([.. tables]);
                return new Input(path, Mutator.Bytes(table), IsScrambled: Mutator.OneIn(4));
            },
            input =>
            {
                app.Folder.Write(
                    $"data/{input.Path}.txt", input.IsScrambled ? En.EncryptByXoIs(input.Table) : input.Table);
                app.Reboot();
                app.WithFramework();
                // Has to match how the file was written above, and to be set before Read loads it.
                // Read must also run before the log is checked for its errors.
                YoxaGameConfig.Instance.isEncryptExcelData = input.IsScrambled;
                return Read(input) && app.Log.Errors.Count == 0;
            });
    }

    private static bool Read(Input input)
    {
        var launch = new ProcedureLaunch(GameProcedureState.Launch, new GameProcedureFSM<GameProcedureState>("", 0));
        if (input.Path == ProcedureLaunch.WindowTable)
        {
            // InvalidDataException is the one accepted way to refuse; another type fails the
            // assertion, which Run records as a fault.
            Exception? refusal = Record.Exception(launch.InitUIAttributeData);
            Assert.True(refusal is null or InvalidDataException, $"{refusal}");
            return refusal is null;
        }

        // The ids looked up come from the mutated table itself, and a row without cells gives an
        // empty id. The texts are dropped: a lookup must not throw, and acceptance is left to the
        // log.
        launch.InitLanguageData();
        foreach (string[] row in ConfigHelper.SplitConfigText(Encoding.UTF8.GetString(input.Table)))
            BaseEntity.LanguageCtrl.GetById(row.FirstOrDefault(""), "first", "second", "third");
        return true;
    }

    // The one parser that is documented to throw.
    private static void ParseColorOrLog(string cell)
    {
        // Turns the refusal into an error entry, which is what the test goes by. Other exceptions
        // pass through.
        try
        {
            ParseColor(cell);
        }
        catch (FormatException refusal)
        {
            Log.Error(refusal.Message);
        }
    }

    private sealed record Input(string Path, byte[] Table, bool IsScrambled);
}
