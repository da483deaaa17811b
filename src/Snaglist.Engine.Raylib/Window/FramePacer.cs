using Snaglist.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>
/// Holds Raylib's frame rate to the one the game asks for (60 when it asks for none), or lifts the cap while the
/// game runs unpaced behind a loader, telling Raylib only when it changes.
/// </summary>
internal sealed class FramePacer
{
    private const int DefaultFrameRate = 60;

    // Raylib's own "no cap".
    private const int Unpaced = 0;

    private readonly ApplicationState _application;
    private int _appliedFrameRate = -1;

    public FramePacer(ApplicationState application) => _application = application;

    public void Apply()
    {
        var rate = _application.TargetFrameRate;
        if (rate <= 0)
        {
            rate = DefaultFrameRate;
        }
        if (_application.RunsUnpaced)
        {
            rate = Unpaced;
        }
        if (rate != _appliedFrameRate)
        {
            SetTargetFPS(rate);
            _appliedFrameRate = rate;
        }
    }
}
