namespace Tazu.Launcher;

/// <summary>The ways in which a backend request can end.</summary>
public enum WebErrorTypeAot
{
    /// <summary>The reply holds a record.</summary>
    Success = 0,

    /// <summary>No reply came, or one with an HTTP error status.</summary>
    NetworkError = 1,

    /// <summary>The reply cannot be decoded.</summary>
    ParseResponseError = 2,

    /// <summary>The backend has answered with an error code of its own.</summary>
    ResponseCodeError = 3,
}

/// <summary>How a backend request has ended.</summary>
public struct WebErrorInfoAot
{
    /// <summary>The address that was requested.</summary>
    public string Url { get; private init; }

    /// <summary>The kind of failure, if any.</summary>
    public WebErrorTypeAot ErrorType { get; private set; }

    /// <summary>The HTTP status, or the backend's own code.</summary>
    public long RespCode { get; private set; }

    /// <summary>The text of the failure.</summary>
    public string ErrorInfo { get; private set; }

    /// <summary>A success.</summary>
    public static WebErrorInfoAot Create(string url) => Create(url, WebErrorTypeAot.Success, 0, "");

    /// <summary>Any outcome.</summary>
    public static WebErrorInfoAot Create(string url, WebErrorTypeAot errorType, long responseCode, string errorInfo) =>
        new() { Url = url, ErrorType = errorType, RespCode = responseCode, ErrorInfo = errorInfo };

    /// <summary>Replaces everything but the address.</summary>
    public void SetData(WebErrorTypeAot errorType, long responseCode, string errorInfo) =>
        this = Create(Url, errorType, responseCode, errorInfo);

    /// <summary>Whether the backend has answered with this error code.</summary>
    public readonly bool IsResponseErrorCode(int code) =>
        ErrorType == WebErrorTypeAot.ResponseCodeError && RespCode == code;

    /// <summary>The outcome without the address.</summary>
    public readonly string ToShortString() => $"【{ErrorType}】-【{RespCode}】-【{ErrorInfo}】";

    /// <inheritdoc/>
    public override readonly string ToString() =>
        $"URL:【{Url}】,WebErrorCode:【{ErrorType}】, RespCode:【{RespCode}】, ErrInfo:【{ErrorInfo}】";
}
