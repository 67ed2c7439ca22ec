namespace Tazu.Launcher.Tests;

public class LaunchTests
{
    [Fact]
    public void The_first_run_updates_and_the_second_is_up_to_date()
    {
        using var rig = new LaunchRig();
        rig.Publish(2);
        rig.Serve(2);
        rig.Outside.ABTestValue = "variant b";
        rig.Start();

        Assert.Equal(CheckHotfix, rig.State);
        Assert.Equal(rig.Translate("hotfix_2"), rig.Loading.desc.Content);
        Assert.Equal((true, 60), (Screen.NeverSleeps, Time.TargetFrameRate));
        Assert.Equal(2, rig.PlayedVersion());
        Assert.Equal([Launch, CheckHotfix, DownloadAssets, SyncArchive, GetABTestParams, StartGame], rig.Road);
        Assert.Equal(
            [
                "SecondAnalytics.Init()",
                "CrashReporter.SetDebugMode(False)",
                "CrashReporter.Init(\"00000000aa\")",
                "CrashReporter.EnableExceptionHandler()",
                "CrashReporter.SetUserId(\"headless\")",
                $"Analytics.Init(\"{AnalyticsMgr.APPID}\", \"https://example.org/events\")",
                "Activity.SetYoxaAdjustID(\"distinct\", \"\")",
                "Analytics.EnableAutomaticEvents(35)",
                "Activity.InitYoxaSDK()",
                "Activity.GetVersion()",
                "Analytics.Track(\"hotfix_check\", {status=0})",
                "Analytics.Track(\"enter_game\", {phase=1, status=\"true\", errorcode=\"\"})",
                "Activity.GetYoxaABTestValue()",
            ],
            rig.Outside.Calls);
        Assert.Equal("/App:1.0.0/Res:2", rig.Loading.bottomDesc.Content);
        Assert.Equal("variant b", ABTestParamsGetHelper.ABTestParams);
        Assert.False(BaseEntity.UICtrl.HasOpen<LoadingWindow>());
        Assert.False(GameLauncher.Instance.IsAlive);
        Assert.True(CrashReporterInit.Instance.IsAlive);
        Assert.Equal(0, BaseEntity.TestCtrl.Transform.ChildCount);
        Assert.Empty(rig.Log.Errors.Concat(rig.Log.Warnings));

        rig.Restart();
        Assert.Equal(2, rig.PlayedVersion());
        Assert.Equal([Launch, CheckHotfix, SyncArchive, GetABTestParams, StartGame], rig.Road);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void With_updates_off_nothing_is_asked_and_a_failed_AB_read_costs_only_the_usual_wait()
    {
        using var rig = new LaunchRig();
        YoxaGameConfig.Instance._enableResHotfix = false;
        rig.Outside.Failing.Add("Activity.GetYoxaABTestValue");
        rig.Start();

        rig.App.StepSeconds(2.9f);
        Assert.Equal((GetABTestParams, 0.8f), (rig.State, rig.Loading.loadProgress.Value));
        rig.App.StepSeconds(0.2f);
        Assert.Equal(StartGame, rig.State);
        Assert.Equal(1, rig.PlayedVersion());
        Assert.Empty(rig.Events("hotfix_check"));
        Assert.Equal("", ABTestParamsGetHelper.ABTestParams);
        Assert.Contains("GetYoxaABTestValue has failed", Assert.Single(rig.Log.Errors));
    }

    [Theory]
    [InlineData(1, "Hero|*|cloud|*|", "cloud", null)]
    [InlineData(0, "Hero|*|cloud|*|", "local", null)]
    [InlineData(1, " ", "local", "Error cloud archive data: ")]
    public void A_waiting_cloud_save_is_applied_once(int isWaiting, string archive, string expected, string? error)
    {
        using var rig = new LaunchRig();
        YoxaGameConfig.Instance._enableResHotfix = false;
        Preferences.SetString("Hero", "local");
        Preferences.SetInt("TempDataKey", isWaiting);
        Preferences.SetString("TempDataJsonValue", archive);
        rig.Start();

        Assert.Equal((expected, 0), (Preferences.GetString("Hero"), Preferences.GetInt("TempDataKey")));
        Assert.Equal(error, rig.Log.Errors.SingleOrDefault());
        Assert.Equal(GetABTestParams, rig.State);
    }

    [Theory]
    [InlineData("UI_Attribute_AOT", "Error cannot find Aot uiattribute Config!")]
    [InlineData("Config_Language_AOT", "Error cannot find Aot Language Config!")]
    public void The_launch_goes_on_without_a_missing_table(string table, string error)
    {
        using var rig = new LaunchRig();
        File.Delete(rig.App.Folder[$"resources/Configs/{table}.txt"]);
        rig.Start();

        Assert.Equal(error, rig.Log.Errors[0]);
        Assert.Equal(CheckHotfix, rig.State);
    }

    [Fact]
    public void A_short_row_of_the_window_table_stops_the_launch()
    {
        using var rig = new LaunchRig();
        rig.EditResource("Configs/UI_Attribute_AOT.txt", "UI/UITipAot", "");
        rig.Start();

        Assert.Contains("has 10 cells", rig.Log.Errors[0]);
        Assert.Equal(Launch, rig.State);
    }

    [Fact]
    public void Faulted_tasks_reach_the_error_log_with_the_trace_they_carry()
    {
        using var rig = new LaunchRig();
        YoxaGameConfig.Instance._enableResHotfix = false;
        rig.Start();
        var plain = new IOException("plain");
        var traced = new IOException("traced") { Data = { ["StackTrace"] = "at the game" } };
        Task.FromException(plain).Forget();
        Task.FromException(traced).Forget();

        Assert.Equal(
            [new(LogKind.Error, $"{plain}"), new(LogKind.Error, $"at the game\n{traced}")],
            rig.Log.Entries.TakeLast(2));
    }
}
