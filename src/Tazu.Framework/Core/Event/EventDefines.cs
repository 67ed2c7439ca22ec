namespace Tazu.Framework;

/// <summary>The names of the framework's events. Derive from it to add your own.</summary>
public class EventDefines
{
    /// <summary>The current language has changed. No payload.</summary>
    public const string Event_Change_Language = nameof(Event_Change_Language);

    /// <summary>The back key was pressed. No payload.</summary>
    public const string Event_Click_BackKey = nameof(Event_Click_BackKey);

    /// <summary>The app is pausing or quitting. No payload.</summary>
    public const string Event_Pause_Application = nameof(Event_Pause_Application);

    /// <summary>The app is back in the foreground. No payload.</summary>
    public const string Event_Resume_Application = nameof(Event_Resume_Application);

    /// <summary>For game code to raise: a new day has begun.</summary>
    public const string Event_Time_Day_Change = nameof(Event_Time_Day_Change);

    /// <summary>For game code to raise: the player is back after time away.</summary>
    public const string Event_ResumeFromOffline = nameof(Event_ResumeFromOffline);

    /// <summary>Opens the loading window. Payload: a bool.</summary>
    public const string Event_ShowLoadingWindow = nameof(Event_ShowLoadingWindow);

    /// <summary>Closes the loading window.</summary>
    public const string Event_HideLoadingWindow = nameof(Event_HideLoadingWindow);

    /// <summary>Moves the loading bar. Payload: two floats, the progress and the slide's seconds.</summary>
    public const string Event_LoadingProgress = nameof(Event_LoadingProgress);

    /// <summary>Empties the loading bar.</summary>
    public const string Event_ResetLoadingProgress = nameof(Event_ResetLoadingProgress);

    /// <summary>Sets the loading window's text. Payload: a string.</summary>
    public const string Event_LoadingDescription = nameof(Event_LoadingDescription);

    /// <summary>A window is about to show. Payload: its id, an int.</summary>
    public const string Event_UIBeofreShow = nameof(Event_UIBeofreShow);

    /// <summary>A window has been shown. Payload: its id, an int.</summary>
    public const string Event_UIAfterShow = nameof(Event_UIAfterShow);

    /// <summary>A window is about to hide. Payload: its id, an int.</summary>
    public const string Event_UIBeofreHide = nameof(Event_UIBeofreHide);

    /// <summary>A window has been hidden. Payload: its id, an int.</summary>
    public const string Event_UIAfterHide = nameof(Event_UIAfterHide);

    /// <summary>Tells whether a full-screen window is showing. Payload: a bool.</summary>
    public const string Event_Has_FullScreen_Window = nameof(Event_Has_FullScreen_Window);

    /// <summary>An awaited window has begun to load. Payload: its id, an int.</summary>
    public const string Event_UIAsyncStartLoad = nameof(Event_UIAsyncStartLoad);

    /// <summary>An awaited window has finished loading. No payload.</summary>
    public const string Event_UIAsyncEndLoad = nameof(Event_UIAsyncEndLoad);

    /// <summary>For game code to raise: a cloud login begins.</summary>
    public const string Event_Cloud_StartLogin = nameof(Event_Cloud_StartLogin);

    /// <summary>The cloud login succeeded. No payload.</summary>
    public const string Event_CloudSave_LoginSuccess = nameof(Event_CloudSave_LoginSuccess);

    /// <summary>The cloud login failed. No payload.</summary>
    public const string Event_CloudSave_LoginFail = nameof(Event_CloudSave_LoginFail);

    /// <summary>For game code to raise: a cloud logout begins.</summary>
    public const string Event_Cloud_StartLogout = nameof(Event_Cloud_StartLogout);

    /// <summary>The cloud logout succeeded. No payload.</summary>
    public const string Event_CloudSave_LogoutSuccess = nameof(Event_CloudSave_LogoutSuccess);

    /// <summary>The cloud logout failed. No payload.</summary>
    public const string Event_CloudSave_LogoutFail = nameof(Event_CloudSave_LogoutFail);

    /// <summary>The cloud save was recovered. No payload.</summary>
    public const string Event_CloudSave_RecoverySuccess = nameof(Event_CloudSave_RecoverySuccess);

    /// <summary>The cloud save could not be recovered. No payload.</summary>
    public const string Event_CloudSave_RecoveryFail = nameof(Event_CloudSave_RecoveryFail);

    /// <summary>The cloud holds no save. No payload.</summary>
    public const string Event_CloudSave_RecoveryIsEmpty = nameof(Event_CloudSave_RecoveryIsEmpty);

    /// <summary>For game code to raise: the player keeps the local save.</summary>
    public const string Event_CloudSave_UseLocalArchive = nameof(Event_CloudSave_UseLocalArchive);

    /// <summary>For game code to raise: the player takes the cloud save.</summary>
    public const string Event_CloudSave_UseRemoteArchive = nameof(Event_CloudSave_UseRemoteArchive);
}
