using System.Numerics;
using System.Text.Json;
using Tazu.Engine.Headless;
using Tazu.Tools;

namespace Tazu.Launcher.Tests;

/// <summary>The app's own start scene and resources, with version 1 packaged and the local backend to be had.</summary>
internal sealed class LaunchRig : IDisposable
{
    public const string CodePath = "Assets/ResBundles_Dll/tazugame.bytes";
    public const string ScenePath = "Assets/GameMain/JupaRes/Scenes/InitGame.scene";
    public const string CodePackage = "DllBundle";

    private LoopbackServer? _cannedBackend;
    private LocalBackend? _backend;

    public LaunchRig(LoadMode mode = LoadMode.Build)
    {
        FileUtils.CopyDir(Path.Combine(AppContext.BaseDirectory, "Resources"), App.Folder["resources"]);
        App.Settings["Backend:TestServer"] = "http://127.0.0.1:1";
        App.Settings["Backend:JsonTAZU"] = "reply-key-for-us";
        App.Settings["Backend:AESIV"] = "vector-for-tests";
        App.Settings["Backend:DllTAZU"] = "a-key-for-nobody";
        App.Settings["StoreUrl"] = "https://example.org/store";
        App.Settings["Tables:Keys"] = "-1234567890, 987654321,1122334455,-55667788,2030405060";
        App.Settings["Analytics:APPID"] = new string('a', 32);
        App.Settings["Analytics:SERVER"] = "https://example.org/events";
        App.Settings["CrashReporter:AppID_Android"] = "00000000aa";
        App.Settings["CrashReporter:AppID_IOS"] = "00000000bb";
        SettingsFile = App.Folder.Write("settings.json", JsonSerializer.Serialize(App.Settings));

        Bundles = new TestBundles(App, mode);
        Bundles.Write(CodePath, File.ReadAllBytes(typeof(TinyGame).Assembly.Location), CodePackage);
        WriteScene(content: 1).PackIntoApp(1);
        Directory.CreateDirectory(Bundles.CdnFolder);
        ClassCatalog.Add(typeof(BaseEntity).Assembly);
        ClassCatalog.Add(typeof(GameLauncher).Assembly);
    }

    public TestApp App { get; } = new();

    public TestBundles Bundles { get; }

    public string SettingsFile { get; }

    public LogCapture Log => App.Log;

    public HeadlessSystem System => App.Devices.System;

    public RecordingServices Outside => System.Outside;

    public GameProcedureState State => GameLauncher.Instance.CurrentState;

    public uiLoadingWindow Loading => BaseEntity.UICtrl.GetOpenWindow<LoadingWindow>()!.ui;

    public uiUITipAot Box => BaseEntity.UICtrl.GetOpenWindow<UITipAot>()!.ui;

    public bool IsBoxOpen => BaseEntity.UICtrl.HasOpen<UITipAot>();

    /// <summary>The procedures that were entered, in order.</summary>
    public IEnumerable<GameProcedureState> Road =>
        After("GameProcedure OnEnter: ", Log.Infos).Select(Enum.Parse<GameProcedureState>);

    /// <summary>The properties of each analytics event of a name.</summary>
    public IEnumerable<string> Events(string name) =>
        After($"Analytics.Track(\"{name}\", ", Outside.Calls).Select(rest => rest.Trim('{', '}', ')'));

    public TestBundles WriteScene(int content) => Bundles.Write(ScenePath, $$"""
        { "objects": [{ "name": "Game", "components": [{ "class": "{{typeof(TinyGame)}}", "content": {{content}} }] }] }
        """);

    /// <summary>Puts a version on the server whose content says that version, and gives its folder.</summary>
    public string Publish(int version) => WriteScene(version).Publish(version);

    public void EditResource(string path, string from, string to)
    {
        string text = File.ReadAllText(App.Folder[$"resources/{path}"]);
        Assert.Contains(from, text);
        App.WriteResource(path, text.Replace(from, to));
    }

    /// <summary>Starts the local backend, in place of any earlier one.</summary>
    public string Serve(int resVersion, Func<BackendOptions, BackendOptions>? configure = null)
    {
        StopBackend();
        var options = new BackendOptions
        {
            SettingsFile = SettingsFile,
            CdnFolder = Bundles.CdnFolder,
            ResVersion = resVersion,
        };
        _backend = Task.Run(() => LocalBackend.StartAsync(configure?.Invoke(options) ?? options))
            .GetAwaiter().GetResult();
        return App.Settings["Backend:TestServer"] = _backend.Address;
    }

    /// <summary>Starts a backend that misbehaves as the local one cannot.</summary>
    public void Serve(Microsoft.AspNetCore.Http.RequestDelegate answer)
    {
        StopBackend();
        _cannedBackend = new LoopbackServer(answer);
        App.Settings["Backend:TestServer"] = _cannedBackend.Url;
    }

    /// <summary>A successful envelope around a payload.</summary>
    public string Seal(string payload) => JsonSerializer.Serialize(new
    {
        code = 200,
        secret_data = EncryptHelper.AESEncrypt(payload, EncryptHelper.JsonTAZU),
    });

    /// <summary>Opens the start scene and runs the first frame.</summary>
    public void Start()
    {
        Resources.Load<SceneAsset>("Start");
        Assert.True(Scenes.Load("Start"));
        App.Step();
    }

    /// <summary>Quits, forgets what was logged and sent, and starts the next run.</summary>
    public void Restart(Action? whileStopped = null)
    {
        App.Restart(whileStopped);
        Log.Clear();
        Outside.Calls.Clear();
        ClassCatalog.Add(typeof(BaseEntity).Assembly);
        ClassCatalog.Add(typeof(GameLauncher).Assembly);
        Start();
    }

    /// <summary>Runs until the game has started, with no box, and gives the version of its content.</summary>
    public int PlayedVersion()
    {
        App.StepUntil(() => IsBoxOpen || After(TinyGame.Greeting, Log.Infos).Any());
        Assert.False(IsBoxOpen, Log.ToString());
        return int.Parse(After(TinyGame.Greeting, Log.Infos).Single());
    }

    /// <summary>Runs until the box has opened, and checks its texts, which are ids or finished.</summary>
    public void ExpectBox(string title, string text, string button = "Common_3")
    {
        App.StepUntil(() => IsBoxOpen);
        App.StepSeconds(0.25f);
        Assert.Equal(
            [Translate(title), Translate(text), Translate(button)],
            [Box.Title.Content, Box.Desc.Content, Box.BtnOneText.Content]);
        Assert.False(Box.BtnTwo.SceneObject.ActiveSelf);
        Assert.DoesNotContain(title, Box.Title.Content);
    }

    public string Translate(string id) => BaseEntity.LanguageCtrl.GetById(id);

    public void Click(Button button)
    {
        App.Step();
        App.Click(button.Transform.Position.AsVector2());
    }

    public void ClickBox() => Click(Box.BtnOne);

    public void Dispose()
    {
        App.Host.Dispose();
        StopBackend();
        App.Dispose();
    }

    private static IEnumerable<string> After(string prefix, IEnumerable<string> lines) =>
        lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..]);

    private void StopBackend()
    {
        _cannedBackend?.Dispose();
        if (_backend is { } backend)
            Task.Run(() => backend.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        (_cannedBackend, _backend) = (null, null);
    }
}
