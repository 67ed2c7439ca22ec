/*
 * Runs whole launches on a LaunchRig and checks which content the first scene plays, or how the
 * launch ends when something it needs is missing or damaged. Changes to YoxaGameConfig.Instance
 * come after the rig is built and before Start, so that the launch meets them. Bundle files are
 * written first and then packed or published. Success is read from the played version and the log,
 * failure from the message box, the scene reached and the quit that follows the click.
 */
namespace Tazu.Launcher.Tests;

public class StartGameTests
{
    private const string PoolKitScene = """
        { "objects": [{ "name": "Pooled", "components": [{ "class": "Kelvory.RecyclableMonoBehaviour" }] }] }
        """;

    /// <summary>
    /// The version number tells where the content came from: Develop plays the 3 written by
    /// WriteScene, Build the 2 that is published and served, and Local the 1 that neither call
    /// made.
    /// </summary>
    [Theory]
    [InlineData(LoadMode.Develop, true, 3, false)]
    [InlineData(LoadMode.Local, true, 1, true)]
    [InlineData(LoadMode.Build, true, 2, true)]
    [InlineData(LoadMode.Build, false, 2, false)]
    public void Each_load_mode_plays_its_own_content(LoadMode mode, bool codeSwitch, int expected, bool loadsCode)
    {
        using var rig = new LaunchRig(mode);
        YoxaGameConfig.Instance.EnableCodeHotfix = codeSwitch;
        // Rows that load no code from a bundle need TinyGame's assembly registered by hand. The
        // other rows leave it out, so their scene can run only if the bundled code was really
        // loaded.
        if (!loadsCode)
            ClassCatalog.Add(typeof(TinyGame).Assembly);
        rig.Publish(2);
        rig.WriteScene(content: 3);
        rig.Serve(2);
        rig.Start();

        Assert.Equal(expected, rig.PlayedVersion());
        Assert.Equal(loadsCode, rig.Log.Infos.Contains("StartGame: init hotfix dll"));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Metadata_that_is_missing_or_bad_is_logged_and_the_game_starts()
    {
        using var rig = new LaunchRig();
        const string Folder = "Assets/ResBundles_Dll/aotDll";
        // One name for each outcome: no file at all, a file that is no assembly image, and a real
        // assembly. Good stands last, so its success shows that the two failures before it do not
        // end the loop.
        YoxaGameConfig.Instance.PatchAOTAssemblies = ["Missing", "Bad", "Good"];
        rig.Bundles
            .Write($"{Folder}/Bad.bytes", "no image", LaunchRig.CodePackage)
            .Write($"{Folder}/Good.bytes", File.ReadAllBytes(typeof(Host).Assembly.Location), LaunchRig.CodePackage)
            .PackIntoApp();
        rig.Serve(1);
        rig.Start();

        Assert.Equal(1, rig.PlayedVersion());
        Assert.Equal(
            [$"StartGame: cannot find AOTdll path: {Folder}/Missing.bytes", "StartGame: metadata of Bad: BadImage"],
            rig.Log.Errors);
        Assert.Contains("StartGame: metadata of Good: Success", rig.Log.Infos);
    }

    /// <summary>
    /// One damage can log several entries, so "no code package" has a row for each. The scene
    /// column tells how far the launch came: failures under Start happen before InitGame is
    /// entered.
    /// </summary>
    [Theory]
    [InlineData("no code package", "Error initialize bundle :True,False", "InitGame", "StartGame_Failed")]
    [InlineData("no code package", "Error 加载热更dll失败：tazu.game", "InitGame", "StartGame_Failed")]
    [InlineData("bad code", "Error hotfix找不到程序集：tazu.game", "InitGame", "StartGame_Failed")]
    [InlineData("only built-in code", "has no component of the game's code", "InitGame", "StartGame_Failed")]
    [InlineData("bad scene", "InitGame.scene, cannot be loaded", "Start", "StartGame_Failed")]
    [InlineData("no manifest", "Error initialize bundle :False,False", "Start", "StartGame_Failed")]
    [InlineData("metadata throws", "NullReferenceException", "Start", "Error:load aot dll fail!")]
    public void A_game_that_cannot_start_says_so_and_quits(string damage, string error, string scene, string text)
    {
        using var rig = new LaunchRig();
        ClassCatalog.Add(typeof(Kelvory.ObjectPoolKit).Assembly);
        // With resource updates off the launch relies on the packed bundles, so this test serves
        // nothing.
        YoxaGameConfig.Instance._enableResHotfix = false;
        if (damage == "no code package")
            Directory.Delete(Path.Combine(rig.Bundles.ContentFolder, LaunchRig.CodePackage), recursive: true);
        if (damage == "bad code")
            rig.Bundles.Write(LaunchRig.CodePath, "no image", LaunchRig.CodePackage);
        if (damage == "bad scene")
            rig.Bundles.Write(LaunchRig.ScenePath, "{");
        if (damage == "only built-in code")
            rig.Bundles.Write(LaunchRig.ScenePath, PoolKitScene);
        if (damage == "metadata throws")
            YoxaGameConfig.Instance.PatchAOTAssemblies = null!;
        rig.Bundles.PackIntoApp();
        // This file is deleted from the packaged folder, so it has to wait for PackIntoApp. Damage
        // to bundle content goes in earlier, so that it gets packed.
        if (damage == "no manifest")
            File.Delete(Path.Combine(Application.PackagedPath, "manifest.signed"));
        rig.Start();

        rig.ExpectBox("UISetting_20", text);
        Assert.Equal(scene, Scenes.CurrentName);
        Assert.Contains(rig.Log.Errors, entry => entry.Contains(error));
        // The quit is checked after the click, because the box has to be answered first.
        rig.ClickBox();
        Assert.True(rig.App.Host.IsQuitting);
    }
}
