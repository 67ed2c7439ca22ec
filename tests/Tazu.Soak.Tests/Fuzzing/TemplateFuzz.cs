/*
 * Loads mutated templates and scenes, plays them with pointer input, and checks that the engine
 * itself does not fail. The real files are read once into _files; an input replaces one of them,
 * while the others are served unchanged. The feed reboots the app, registers the game's classes
 * and acquires the asset. A refused asset must have logged an error, and a loaded one goes on to
 * Play.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Tazu.Bundles;
using Tazu.Framework;
using Tazu.Launcher;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Fuzzing;

public class TemplateFuzz(ITestOutputHelper output) : FuzzRun(output)
{
    private const string CodePath = "Assets/ResBundles_Dll/tazugame.bytes";
    /// <summary>
    /// Matches when the first stack line under one of these exceptions lies in Tazu.Engine. With a
    /// script's method on top, that trace does not match, even if engine frames follow below.
    /// </summary>
    private const string EngineFault =
        @"System\.(NullReference|IndexOutOfRange|InvalidCast|Overflow)Exception.*\n +at Tazu\.Engine\.";

    private readonly Dictionary<string, byte[]> _files = ReadFiles();

    [Fact]
    public void A_template_or_scene_is_refused_or_runs_without_stopping_the_frame()
    {
        using TestApp app = HeadlessGame.Create();
        app.Settings["Bundles:LoadMode"] = nameof(LoadMode.Develop);
        app.Settings["Bundles:LooseFolder"] = HeadlessGame.ContentFolder;
        Assembly game = HotUpdateRuntime.LoadAssembly(_files[CodePath])!;
        // Sorted, since directory listings have no guaranteed order and a seed has to pick the
        // same paths again.
        string[] paths = [.. _files.Keys.Where(path => Path.GetExtension(path) is ".template" or ".scene").Order()];
        foreach (string path in paths)
            Mutator.Learn(TextOf(path));
        LearnComponents(typeof(Component).Assembly, typeof(BaseEntity).Assembly, typeof(GameLauncher).Assembly, game);

        Run(app, () => Generate(Mutator.Pick(paths)), input =>
        {
            app.Reboot();
            // The assembly is loaded once but registered again after the reboot. The log is
            // cleared last, so that only entries from this asset onwards are judged.
            ClassCatalog.Add(game);
            app.Log.Clear();
            var assets = new AssetCache(path => path == input.Path ? input.File : _files.GetValueOrDefault(path));
            EngineObject? asset = assets.Acquire(input.Path);
            if (asset is null)
                Assert.NotEmpty(app.Log.Errors);
            else
                Play(app, asset);

            assets.Clear();
            return asset is not null;
        });
    }

    /// <summary>
    /// Keys are relative to the folder in which a file was found. The same relative path in two
    /// folders would make the constructor throw.
    /// </summary>
    private static Dictionary<string, byte[]> ReadFiles() => new(
        from folder in Directory.GetDirectories(HeadlessGame.ContentFolder).Append(HeadlessGame.ResourceFolder)
        from file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        select KeyValuePair.Create(Path.GetRelativePath(folder, file), File.ReadAllBytes(file)));

    private string TextOf(string path) => Encoding.UTF8.GetString(_files[path]);

    private Input Generate(string path) => new(path, Mutator.Json(TextOf(path)));

    // So that also the classes turn up that no real file names, and those that no file should.
    private void LearnComponents(params Assembly[] assemblies) => Mutator.Learn(JsonSerializer.Serialize(new
    {
        components = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(Component)))
            .Select(type => new { @class = type.FullName }),
    }));

    private void Play(TestApp app, EngineObject asset)
    {
        // The start scene brings the framework along. All the others expect to find it.
        if (asset.Name != "Start")
        {
            Resources.Load<SceneAsset>("Start");
            Scenes.Load("Start");
            // With the launcher disabled, the two controllers are initialised by hand. UICtrl has
            // to come before GetGroupNode, which supplies a template's parent.
            GameLauncher.Instance.Enabled = false;
            BaseEntity.TimeRateCtrl.InitCtrl();
            BaseEntity.UICtrl.InitCtrl();
        }

        if (asset is SceneObject template)
            Template.Instantiate(template, BaseEntity.UICtrl.GetGroupNode(UIGroupEnum.Main));
        else
            Assert.True(Scenes.Load(asset.Name));

        app.Step();
        // A press at (10, 20) moves to (60, 70) and is released at (10, 20). Only the move can
        // leave the screen, because Next excludes its upper bound.
        var point = new Vector2(Mutator.Random.Next(Screen.Width), Mutator.Random.Next(Screen.Height));
        app.Send(new InputEvent(InputKind.PointerDown, point));
        app.Send(new InputEvent(InputKind.PointerMove, point + new Vector2(50)));
        app.Send(new InputEvent(InputKind.PointerUp, point));

        // A script may trip over a member that the file has left out. The engine may trip over nothing.
        Assert.All(app.Log.Errors, error => Assert.DoesNotMatch(EngineFault, error));
        if (app.Log.Entries.Any(entry => entry.Kind == LogKind.Exception))
            Count("inputs with which a script threw, and the frame went on");
    }

    private sealed record Input(string Path, byte[] File);
}
