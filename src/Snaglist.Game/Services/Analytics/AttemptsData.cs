namespace Snaglist.Game.Services.Analytics;

/// <summary>Attempt statistics kept for the social network: attempts made, goals reached, time to complete.</summary>
public sealed class AttemptsData
{
    public int Attempts;

    public int Goals;

    public float CompleteTime;
}
