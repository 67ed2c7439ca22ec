using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>The launcher's switches, set when the app is built and kept in its resource folder.</summary>
public sealed class YoxaGameConfig : DataAsset
{
    /// <summary>The asset's name in the resource folder.</summary>
    public const string YoxaGameConfigName = "YoxaGameConfig";

    /// <summary>Where the asset lies among the sources.</summary>
    public const string YoxaGameConfigPath = $"src/Tazu.App/Resources/{YoxaGameConfigName}.asset";

    /// <summary>Whether the two built-in tables are stored scrambled by <see cref="En"/>.</summary>
    public bool isEncryptExcelData;

    /// <summary>The stored value of <see cref="Server"/>.</summary>
    public ServerType _server;

    /// <summary>Whether the game is a stand-alone one on Android.</summary>
    public bool _isStandAloneInAndroid;

    /// <summary>Whether the game is a stand-alone one on iOS.</summary>
    public bool _isStandAloneInIos;

    /// <summary>Whether the game is a stand-alone one on the web.</summary>
    public bool _isStandAloneInWebGL;

    /// <summary>The stored value of <see cref="EnableResHotfix"/>.</summary>
    public bool _enableResHotfix;

    /// <summary>Whether the resource server's test directory is in use, of which the loading window warns.</summary>
    public bool IsTestResHotfix;

    /// <summary>Whether the downloaded assembly and the supplementary metadata are loaded.</summary>
    public bool EnableCodeHotfix;

    /// <summary>The names of the assemblies whose supplementary metadata is loaded.</summary>
    public string[] PatchAOTAssemblies = [];

    private static YoxaGameConfig? s_instance;

    /// <summary>The asset, loaded on first use.</summary>
    /// <exception cref="InvalidDataException">It is missing or malformed.</exception>
    public static YoxaGameConfig Instance => Exists(s_instance)
        ? s_instance
        : s_instance = Resources.Load<YoxaGameConfig>(YoxaGameConfigName)
            ?? throw new InvalidDataException($"The configuration {YoxaGameConfigName}.asset is missing or malformed.");

    /// <summary>The backend that the version request goes to.</summary>
    public ServerType Server => _server;

    /// <summary>Whether the game is a stand-alone one on this platform.</summary>
    public bool IsStandAlone => _isStandAloneInAndroid;

    /// <summary>Whether the launcher asks the backend for updates.</summary>
    public bool EnableResHotfix => _enableResHotfix;

    /// <summary>Chooses another backend for the rest of this run.</summary>
    public void SetServer(ServerType server) => _server = server;
}
