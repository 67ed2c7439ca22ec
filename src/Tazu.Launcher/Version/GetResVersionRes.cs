namespace Tazu.Launcher;

/// <summary>The envelope of the version reply.</summary>
public class GetResVersionRes
{
    /// <summary>200, or an error code of the backend.</summary>
    public int code;

    /// <summary>The backend's message, which explains an error code.</summary>
    public string? msg;

    /// <summary>The JSON of a <see cref="ResVersionInfo"/>, encrypted and written in Base64.</summary>
    public string? secret_data;
}
