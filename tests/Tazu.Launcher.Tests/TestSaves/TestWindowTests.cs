/*
 * Drives the test window and its list of saves by clicking their buttons in a build whose start
 * scene has isTest set. StartTestBuild gives each test a started rig, and the saves live in
 * Preferences, so a test can damage them there or restart the rig to see what lasts. Window, List
 * and Rows look the objects up again at each use, which keeps them right after a restart or a
 * redraw.
 */
namespace Tazu.Launcher.Tests;

public class TestWindowTests
{
    private static ProtoTestArchiveCtrl Saves => ProtoTestArchiveCtrl.Instance;

    /// <summary>
    /// Inactive objects are searched too, so the window is found while it is hidden.
    /// </summary>
    private static TestWindow Window =>
        (TestWindow)BaseEntity.TestCtrl.SceneObject.GetComponentInChildren(typeof(TestWindow), includeInactive: true)!;

    private static ArchiveListWindow List => Window.archiveListWin;

    /// <summary>
    /// Takes a snapshot of the rows and drops those that are not running, so hidden rows do not
    /// count.
    /// </summary>
    private static ArchiveListItem[] Rows => [.. List.scrollRect.Content!.Children.ToArray()
        .Select(row => row.GetComponent<ArchiveListItem>()!).Where(row => row.IsRunning)];

    /// <summary>
    /// Writes the ids in row order with the selected one in brackets: "1[3]" means saves 1 and 3
    /// are listed and 3 is selected.
    /// </summary>
    private static string Listed =>
        string.Concat(Rows.Select(row => row.toggle.IsSelected ? $"[{row.id}]" : $"{row.id}"));

