using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The launcher's own event names, beside the framework's.</summary>
public class EventDefineAOT : EventDefines
{
    /// <summary>Reserved for game code; the launcher neither raises nor handles it.</summary>
    public const string Event_TestStartGame = nameof(Event_TestStartGame);

    /// <summary>A row of the test-save list was clicked. It carries the save's id as an <see cref="int"/>.</summary>
    public const string Event_OnClickArchiveItem = nameof(Event_OnClickArchiveItem);

    /// <summary>For game code to raise with the player's user id as a <see cref="ulong"/>.</summary>
    public const string Account_SetAccountInfo_Success = nameof(Account_SetAccountInfo_Success);

    /// <summary>The app's version is known. It carries the text "X.Y.Z".</summary>
    public const string Event_OnGetLocalAppVersion = nameof(Event_OnGetLocalAppVersion);

    /// <summary>The device's resource version is known, or has changed. It carries an <see cref="int"/>.</summary>
    public const string Event_OnGetLocalResVersion = nameof(Event_OnGetLocalResVersion);
}
