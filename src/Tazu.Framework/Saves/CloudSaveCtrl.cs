using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Drives the game's <see cref="BaseCloudSave"/>, and passes the service's results first to its hooks and then to the
/// event bus. Call <see cref="InitCtrlByHelper{T}"/> before anything else.
/// </summary>
public sealed class CloudSaveCtrl : BaseCtrl
{
    private BaseCloudSave? _helper;

    /// <summary>Whether <see cref="CloudSave"/> may upload. A later login does not switch it on.</summary>
    public bool CanUpload { get; private set; }

    /// <summary>The name of the cloud-save object.</summary>
    public string HelperName => Helper.Name;

    /// <summary>Whether an account is logged in.</summary>
    public bool IsLogin => Helper.IsLogin();

    /// <summary>The logged-in account's id, or <see cref="CloudSaveConst.defaultValue"/>.</summary>
    public string LoginAccont => BaseCloudSave.StoredAccount;

    private BaseCloudSave Helper =>
        _helper ?? throw new InvalidOperationException($"Call {nameof(InitCtrlByHelper)} first.");

    /// <summary>Installs a new cloud-save object, and allows uploads if it is logged in.</summary>
    public void InitCtrlByHelper<T>() where T : BaseCloudSave, new()
    {
        _helper = new T();
        _helper.Awake();
        CanUpload = IsLogin;
        Log.Info($"Cloud Hepler Init Name:{HelperName}");
    }

    /// <summary>Allows or forbids uploads.</summary>
    public void SetCanUpload(bool isupload) => CanUpload = isupload;

    /// <summary>Starts logging in.</summary>
    public void CloudLogin() => Helper.Login();

    /// <summary>Starts logging out.</summary>
    public void CloudLoginOut() => Helper.LoginOut();

    /// <summary>Starts an upload, if an account is logged in and uploads are allowed.</summary>
    public void CloudSave()
    {
        if (IsLogin && CanUpload)
            Helper.CloudSave();
    }

    /// <summary>Starts a download, if an account is logged in.</summary>
    public void CloudRecovery()
    {
        if (IsLogin)
            Helper.CloudRecovery();
    }

    /// <summary>Drops a downloaded save that waits for the next start.</summary>
    public void DiscardTempData() => Helper.ClearTemporaryData();

    /// <summary>Reports that an account was logged in.</summary>
    public void LoginSuccess(string accoundtId)
    {
        Helper.OnLoginSuccess(accoundtId);
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_LoginSuccess);
    }

    /// <summary>Reports that logging in failed.</summary>
    public void LoginFail()
    {
        Helper.OnLoginFail();
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_LoginFail);
    }

    /// <summary>Reports that the account was logged out.</summary>
    public void LoginOutSuccess()
    {
        Helper.OnLoginOutSuccess();
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_LogoutSuccess);
    }

    /// <summary>Reports that logging out failed.</summary>
    public void LoginOutFail()
    {
        Helper.OnLoginOutFail();
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_LogoutFail);
    }

    /// <summary>Reports that the upload is done. No event is raised.</summary>
    public void SaveCloudSuccess() => Helper.OnCloudSaveSuccess();

    /// <summary>Reports that the upload failed. No event is raised.</summary>
    public void SaveCloudFail() => Helper.OnCloudSaveFail();

    /// <summary>Reports a downloaded save with its text.</summary>
    public void LoadCloudSuccess(string msg)
    {
        Helper.OnCloudRecoverySuccess(msg);
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_RecoverySuccess);
    }

    /// <summary>Reports that the download failed.</summary>
    public void LoadCloudFail()
    {
        Helper.OnCloudRecoveryFail();
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_RecoveryFail);
    }

    /// <summary>Reports that the service holds no save.</summary>
    public void LoadCloudIsEmpty()
    {
        Helper.OnCloudRecoveryIsEmpty();
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_CloudSave_RecoveryIsEmpty);
    }
}
