using System.Text.Json;
using System.Text.Json.Nodes;
using Tazu.Framework;
using Tazu.Launcher;

namespace Tazu.Soak.Tests;

/// <summary>The resources, settings and content that scripts/build has made, in this process and headless.</summary>
internal static class HeadlessGame
{
    public static string ResourceFolder { get; } = Built.PathOf("app/Resources");

    /// <summary>The sample game's loose files, in a folder for each package.</summary>
    public static string ContentFolder { get; } = Built.PathOf("content/2");

    /// <summary>An engine with the app's resources and settings, and a backend where nothing listens.</summary>
    public static TestApp Create(Func<HostOptions, HostOptions>? configure = null)
    {
        var app = new TestApp(options =>
        {
            options = options with { ResourcePath = ResourceFolder };
            return configure?.Invoke(options) ?? options;
        });
        AddSettings(app, "", JsonNode.Parse(File.ReadAllText(Built.PathOf("app/settings.json")))!);
        app.Settings["Backend:TestServer"] = "http://127.0.0.1:1";
        AddClasses();
        return app;
    }

    /// <summary>Starts the next run, with an empty scene.</summary>
    public static void Reboot(this TestApp app)
    {
        app.Restart();
        app.Devices.System.Outside.Calls.Clear();
        AddClasses();
    }

    /// <summary>Opens the start scene and runs the launcher's first frame.</summary>
    public static void Launch(this TestApp app)
    {
        Resources.Load<SceneAsset>("Start");
        Assert.True(Scenes.Load("Start"));
        app.Step();
    }

    /// <summary>A successful envelope of the version service around a payload.</summary>
    public static string Seal(byte[] payload) => JsonSerializer.Serialize(new
    {
        code = 200,
        msg = "",
        secret_data = EncryptHelper.AESEncrypt(payload, EncryptHelper.JsonTAZU),
    });

    private static void AddClasses()
    {
        ClassCatalog.Add(typeof(BaseEntity).Assembly);
        ClassCatalog.Add(typeof(GameLauncher).Assembly);
        ClassCatalog.Add(typeof(Kelvory.ObjectPoolKit).Assembly);
    }

    private static void AddSettings(TestApp app, string prefix, JsonNode section)
    {
        foreach ((string name, JsonNode? value) in section.AsObject())
        {
            if (value is JsonObject)
                AddSettings(app, $"{prefix}{name}:", value);
            else
                app.Settings[prefix + name] = value?.ToString();
        }
    }
}
