using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>The window's entries in the status report: its size, antialiasing, renderer and closing screenshot.</summary>
internal sealed class WindowStatus : IStatusSource
{
    private readonly RaylibHost _host;

    public WindowStatus(RaylibHost host) => _host = host;

    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["window"] = _host.Size.ToString();
        status["antialias"] = _host.Antialias ? "on" : "off";
        status["glRenderer"] = _host.GlRenderer;
        if (_host.ScreenshotWritten is { } shot)
        {
            status["screenshot"] = shot;
        }
    }
}
