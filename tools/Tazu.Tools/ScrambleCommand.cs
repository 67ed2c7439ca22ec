using System.CommandLine;
using System.Text.Unicode;
using Tazu.Engine;
using Tazu.Launcher;

namespace Tazu.Tools;

/// <summary>The command "scramble", which leaves the two built-in tables as the configuration asset says.</summary>
internal sealed class ScrambleCommand : ToolCommand
{
    private readonly Argument<DirectoryInfo> _resources = new Argument<DirectoryInfo>("resources")
    {
        Description = "The resource folder of a built app. Its tables are changed in place.",
    }.AcceptExistingOnly();

    private readonly Option<FileInfo> _settings = CreateSettingsOption();

    public ScrambleCommand()
        : base("scramble", "Scrambles the built-in tables, if the app's configuration says so.", "Cannot scramble")
    {
        Add(_resources);
        Add(_settings);
        SetWork(Run);
    }

    // An incremental build hands over tables that the last one has scrambled, and a second pass would undo the first.
    private static void Convert(string file, int[] keys, bool scramble)
    {
        byte[] stored = File.ReadAllBytes(file);
        byte[] flipped = En.EncryptByXoIs(stored, keys);
        bool isPlain = IsText(stored);
        if (!isPlain && !IsText(flipped))
            throw new InvalidDataException($"{file} is neither text nor scrambled with these keys.");
        if (isPlain && scramble && IsText(flipped))
            throw new SettingException(En.KeysSetting, $"leaves {file} looking like text; choose larger keys");

        if (isPlain == scramble)
            AtomicFile.Write(file, flipped);
    }

    private static bool IsText(byte[] bytes) =>
        Utf8.IsValid(bytes) && bytes.All(each => (char)each is >= ' ' or '\t' or '\r' or '\n');

    private void Run(ParseResult line)
    {
        string folder = line.GetRequiredValue(_resources).FullName;
        var config = new SettingsFile(Path.Combine(folder, $"{YoxaGameConfig.YoxaGameConfigName}.asset"));
        bool scramble = bool.Parse(config.Find(nameof(YoxaGameConfig.isEncryptExcelData)) ?? bool.FalseString);
        var settings = new SettingsFile(line.GetRequiredValue(_settings).FullName);
        int[] keys = En.ParseKeys(settings.Require(En.KeysSetting));
        foreach (string table in (string[])[ProcedureLaunch.WindowTable, ProcedureLaunch.LanguageTable])
            Convert(Path.Combine(folder, $"{table}.txt"), keys, scramble);

        line.InvocationConfiguration.Output.WriteLine($"The tables are {(scramble ? "scrambled" : "plain")}.");
    }
}
