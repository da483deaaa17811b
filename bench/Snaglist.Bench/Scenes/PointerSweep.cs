using System.Numerics;
using Snaglist.Engine.Input;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// A pointer that looks around as a player does, one frame at a time: it presses, sweeps sideways for a number of
/// frames, lifts for a few, then presses again and sweeps back the other way. Made once; its frames allocate nothing.
/// </summary>
internal sealed class PointerSweep(int sweepFrames, int liftedFrames, float startX, float y, float stepX, float risePerFrame = 0f)
{
    private int _frame;
    private float _x = startX;

    /// <summary>The pointer of the next frame.</summary>
    public PointerState Next()
    {
        var phase = _frame % (sweepFrames + liftedFrames);
        var direction = _frame / (sweepFrames + liftedFrames) % 2 == 0 ? 1f : -1f;
        _frame++;
        if (phase == 0)
        {
            return new PointerState(true, true, false, new Vector3(_x, y, 0f));
        }
        if (phase < sweepFrames)
        {
            _x += direction * stepX;
            return new PointerState(false, true, false, new Vector3(_x, y + direction * risePerFrame * phase, 0f));
        }
        return phase == sweepFrames
            ? new PointerState(false, false, true, new Vector3(_x, y, 0f))
            : PointerState.Idle(new Vector3(_x, y, 0f));
    }
}
