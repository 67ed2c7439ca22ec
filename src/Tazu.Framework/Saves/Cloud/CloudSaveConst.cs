namespace Tazu.Framework;

/// <summary>The preferences in which a cloud save notes its account and hands a download to the launcher.</summary>
public static class CloudSaveConst
{
    /// <summary>The key of the logged-in account's id.</summary>
    public const string CloudSaveKey = "CloudSaveKey";

    /// <summary>The key of an integer that is 1 while a downloaded save waits for the next start.</summary>
    public const string TempDataKey = "TempDataKey";

    /// <summary>The key of the waiting save, which is an archive data string.</summary>
    public const string TempDataJsonValue = "TempDataJsonValue";

    /// <summary>The account id that means nobody is logged in.</summary>
    public const string defaultValue = "Test";
}
