namespace Snaglist.Engine.Raylib.Input;

/// <summary>
/// Finds the clicks the window never saw: Raylib keeps only where the button is at the end of each frame, so a
/// press and release that arrive between two frames (a touch pad's tap, a scripted click) leave no trace there.
/// Fed the button events as the system reported them, it names the frames whose click Raylib missed.
/// </summary>
internal sealed class LostClickCatcher
{
    private bool _pressUnseen;
    private bool _lostClick;

    /// <summary>The button went down over the window.</summary>
    public void Pressed() => _pressUnseen = true;

    /// <summary>The button came up; after a press Raylib has not shown, that press and release are one click.</summary>
    public void Released()
    {
        _lostClick |= _pressUnseen;
        _pressUnseen = false;
    }

    /// <summary>
    /// Ends the frame with what Raylib saw of the button (<paramref name="shown"/>: down now or pressed this
    /// frame) and tells whether a click was lost in it. Anything Raylib shows is its own to report, so it wipes
    /// what was pending: a press it shows late is not counted twice.
    /// </summary>
    public bool TakeLostClick(bool shown)
    {
        var lost = _lostClick && !shown;
        _lostClick = false;
        if (shown)
        {
            _pressUnseen = false;
        }
        return lost;
    }
}
