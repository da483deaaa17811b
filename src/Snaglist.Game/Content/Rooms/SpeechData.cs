namespace Snaglist.Game.Content.Rooms;

/// <summary>What the realtor says at a step, as written: the line of his talk as the step starts and his groan when its defects are all found.</summary>
public sealed class SpeechData
{
    /// <summary>Said while he talks at the step's start: a greeting at a room's first step, a hint of where to look at the others.</summary>
    public string? talk;

    /// <summary>Said while he despairs, once every defect of the step is found.</summary>
    public string? done;
}
