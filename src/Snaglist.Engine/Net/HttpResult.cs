namespace Snaglist.Engine.Net;

/// <summary>
/// The outcome of an <see cref="HttpGetter"/> request: the body text on success; the reason when no answer
/// came (refused, time-out, bad address); the status code and its error text for an error status.
/// </summary>
public sealed class HttpResult
{
    private HttpResult(HttpResultKind kind, int statusCode, string text, string error)
    {
        Kind = kind;
        StatusCode = statusCode;
        Text = text;
        Error = error;
    }

    public HttpResultKind Kind { get; }

    public bool IsSuccess => Kind == HttpResultKind.Success;

    /// <summary>The HTTP status code; 0 when no answer came.</summary>
    public int StatusCode { get; }

    /// <summary>The response body (also for an error status); empty when no answer came.</summary>
    public string Text { get; }

    /// <summary>What went wrong, such as "HTTP 500 Internal Server Error"; empty on success.</summary>
    public string Error { get; }

    public static HttpResult Success(int statusCode, string text) => new(HttpResultKind.Success, statusCode, text, "");

    public static HttpResult NetworkError(string error) => new(HttpResultKind.NetworkError, 0, "", error);

    public static HttpResult HttpError(int statusCode, string error, string text) => new(HttpResultKind.HttpError, statusCode, text, error);

    public override string ToString() => IsSuccess ? $"Success {StatusCode}" : $"{Kind}: {Error}";
}
