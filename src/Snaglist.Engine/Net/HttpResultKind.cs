namespace Snaglist.Engine.Net;

/// <summary>How a GET ended: with a body, without reaching an answer, or with an error status.</summary>
public enum HttpResultKind
{
    Success,
    NetworkError,
    HttpError,
}
