/*
 * Checks that HttpGetter turns each outcome, from a 200 answer to an unusable address, into an
 * HttpResult whose callback runs while the runtime steps a frame. The network tests mostly go
 * through GetAndStep, which starts a request and keeps stepping until the callback has stored a
 * result. Two tests step by hand instead, because the moment of the callback is what they check.
 * xUnit builds a new instance for each test, so no runtime is shared between them.
 */
using System.Diagnostics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Net;

namespace Snaglist.Engine.Tests.Net;

public sealed class HttpGetterTests : IDisposable
{
    /// <summary>
    /// Used both as the request timeout and as the limit on the tests' own waiting.
    /// </summary>
    private static readonly TimeSpan s_generous = TimeSpan.FromSeconds(10);
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Get_Success_DeliversTheBody()
    {
        using var server = new LoopbackServer(200, "OK", "{\"price\": 120} ✓");

        var result = GetAndStep(server.Url, s_generous);

        Assert.Equal(HttpResultKind.Success, result.Kind);
        Assert.Equal(200, result.StatusCode);
        // The tick takes three bytes in UTF-8, so this fails if the body is decoded as ASCII or
        // Latin-1.
        Assert.Equal("{\"price\": 120} ✓", result.Text);
        Assert.Equal("", result.Error);
    }

    [Fact]
    public void Get_ErrorStatus_ReportsCodeAndErrorText()
    {
        using var server = new LoopbackServer(500, "Internal Server Error", "broken");

        var result = GetAndStep(server.Url, s_generous);

        Assert.Equal(HttpResultKind.HttpError, result.Kind);
        Assert.Equal(500, result.StatusCode);
        Assert.Equal("HTTP 500 Internal Server Error", result.Error);
        Assert.Equal("broken", result.Text);
    }

    [Fact]
    public void Get_ARedirect_IsNotFollowed_AndEndsAsAnErrorWithItsCode()
    {
        // Following the redirect would end here with a 200 and the text "followed", so the
        // assertions below would fail.
        using var elsewhere = new LoopbackServer(200, "OK", "followed");
        using var server = new LoopbackServer(302, "Found", "", location: elsewhere.Url);

        var result = GetAndStep(server.Url, s_generous);

        Assert.Equal(HttpResultKind.HttpError, result.Kind);
        Assert.Equal(302, result.StatusCode);
        Assert.Equal("HTTP 302 Found: redirects are not followed", result.Error);
    }

    [Fact]
    public void Get_ServerSlowerThanTheTimeOut_EndsAsNetworkErrorInTime()
    {
        using var server = new LoopbackServer(200, "OK", "late", delay: TimeSpan.FromSeconds(8));
        var clock = Stopwatch.StartNew();

        var result = GetAndStep(server.Url, TimeSpan.FromMilliseconds(200));

        Assert.Equal(HttpResultKind.NetworkError, result.Kind);
        Assert.Contains("timed out", result.Error, StringComparison.Ordinal);
        // Five seconds lies between the 200 ms timeout and the 8 s answer, so passing means the
        // getter gave up by itself.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
    }

    [Fact]
    public void Get_RefusedConnection_EndsAsNetworkError()
    {
        var result = GetAndStep(LoopbackServer.RefusingUrl(), s_generous);

        Assert.Equal(HttpResultKind.NetworkError, result.Kind);
        Assert.Equal(0, result.StatusCode);
        Assert.NotEqual("", result.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("127.0.0.1/no-scheme")]
    [InlineData("")]
    public void Get_AddressThatIsNotHttp_CompletesWithAnErrorOnTheNextFrame(string url)
    {
        var getter = _runtime.Module<HttpGetter>();
        HttpResult? result = null;

        getter.Get(url, s_generous, r => result = r);
        // Still null right after Get: even an address rejected at once must not call back from
        // inside the call. One step then has to be enough.
        Assert.Null(result);
        _runtime.Step(1f / 60f);

        Assert.NotNull(result);
        Assert.Equal(HttpResultKind.NetworkError, result.Kind);
    }

    [Fact]
    public void Completion_RunsOnlyWhenTheRuntimeStepsAFrame_OnTheSteppingThread()
    {
        using var server = new LoopbackServer(200, "OK", "done");
        var getter = _runtime.Module<HttpGetter>();
        HttpResult? result = null;
        var completionThread = -1;

        getter.Get(server.Url, s_generous, r =>
        {
            result = r;
            completionThread = Environment.CurrentManagedThreadId;
        });
        // Waits without stepping until the completion is queued, so the null check below shows
        // that a finished request still waits for a frame.
        var posted = SpinWait.SpinUntil(() => _runtime.MainThread.PendingCount > 0, s_generous);
        Assert.True(posted);
        Assert.Null(result);
        _runtime.Step(1f / 60f);

        Assert.NotNull(result);
        Assert.True(result.IsSuccess);
        Assert.Equal(Environment.CurrentManagedThreadId, completionThread);
    }

    private HttpResult GetAndStep(string url, TimeSpan timeout)
    {
        HttpResult? result = null;
        _runtime.Module<HttpGetter>().Get(url, timeout, r => result = r);
        var clock = Stopwatch.StartNew();
        // The callback runs inside Step on this thread, so result needs no locking. The sleep
        // gives the request time to progress between frames.
        while (result is null && clock.Elapsed < s_generous)
        {
            Thread.Sleep(5);
            _runtime.Step(1f / 60f);
        }
        return result ?? throw new TimeoutException($"No completion for {url} within {s_generous}.");
    }
}
