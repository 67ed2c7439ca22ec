/*
 * Checks what the analytics manager passes to the outside world and what AB test asset values look
 * like as JSON. The rig records outside calls as text in rig.Outside.Calls, and tests clear that
 * list after AnalyticsMgr.Init so that they compare just the calls they cause. Failures are
 * expected in the log, not as exceptions.
 */
using System.Text.Json;

namespace Tazu.Launcher.Tests;

public class ServiceTests
{
    /// <summary>
    /// Details are read as key and value in turn: "x", 1, 7, "y" becomes {x=1, 7="y"}, so a key may
    /// be a number. Three details leave "y" without a value, and a repeated "x" is refused. Both
    /// log one error and send nothing, not even the valid first pair.
    /// </summary>
    [Theory]
    [InlineData("Analytics.Track(\"tap\", null)", null)]
    [InlineData("Analytics.Track(\"tap\", {x=1, 7=\"y\"})", null, "x", 1, 7, "y")]
    [InlineData(null, "打点位：tap 的数据不是key-value对应的！", "x", 1, "y")]
    [InlineData(null, "same key", "x", 1, "x", 2)]
    public void An_event_is_sent_whole_or_not_at_all(string? sent, string? error, params object[] details)
    {
        using var rig = new LaunchRig();
        AnalyticsMgr.Init();
        rig.Outside.Calls.Clear();
        AnalyticsMgr.Instance.Track("tap", details);

        Assert.Equal(sent, rig.Outside.Calls.SingleOrDefault());
        Assert.Equal(error is null ? 0 : 1, rig.Log.Errors.Count);
        // A null error cannot reach the Contains here, since the count above has already proved
        // the log empty for those rows.
        Assert.All(rig.Log.Errors, entry => Assert.Contains(error!, entry));
    }

    [Fact]
    public void Each_change_of_a_property_sends_its_whole_map()
    {
        using var rig = new LaunchRig();
        AnalyticsMgr.Init();
        rig.Outside.Calls.Clear();
        AnalyticsMgr analytics = AnalyticsMgr.Instance;
        // The empty AB value sends nothing, which is why five setters lead to four expected calls.
        analytics.SetSuperProperties_ABTest("");
        analytics.SetSuperProperties_Hotfix(2);
        // One call adds both client_version and platform, and hotfix=2 from the call before is
        // sent again with them. User properties grow in a map of their own.
        analytics.SetSuperProperties("1.2.3");
        analytics.SetUserInfo("name", "Ada");
        analytics.SetUserInfo("level", 1.5);

        Assert.Equal(
            [
                "Analytics.SetSuperProperties({hotfix=2})",
                "Analytics.SetSuperProperties({hotfix=2, client_version=\"1.2.3\", platform=\"android\"})",
                "Analytics.SetUserProperties({name=\"Ada\"})",
                "Analytics.SetUserProperties({name=\"Ada\", level=1.5})",
            ],
            rig.Outside.Calls);
    }

    [Fact]
    public void The_game_starts_without_analytics_and_events_are_refused()
    {
        using var rig = new LaunchRig();
        // Makes the outside call fail during the launch. The game must still play version 1, and
        // the exact error list allows one entry for the failed start and one for a refused use.
        rig.Outside.Failing.Add("Analytics.Init");
        rig.System.Platform = PlatformCode.WindowsEditor;
        rig.Serve(1);
        rig.Start();

        Assert.Equal(1, rig.PlayedVersion());
        Assert.DoesNotContain(rig.Outside.Calls, call => call.Contains("Analytics."));
        Assert.Equal(["Analytics.Init has failed.", "The analytics manager is not initialised."], rig.Log.Errors);
    }

    [Fact]
    public void A_developers_AB_value_is_valid_JSON_whatever_its_parameters_hold()
    {
        // The quote in the key, and the backslash and line break in the value, would break JSON
        // that was joined without escaping. Reading the second test back must give the same
        // characters.
        var asset = new ABTestScriptableObject { paramValueDic = { ["a"] = "1", ["b\""] = "\\\n" } };
        Assert.Equal("", asset.GetYoxaABTestValue());

        asset.IsABTestMode = true;
        JsonElement[] tests = [.. JsonElement.Parse(asset.GetYoxaABTestValue()).EnumerateArray()];
        // Comparing raw text fixes the order of the fields and the value "1" as a string, not a
        // number.
        Assert.Equal(
            """{"test_id":22,"variant_code":"a","params":[{"test_id":22,"variant_code":"a","params_name":"a","""
            + "\"value\":\"1\",\"variant_name\":\"Variant_a\",\"ratio\":50}]}",
            tests[0].GetRawText());
        JsonElement second = tests[1].GetProperty("params")[0];
        Assert.Equal(("b\"", "\\\n"), ($"{second.GetProperty("params_name")}", $"{second.GetProperty("value")}"));
    }
}
