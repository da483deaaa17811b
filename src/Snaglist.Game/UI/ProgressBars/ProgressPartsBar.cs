using Snaglist.Engine.Core;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>A bar of one part per step of the room, the done ones marked.</summary>
public sealed class ProgressPartsBar : Component
{
    public int PartsCount { get; private set; }

    public int Done { get; private set; }

    public void Initialize()
    {
    }

    public void FillParts(int steps) => PartsCount = steps;

    public void UpdateProgress(int step) => Done = step;

    public void Reset() => Done = 0;
}
