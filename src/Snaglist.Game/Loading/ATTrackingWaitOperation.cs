namespace Snaglist.Game.Loading;

/// <summary>The wait for the player's tracking consent; the desktop never asks, so it is finished at once.</summary>
public sealed class ATTrackingWaitOperation : WaitOperation
{
    public override void Activate() => IsFinished = true;
}