    [Fact]
    public void The_window_holds_the_launch_until_its_enter_button_and_goes_with_the_start_scene()
    {
        using LaunchRig rig = StartTestBuild();
        rig.Serve(1);
        // A version is being served, so after four seconds it is the open window alone that keeps
        // the state at Launch.
        rig.App.StepSeconds(4);
        Assert.Equal(Launch, rig.State);
        Assert.True(rig.Loading.testText.IsRunning);
        rig.Click(Window.cachedArchiveBtn);
        rig.Click(List.cancelBtn);

        // Kept in a local because the window is destroyed with the start scene, and looking it up
        // later would not find it.
        TestWindow window = Window;
        rig.Click(window.enterBtn);
        Assert.False(window.IsRunning);
        window.ShowTestWindow(true);
        Assert.False(window.enterBtn.IsRunning);

        Assert.Equal(1, rig.PlayedVersion());
        Assert.False(window.IsAlive);
        // A handler left in the router would keep the destroyed window reachable and call it on
        // the next click event.
        Assert.Null(BaseEntity.EventCtrl.Router.GetValueOrDefault(EventDefineAOT.Event_OnClickArchiveItem));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_save_kept_in_one_run_is_picked_in_the_next_and_becomes_the_save_file()
    {
        using LaunchRig rig = StartTestBuild();
        // A save without bytes is stored and listed like any other. It is refused when picked,
        // with an error and without setting KEY_USE_LOCAL_DATA.
        Saves.AddArchive("Empty", []);
        Saves.AddArchive("Boss", [1, 2, 255]);
        rig.Restart();
        rig.Click(Window.cachedArchiveBtn);
        Assert.Equal("存档数：<color=#00B722>2</color>", Window.cachedArchiveText.Content);
        Assert.Equal(["Empty", "Boss"], Rows.Select(row => row.nameLabel.Content));

        rig.Click(Rows[0].btn);
        rig.Click(List.confirmBtn);
        Assert.Equal(["存档数据异常！！"], rig.Log.Errors);
        Assert.False(Preferences.HasKey("KEY_USE_LOCAL_DATA"));

        rig.Click(Window.cachedArchiveBtn);
        // No brackets: the refused pick is not still selected when the list opens again.
        Assert.Equal("12", Listed);
        rig.Click(Rows[1].btn);
        rig.Click(List.confirmBtn);
        Assert.Equal([1, 2, 255], File.ReadAllBytes(rig.App.Folder["data/Ys19Ko.bin"]));
        Assert.Equal((1, false), (Preferences.GetInt("KEY_USE_LOCAL_DATA"), List.IsRunning));
    }

    /// <summary>
    /// Deleting 1 of 1, 2, 3 selects 2. Deleting 3 has no next save, so 2 is selected again. The
    /// new id is one above the highest left: 4 while 3 remains, 3 once it is gone, and 1 for an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "[2]3", 4)]
    [InlineData(3, 2, "1[3]", 4)]
    [InlineData(3, 3, "1[2]", 3)]
    [InlineData(1, 1, "", 1)]
    public void Deleting_selects_the_next_save_or_else_the_one_before(int count, int deleted, string left, int newId)
    {
        using LaunchRig rig = StartTestBuild();
        for (int i = 0; i < count; i++)
            Saves.AddArchive("Save", [1]);
        rig.Click(Window.cachedArchiveBtn);
        rig.Click(Rows[deleted - 1].btn);
        rig.Click(List.deleteBtn);

        Assert.Equal((left, newId), (Listed, Saves.GetNewID()));
        Assert.False(Preferences.HasKey($"PROTO_TEST_ARCHIVE_DETAIL_{deleted}"));
    }

    [Fact]
    public void A_full_list_a_damaged_save_and_a_damaged_list_are_only_logged()
    {
        using LaunchRig rig = StartTestBuild();
        // The list holds 20 saves, so the 21st attempt is the one that logs.
        for (int i = 0; i < 21; i++)
            Saves.AddArchive("Save", [1]);
        Assert.Equal(["无法存档！"], rig.Log.Errors);

        Preferences.SetString("PROTO_TEST_ARCHIVE_DETAIL_1", "{");
        rig.Click(Window.cachedArchiveBtn);
        // The damaged first save keeps its row with an empty name, and the saves after it are
        // still read.
        Assert.Equal((20, "", "Save"), (Rows.Length, Rows[0].nameLabel.Content, Rows[1].nameLabel.Content));

        Preferences.SetString("PROTO_TEST_ARCHIVE_IDS", "{");
        rig.Restart();
        Assert.Equal((0, Launch), (Saves.CurArchiveCount(), rig.State));
        Assert.Single(rig.Log.Errors);
    }

    [Fact]
    public void The_export_shares_a_dated_file_but_not_of_nothing_nor_in_the_editor()
    {
        using LaunchRig rig = StartTestBuild();
        rig.Outside.Calls.Clear();
        rig.Click(Window.uploadBtn);
        Assert.Contains("没有存档！上传失败！", rig.Log.Errors);

        // The index entry names the key Hero, and the export then writes that name and its
        // content, each followed by |*|.
        Preferences.SetString("EDITOR_DATA_TYPE_KEY", "Hero|S|");
        Preferences.SetString("Hero", "{}");
        BaseEntity.Platform.CurrentPlatform = PlatformCode.MacEditor;
        rig.Click(Window.uploadBtn);
        Assert.Equal("仅用于安卓手机..", Window.uploadResultText.Content);
        // The message clears itself in a little over a second.
        rig.App.StepSeconds(1.1f);
        Assert.Equal("", Window.uploadResultText.Content);
        Assert.Empty(rig.Outside.Calls);

        BaseEntity.Platform.CurrentPlatform = PlatformCode.AndroidPlayer;
        rig.Click(Window.uploadBtn);
        // The name is built from the clock after the click, so it matches only while the clock
        // still shows the second in which the file was written.
        string file = rig.App.Folder[$"data/{Time.LocalNow:yyyy_MM_dd_HH_mm_ss}.json"];
        Assert.Equal("Hero|*|{}|*|", File.ReadAllText(file));
        Assert.Equal([$"Activity.ArchiveShare(\"{file}\")"], rig.Outside.Calls);
    }

    private static LaunchRig StartTestBuild()
    {
        var rig = new LaunchRig();
        // The scene is edited before Start, because the launch reads the flag from it. The caller
        // owns the rig and disposes it.
        rig.EditResource("Start.scene", "\"isTest\": false", "\"isTest\": true");
        rig.Start();
        return rig;
    }
}
