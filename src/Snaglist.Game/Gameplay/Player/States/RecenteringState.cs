using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay.Player.Movement;

namespace Snaglist.Game.Gameplay.Player.States;

/// <summary>The end of a step's look around: the hand slides away and the view's tilt eases back to level.</summary>
public sealed class RecenteringState : PlayerStateMachineState
{
    private PanTiltAim? _aimStage;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (StateMachine is not null)
        {
            StateMachine.currentState = this;
        }
        _aimStage = Controller.AimCamera.Exists() ? Controller.AimCamera.Aim : null;
        Controller.HideHand();
        var settings = Controller.Settings;
        Controller.LookReset.ResetLook(new ResetLookSettings(settings.RecenteringCamTime, settings.MoveCurve, _aimStage));
    }
}
