using Snaglist.Engine.Animation;

namespace Snaglist.Game.Gameplay.Player.States;

/// <summary>Carries the player's rig along the loaded path from the point nearest to where it stands, through the follower's camera.</summary>
public sealed class MoveState : PlayerStateMachineState
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        var movement = Controller.MovementController;
        var rig = Controller.Transform.Parent ?? Controller.Transform;
        movement.ChangePosition(rig);
        var settings = Controller.Settings;
        movement.StartMove(settings.MoveDuration, settings.MoveCurve);
        movement.ShowCamera();
    }
}
