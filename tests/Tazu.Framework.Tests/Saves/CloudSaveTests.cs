/*
 * Runs the cloud save controller against a recording service and checks which calls reach that
 * service. RecordingService adds the name of each overridden call to the static list Calls, and
 * event listeners add their event names to the same list, so one comparison covers both what
 * happened and in what order. InitCtrlByHelper has to come first, since it gives the controller
 * the service that the later operations end in. Each test does this inside its own TestApp, whose
 * framework supplies the preferences, the events and the log.
 */
using System.Runtime.CompilerServices;

namespace Tazu.Framework.Tests;

public class CloudSaveTests
{
    /// <summary>
    /// Static because the controller makes the service from a type argument, which leaves the test
    /// no instance to ask.
    /// </summary>
    private static readonly List<string> Calls = [];

    /// <summary>
    /// xUnit builds a new instance for each test case and runs the cases of one class in turn, so
    /// the shared list starts empty every time.
    /// </summary>
    public CloudSaveTests() => Calls.Clear();

    private static CloudSaveCtrl Cloud => Entity.GetCtrl<CloudSaveCtrl>()!;

    [Theory]
    [InlineData(false, false, null, "")]
    [InlineData(false, false, true, "")]
    [InlineData(false, true, null, "CloudRecovery")]
    [InlineData(true, true, null, "CloudSave CloudRecovery")]
    [InlineData(true, true, false, "CloudRecovery")]
    public void Transfers_need_a_login_and_uploads_need_leave_too(bool atInit, bool now, bool? leave, string reached)
    {
        using TestApp app = new TestApp().WithFramework();
        // Whether the login is stored before or after the init decides the upload: with no call of
        // SetCanUpload, row four uploads and row two, which stores the same login later, only
        // recovers.
        if (atInit)
            Preferences.SetString("CloudSaveKey", "ada");
        Cloud.InitCtrlByHelper<RecordingService>();
        if (now)
            Preferences.SetString("CloudSaveKey", "ada");
        // Null leaves the permission as the init set it. In row five false blocks an upload that
        // row four lets through, while recovery goes on.
        if (leave is { } canUpload)
            Cloud.SetCanUpload(canUpload);

        Cloud.CloudSave();
        Cloud.CloudRecovery();

        // The first entry is the Awake of the init, so only what the two transfers reached is
        // compared.
        Assert.Equal(reached, string.Join(' ', Calls.Skip(1)));
        // Without a stored login the account still reads "Test", so a name here is no proof of a
        // login.
        Assert.Equal(now ? "ada" : "Test", Cloud.LoginAccont);
        Assert.Equal(["Cloud Hepler Init Name:Recorder"], app.Log.Infos);
    }

    [Fact]
    public void Each_result_reaches_its_hook_and_then_raises_its_event()
    {
        using TestApp app = new TestApp().WithFramework();
        (Action Operation, string Hook, string? Event)[] steps =
        [
            (Cloud.InitCtrlByHelper<RecordingService>, "Awake", null),
            (Cloud.CloudLogin, "Login", null),
            (Cloud.CloudLoginOut, "LoginOut", null),
            (Cloud.DiscardTempData, "ClearTemporaryData", null),
            (() => Cloud.LoginSuccess(" ada"), "OnLoginSuccess ada", "Event_CloudSave_LoginSuccess"),
            (Cloud.LoginFail, "OnLoginFail", "Event_CloudSave_LoginFail"),
            (Cloud.LoginOutSuccess, "OnLoginOutSuccess", "Event_CloudSave_LogoutSuccess"),
            (Cloud.LoginOutFail, "OnLoginOutFail", "Event_CloudSave_LogoutFail"),
            (Cloud.SaveCloudSuccess, "OnCloudSaveSuccess", null),
            (Cloud.SaveCloudFail, "OnCloudSaveFail", null),
            (() => Cloud.LoadCloudSuccess(" save"), "OnCloudRecoverySuccess save", "Event_CloudSave_RecoverySuccess"),
            (Cloud.LoadCloudFail, "OnCloudRecoveryFail", "Event_CloudSave_RecoveryFail"),
            (Cloud.LoadCloudIsEmpty, "OnCloudRecoveryIsEmpty", "Event_CloudSave_RecoveryIsEmpty"),
        ];
        foreach (string name in steps.Select(step => step.Event).OfType<string>())
            BaseEntity.EventCtrl.AddListener(name, _ => Calls.Add(name));

        // The order of the steps matters: the first one installs the service on which the others
        // rely.
        foreach ((Action operation, string hook, string? raised) in steps)
        {
            Calls.Clear();
            operation();
            // List equality also fixes the order, so an event raised ahead of its hook would fail.
            Assert.Equal(raised is null ? [hook] : [hook, raised], Calls);
        }
    }

    private sealed class RecordingService : BaseCloudSave
    {
        public override string Name => "Recorder";

        public override void Awake() => Record();
        public override void Login() => Record();
        public override void OnLoginSuccess(string id) => Record(id);
        public override void OnLoginFail() => Record();
        public override void LoginOut() => Record();
        public override void OnLoginOutSuccess() => Record();
        public override void OnLoginOutFail() => Record();
        public override void WriteTemporaryData(string json) => Record(json);
        public override void ClearTemporaryData() => Record();
        public override void CloudSave() => Record();
        public override void OnCloudSaveSuccess() => Record();
        public override void OnCloudSaveFail() => Record();
        public override void CloudRecovery() => Record();
        public override void OnCloudRecoverySuccess(string json) => Record(json);
        public override void OnCloudRecoveryIsEmpty() => Record();
        public override void OnCloudRecoveryFail() => Record();
        public override void ClearCloudSave() => Record();

        /// <summary>
        /// The compiler fills in the name of the calling override. Arguments are passed with a
        /// leading space, so OnLoginSuccess(" ada") is noted as "OnLoginSuccess ada".
        /// </summary>
        private static void Record(string argument = "", [CallerMemberName] string call = "") =>
            Calls.Add(call + argument);
    }
}
