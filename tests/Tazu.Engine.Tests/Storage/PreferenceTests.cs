/*
 * Checks that preferences survive a restart, a pause, a damaged file and a full disk. The tests
 * set values through the static Preferences, let Save, Restart or a pause event write them, and
 * then read them back or look at the JSON file in the app's folder.
 */
namespace Tazu.Engine.Tests;

public class PreferenceTests
{
    /// <summary>
    /// The names of the file being written and of the damaged copies are formed by adding to this
    /// path.
    /// </summary>
    private const string Store = "data/preferences.json";

    [Fact]
    public void Values_keep_their_type_across_a_restart()
    {
        using var app = new TestApp();
        Preferences.SetInt("level", -7);
        Preferences.SetString("名前", "\"7\"\n\0😀");
        Preferences.SetString("gone", "x");
        Preferences.DeleteKey("gone");
        // No Save comes before this, so the restart itself has to write the values.
        app.Restart();

        Assert.Equal((-7, "\"7\"\n\0😀"), (Preferences.GetInt("level"), Preferences.GetString("名前")));
        // Reading a key as the wrong type gives the caller's default; nothing is converted.
        Assert.Equal(("none", 5), (Preferences.GetString("level", "none"), Preferences.GetInt("名前", 5)));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Fact]
    public void Half_a_surrogate_pair_does_not_cost_the_other_values()
    {
        using var app = new TestApp();
        // The emoji takes two UTF-16 units, so three units keep a, b and only its first half,
        // which has no valid UTF-8 form.
        Preferences.SetString("cut name", "ab😀"[..3]);
        Preferences.SetInt("level", 1);
        app.Restart();

        Assert.Equal(1, Preferences.GetInt("level"));
        Assert.StartsWith("ab", Preferences.GetString("cut name"));
    }

    [Fact]
    public void A_pause_saves()
    {
        using var app = new TestApp();
        Preferences.SetInt("level", 3);
        app.Send(new InputEvent(InputKind.Pause));

        Assert.Contains("\"level\": 3", File.ReadAllText(app.Folder[Store]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": 2")]
    [InlineData("[]")]
    [InlineData("{ \"level\": 2.5 }")]
    [InlineData("{ \"level\": null }")]
    public void A_damaged_file_is_set_aside_and_the_save_before_it_is_used(string damaged)
    {
        using var app = new TestApp();
        Preferences.SetInt("level", 1);
        Preferences.Save();
        Preferences.SetInt("level", 2);

        for (int time = 1; time <= 2; time++)
        {
            // The action runs after the old run has saved and before the new one reads, so the
            // damage is what gets loaded. Level 2 is lost with the damaged file, and the save
            // before it gives 1.
            app.Restart(() => app.Folder.Write(Store, damaged));
            Assert.Equal(1, Preferences.GetInt("level"));
            // The number in the name grows, so the second damaged file does not overwrite the
            // first.
            Assert.Equal(damaged, File.ReadAllText(app.Folder[$"{Store}.damaged-{time}"]));
            Assert.Equal(time, app.Log.Errors.Count);
        }
    }

    [Fact]
    public void A_save_onto_a_full_disk_is_reported_leaves_the_old_file_whole_and_can_be_repeated()
    {
        using var app = new TestApp();
        Preferences.SetInt("level", 1);
        Preferences.Save();
        string saved = File.ReadAllText(app.Folder[Store]);
        // On Linux each write to /dev/full fails for lack of space. The link stands where a save
        // first writes its data, so the failure comes before the real file is touched.
        File.CreateSymbolicLink(app.Folder[$"{Store}.writing"], "/dev/full");
        Preferences.SetInt("level", 2);

        Assert.False(Preferences.Save());
        Assert.Contains("No space left", Assert.Single(app.Log.Errors));
        Assert.Equal(saved, File.ReadAllText(app.Folder[Store]));

        // The value 2 is still in memory after the failed save, and the restart writes it.
        app.Restart();
        Assert.Equal(2, Preferences.GetInt("level"));
    }
}
