namespace Tazu.Soak.Tests.Faults;

/// <summary>What the runs expect of the sample game and of the saver.</summary>
internal static class PlayerExtensions
{
    public const string Saver = "Tazu.Soak.Game.Saver";
    public const string Saved = "Saver saved: ";

    public static void ExpectTheGame(this Player player, int version) =>
        Assert.Equal($"Sample game started: code {version}, content {version}", player.WaitForTheGame());

    /// <summary>Starts the app with the backend down. It must play that version, and miss only the backend.</summary>
    public static void PlayOffline(this Player player, int version)
    {
        player.Start();
        player.AnswerTheBox();
        player.ExpectTheGame(version);
        Assert.All(player.LoggedErrors, line => Assert.Contains("refused", line));
    }

    /// <summary>Starts the saver, which must find one whole save without an error, and gives its number.</summary>
    public static int StartTheSaver(this Player player, Release release)
    {
        player.Start(release.Backend);
        string found = player.App.WaitForLine("Saver found");
        Assert.StartsWith("Saver found a whole save: ", found);
        Assert.Empty(player.App.Output.TakeWhile(line => line != found).Intersect(player.LoggedErrors));
        return NumberIn(found);
    }

    /// <summary>The number of the last save that the saver has reported as written.</summary>
    public static int LastSave(this Player player) =>
        NumberIn(player.App.Output.Last(line => line.StartsWith(Saved, StringComparison.Ordinal)));

    private static int NumberIn(string line) => int.Parse(line.Split(' ')[^1]);
}
