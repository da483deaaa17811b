using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Net;

/// <summary>
/// HTTP GETs with a time-out on one shared <see cref="HttpClient"/>. A request runs off the main thread; its
/// completion is posted to the runtime's main-thread queue, so it runs at the start of a later frame, on the
/// thread that steps the runtime. Only http and https addresses are fetched, and a redirect is not followed: it
/// ends the request as an error, so nothing the request carries is sent on to an address it was not made for.
/// </summary>
public sealed class HttpGetter : IRuntimeModule, IDisposable
{
    /// <summary>The largest body read; a longer answer ends as a network error.</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    private static readonly HttpClient s_client = MakeClient();

    private readonly CancellationTokenSource _lifetime = new();
    private MainThreadQueue? _mainThread;

    /// <summary>Made by <see cref="Runtime.Module{T}"/>; completions go to that runtime's main thread.</summary>
    public HttpGetter()
    {
    }

    public HttpGetter(MainThreadQueue mainThread) => _mainThread = mainThread;

    public void Attach(Runtime runtime) => _mainThread = runtime.MainThread;

    /// <summary>
    /// Fetches <paramref name="url"/>; <paramref name="completion"/> later runs on the main thread with the
    /// outcome. An address that is not http or https completes with an error without being fetched.
    /// </summary>
    public void Get(string url, TimeSpan timeout, Action<HttpResult> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);
        var mainThread = _mainThread
            ?? throw new InvalidOperationException("This HttpGetter is not attached to a runtime; get it with runtime.Module<HttpGetter>().");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            var refused = HttpResult.NetworkError("Only http and https addresses can be fetched.");
            mainThread.Post(() => completion(refused));
            return;
        }
        var lifetime = _lifetime.Token;
        _ = Task.Run(async () =>
        {
            var result = await FetchAsync(uri, timeout, lifetime).ConfigureAwait(false);
            if (result is not null)
            {
                mainThread.Post(() => completion(result));
            }
        }, CancellationToken.None);
    }

    /// <summary>Abandons the requests in flight: their completions never run.</summary>
    public void Dispose() => _lifetime.Cancel();

    /// <summary>The outcome of one GET, or null when the getter was disposed meanwhile.</summary>
    private static async Task<HttpResult?> FetchAsync(Uri uri, TimeSpan timeout, CancellationToken lifetime)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
        deadline.CancelAfter(timeout);
        try
        {
            using var response = await s_client.GetAsync(uri, deadline.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code is >= 300 and < 400)
            {
                return HttpResult.HttpError(code, $"HTTP {code} {response.ReasonPhrase}".TrimEnd() + ": redirects are not followed", body);
            }
            return response.IsSuccessStatusCode
                ? HttpResult.Success(code, body)
                : HttpResult.HttpError(code, $"HTTP {code} {response.ReasonPhrase}".TrimEnd(), body);
        }
        catch (OperationCanceledException) when (lifetime.IsCancellationRequested)
        {
            return null;
        }
        catch (OperationCanceledException)
        {
            return HttpResult.NetworkError(
                $"The request timed out after {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s.");
        }
        catch (Exception ex)
        {
            // Refused, reset, unknown host, a body too long: all end the request without an answer.
            return HttpResult.NetworkError(ex.Message);
        }
    }

    private static HttpClient MakeClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Re-resolve names now and then instead of holding one connection for the whole run.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AllowAutoRedirect = false,
        };
        var client = new HttpClient(handler)
        {
            // Each request has its own time-out.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Snaglist/1.0");
        return client;
    }
}
