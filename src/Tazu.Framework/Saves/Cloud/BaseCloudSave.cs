using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// What the game derives to talk to its platform's cloud-save service. It reports each answer to
/// <see cref="CloudSaveCtrl"/>, which calls the matching hook here and then tells the rest of the game.
/// </summary>
public abstract class BaseCloudSave
{
    /// <summary>The service's name, for the log.</summary>
    public abstract string Name { get; }

    internal static string StoredAccount =>
        Preferences.GetString(CloudSaveConst.CloudSaveKey, CloudSaveConst.defaultValue);

    /// <summary>Sets the object up, once, right after it is created.</summary>
    public abstract void Awake();

    /// <summary>Whether an account is logged in; by default, whether the preferences name one.</summary>
    public virtual bool IsLogin() => StoredAccount != CloudSaveConst.defaultValue;

    /// <summary>Starts logging in.</summary>
    public abstract void Login();

    /// <summary>The service logged in the account of that id.</summary>
    public abstract void OnLoginSuccess(string id);

    /// <summary>Logging in failed.</summary>
    public abstract void OnLoginFail();

    /// <summary>Starts logging out.</summary>
    public abstract void LoginOut();

    /// <summary>The service logged the account out.</summary>
    public abstract void OnLoginOutSuccess();

    /// <summary>Logging out failed.</summary>
    public abstract void OnLoginOutFail();

    /// <summary>Keeps a downloaded save for the next start, as <see cref="CloudSaveConst"/> describes.</summary>
    public abstract void WriteTemporaryData(string json);

    /// <summary>Drops a save that was kept for the next start.</summary>
    public abstract void ClearTemporaryData();

    /// <summary>Starts uploading the save.</summary>
    public abstract void CloudSave();

    /// <summary>The upload is done.</summary>
    public abstract void OnCloudSaveSuccess();

    /// <summary>The upload failed.</summary>
    public abstract void OnCloudSaveFail();

    /// <summary>Starts downloading the save.</summary>
    public abstract void CloudRecovery();

    /// <summary>The save was downloaded, and this is its text.</summary>
    public abstract void OnCloudRecoverySuccess(string json);

    /// <summary>The service holds no save.</summary>
    public abstract void OnCloudRecoveryIsEmpty();

    /// <summary>The download failed.</summary>
    public abstract void OnCloudRecoveryFail();

    /// <summary>Deletes the save that the service holds.</summary>
    public abstract void ClearCloudSave();
}
