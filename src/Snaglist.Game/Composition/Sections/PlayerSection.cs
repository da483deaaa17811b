using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.UI;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Gameplay.Player.Movement;
using Snaglist.Game.Levels;
using Snaglist.Game.Services;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The player's part of the game scene, built after the canvas: a rig that follows paths and reads the pointer, the player on it
/// with its state machine, look reset and movement, and the torch hand held in front of the main camera with
/// its animator.
/// </summary>
/// <remarks>
/// The tree: "Player Rig" (<see cref="PathFollower"/>, <see cref="InputHandler"/>) holding "Follower Camera"
/// (a <see cref="ViewCamera"/> with a look-around, off until a path move) and "Player" (the state machine's
/// <see cref="Animator"/>, <see cref="PlayerStateMachine"/>, <see cref="PlayerLookReset"/>,
/// <see cref="MovementController"/>, <see cref="PlayerController"/>), which holds "View" (at the main camera's
/// pose) and under it "Hand Anchor" (a <see cref="ViewportAnchor"/> at the view's bottom-right corner) holding "hand" (<see cref="Hand"/>, its <see cref="Animator"/> and <see cref="PlayerAnimationController"/>).
/// </remarks>
public sealed class PlayerSection : IGameSceneSection
{
    public const string RigName = "Player Rig";
    public const string PlayerName = "Player";
    public const string FollowerCameraName = "Follower Camera";
    public const string ViewName = "View";
    public const string HandAnchorName = "Hand Anchor";

    /// <summary>Seconds the hand takes to slide in or out.</summary>
    public const float HandSlideTime = 0.35f;

    /// <summary>
    /// The game scene's player, tuned from the content and measuring drags in the game canvas's reference
    /// pixels, with the defect finder as its finder and the game panel's reticle following it; the environment
    /// holds it.
    /// </summary>
    public void Build(SceneBuild build)
    {
        var tuning = build.Content.Tuning;
        var screens = build.Get<GameScreens>();
        var player = Build(build.Runtime, Settings(tuning.Controls, tuning.Desktop), screens.Canvas.Scaler);
        var input = player.Transform.Parent!.GameObject.GetComponent<InputHandler>()!;
        input.startMoveShift = tuning.Touch.StartMoveShift;
        input.startHoldTime = tuning.Touch.StartHoldTime;
        player.hand!.animationDuration = tuning.Hand.Slide;

        var finder = player.GameObject.AddComponent<DefectFinder>();
        finder.activationTime = tuning.Finder.ActivationTime;
        finder.defectRaycastFinder = FindingViews.DefectRaycastFinder();
        finder.defectsCounter = screens.DefectsCounter;
        finder.findingHapticFeedback = UiSection.Haptic(player.Transform, "Finding Haptic", build.Get<HapticsManager>(), HapticPattern.Selection);
        player.UseDefectFinder(finder);
        screens.Aim.defectFinder = finder;
        build.Get<EnvironmentHolder>().Player = player;
    }

    /// <summary>The control settings of <paramref name="controls"/> and <paramref name="desktop"/>, with the default easing.</summary>
    public static ControlSettings Settings(ControlsTuning controls, DesktopTuning desktop) => new()
    {
        sensitivity = controls.Sensitivity,
        horizontalLimit = controls.HorizontalLimit,
        verticalLimit = controls.VerticalLimit,
        stableSpeed = controls.StableSpeed,
        recenteringCamTime = controls.RecenteringTime,
        moveDuration = controls.MoveDuration,
        mouseLookAngle = desktop.LookAngle,
        keyTurnSpeed = desktop.KeyTurnSpeed,
        zoomStep = desktop.ZoomStep,
        minFieldOfView = desktop.MinFieldOfView,
        maxFieldOfView = desktop.MaxFieldOfView,
    };

    /// <summary>
    /// Builds the player and returns its facade; the rig is its parent. <paramref name="scaler"/> is the game
    /// canvas's, so drags are measured in its reference pixels. The objects wake when the build ends, or with the
    /// scene when it is built behind a loader.
    /// </summary>
    public static PlayerController Build(Runtime runtime, ControlSettings settings, CanvasScaler? scaler = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        using (runtime.SuspendActivation())
        {
            var rig = new GameObject(runtime, RigName);
            if (parent is not null)
            {
                rig.Transform.SetParent(parent, worldPositionStays: false);
            }
            var follower = rig.AddComponent<PathFollower>();
            follower.camera = BuildFollowerCamera(rig.Transform);
            rig.AddComponent<InputHandler>().scaler = scaler;

            var player = Child(rig.Transform, PlayerName);
            player.AddComponent<Animator>().Controller = PlayerAnimators.CreatePlayerController();
            player.AddComponent<PlayerStateMachine>();
            player.AddComponent<PlayerLookReset>();
            player.AddComponent<MovementController>().follower = follower;
            var controller = player.AddComponent<PlayerController>();
            controller.settings = settings;
            controller.hand = BuildHand(player.Transform);
            return controller;
        }
    }

    /// <summary>The point of the view under <paramref name="view"/> where the torch hand is held.</summary>
    public static ViewportAnchor HandAnchor(Transform view)
    {
        var anchor = Child(view, HandAnchorName).AddComponent<ViewportAnchor>();
        anchor.viewPoint = HandArt.ViewPoint;
        anchor.depth = HandArt.Depth;
        return anchor;
    }

    private static ViewCamera BuildFollowerCamera(Transform rig)
    {
        var cameraObject = Child(rig, FollowerCameraName);
        var camera = cameraObject.AddComponent<ViewCamera>();
        camera.Aim = new PanTiltAim();
        cameraObject.SetActive(false);
        return camera;
    }

    // The hand hangs under a mount that sits where the main camera is, so it is always in the view, and under an
    // anchor that keeps it in the view's bottom-right corner whatever the window's shape; it starts slid out, and
    // comes in when the player starts looking around.
    private static Hand BuildHand(Transform player)
    {
        var view = Child(player, ViewName);
        view.AddComponent<MainCameraMount>();
        var handObject = ArtPieces.Create("hand", HandAnchor(view.Transform).Transform);
        var hand = handObject.AddComponent<Hand>();
        hand.animationDuration = HandSlideTime;
        hand.showPosition = Vector3.Zero;
        handObject.Transform.SetLocalPositionAndRotation(hand.hidePosition, HandArt.Rotation);
        handObject.Transform.LocalScale = new Vector3(HandArt.Scale);
        var animator = handObject.AddComponent<Animator>();
        animator.Controller = PlayerAnimators.CreateHandController();
        handObject.AddComponent<PlayerAnimationController>().animator = animator;
        return hand;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(parent.GameObject.Runtime, name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }
}
