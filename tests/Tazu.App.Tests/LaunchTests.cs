/*
 * Runs the built app as a real process, with Player working its screen and reading its output.
 * Each test chooses what the app finds at launch: a current backend, none, one in maintenance, or
 * one that serves altered bundles. The line that the sample game prints at its start tells which
 * code and content ran, 1 being the packaged version and 2 the newer one. Where there is a backend
 * it is declared before the player, so the player is disposed first.
 */
namespace Tazu.App.Tests;

public class LaunchTests
{
    /// <summary>
    /// Printed when the launch enters its download step, which makes it the sign of an update.
    /// </summary>
    private const string Download = "GameProcedure OnEnter: DownloadAssets";

    [Fact]
    public void The_first_run_updates_and_the_second_is_up_to_date_and_has_kept_the_count()
    {
        using ChildProcess backend = Built.StartBackend(out string address);
        using var player = new Player();

        player.Start(address);
        Assert.Equal("Sample game started: code 2, content 2", player.WaitForTheGame());
        Assert.Contains(Download, player.App.Output);
        // The picture of the untouched count, compared after the second start to show that the
        // saved count is drawn on the screen and not only stored.
        Color32[] zero = player.LookAtTheCount();
        int count = player.TapTheCrane();
        player.OpenTheSettingsAndGoBack();
        Assert.Equal(0, player.App.Terminate());
        Assert.Empty(player.LoggedErrors);

        // The same Player is started again, so the second run finds what the first one installed
        // and saved.
        player.Start(address);
        Assert.Equal("Sample game started: code 2, content 2", player.WaitForTheGame());
        Assert.DoesNotContain(Download, player.App.Output);
        Assert.Equal(count, player.SavedCount);
        Assert.NotEqual(zero, player.LookAtTheCount());
        player.TapTheCrane();
        Assert.Equal(0, player.App.Terminate());
        Assert.Empty(player.LoggedErrors);
    }

    [Fact]
    public void Without_a_backend_one_retry_leads_on_to_the_packaged_game()
    {
        using var player = new Player();
        player.Start();
        player.AnswerTheBox();

        Assert.Equal("Sample game started: code 1, content 1", player.WaitForTheGame());
        // One error for the first attempt and one for the retry.
        Assert.Equal(2, player.LoggedErrors.Count(line => line.Contains("NetworkError")));
    }

    [Fact]
    public void During_maintenance_the_box_quits_the_app()
    {
        using ChildProcess backend = Built.StartBackend(
            out string address, "--maintenance-until", $"{DateTimeOffset.UtcNow.AddDays(1):O}");
        using var player = new Player();
        player.Start(address);
        player.AnswerTheBox();

        Assert.Equal(0, player.App.WaitForExit());
        // The check for updates is the last step entered, so the app quits without going on to the
        // game.
        Assert.Equal("GameProcedure OnEnter: CheckHotfix", player.App.Output.Last(line => line.Contains("OnEnter")));
    }

    [Fact]
    public void A_tampered_code_bundle_is_never_loaded()
    {
        using var cdn = new TempFolder();
        string built = Built.PathOf($"cdn/{Built.BuiltVersion}");
        foreach (string file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
        {
            // The time stamp of the archive's first entry: the bundle would still unpack and run.
            byte[] bytes = File.ReadAllBytes(file);
            // Only the code bundle is altered, by a single bit, and only in the copy; the other
            // files stay as they were built.
            if (file.Contains("/DllBundle/"))
                bytes[10] ^= 1;
            cdn.Write($"{Built.BuiltVersion}/{Path.GetRelativePath(built, file)}", bytes);
        }

        using ChildProcess backend = Built.StartBackend(out string address, cdn.Path, Built.BuiltVersion);
        using var player = new Player();
        player.Start(address);

        // Refusing the code bundle holds back the new content too, so both fall back to 1.
        Assert.Equal("Sample game started: code 1, content 1", player.WaitForTheGame());
        Assert.Contains(player.LoggedErrors, line => line.Contains("DllBundle") && line.Contains("hash"));
    }

    [Fact]
    public void The_develop_mode_runs_the_loose_files()
    {
        using var player = new Player();
        player.Start(settings: "--Bundles:LoadMode=Develop");
        player.AnswerTheBox();

        // Version 2 can only come from the loose files here, as no backend is running.
        Assert.Equal("Sample game started: code 2, content 2", player.WaitForTheGame());
    }
}
