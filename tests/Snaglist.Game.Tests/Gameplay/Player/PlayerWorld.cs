/*
 * Builds the world that the player tests share and gives short names to the parts they read or
 * drive. The constructor sets up the cameras, then builds the player, injects its input handler
 * and hands it the fake finder. After that, tests change settings, call the player or move the
 * pointer, and run frames to see the effect. Disposing it disposes the underlying game world.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Tests.Content.Tuning;
using Snaglist.Game.Tests.Gameplay.Input;

namespace Snaglist.Game.Tests.Gameplay.Player;

/// <summary>
/// A headless world on a 540 × 960 screen with a main camera, a step's find camera (pan −60…60, tilt −25…35) and
/// the player built as the game builds it, with a fake defect finder and a scripted pointer.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public PlayerWorld(float step = HeadlessHost.DefaultStep, ControlSettings? settings = null)
    {
        World = new GameWorld(step);
        World.Runtime.Screen.SetSize(540, 960);
        var main = new GameObject(World.Runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>().DefaultBlend = 0f;

        var findObject = new GameObject(World.Runtime, "Find Camera");
        findObject.Transform.Position = new Vector3(0f, 1.6f, 0f);
        FindCamera = findObject.AddComponent<ViewCamera>();
        // The aim must be set before the limits, because Pan and Tilt reach their axes through it.
        FindCamera.Aim = new PanTiltAim();
        Pan.Wrap = false;
        Pan.MinValue = -60f;
        Pan.MaxValue = 60f;
        Tilt.MinValue = -25f;
        Tilt.MaxValue = 35f;

        Settings = settings ?? PlayerSection.Settings(ShippedTuning.Value.Controls, ShippedTuning.Value.Desktop);
        Player = PlayerSection.Build(World.Runtime, Settings);
        // The input handler sits on the rig, the player's parent, and gets its services here.
        World.Services().Inject(Player.Transform.Parent!.GameObject.GetComponent<InputHandler>()!);
        Finder = Player.GameObject.AddComponent<FakeDefectFinder>();
        Player.UseDefectFinder(Finder);
        Pointer = new ScriptedPointer(World);
    }

    public GameWorld World { get; }

    public PlayerController Player { get; }

    /// <summary>
    /// The same instance the player was built with, so a test can change a value after construction
    /// and the player follows it.
    /// </summary>
    public ControlSettings Settings { get; }

    public FakeDefectFinder Finder { get; }

    public ViewCamera FindCamera { get; }

    public ScriptedPointer Pointer { get; }

    public AimAxis Pan => FindCamera.Aim!.Horizontal;

    public AimAxis Tilt => FindCamera.Aim!.Vertical;

    public Hand Hand => Player.hand!;

    /// <summary>
    /// Runs the player's state machine and holds triggers such as Find and Recenter; the hand's
    /// reactions play on HandAnimator instead.
    /// </summary>
    public Animator PlayerAnimator => Player.GetComponent<Animator>()!;

    public Animator HandAnimator => Hand.GetComponent<Animator>()!;

    public string State => Player.StateMachine.StateName;

    public FindingState Finding => PlayerAnimator.GetBehaviour<FindingState>()!;

    /// <summary>
    /// Rounds up to whole frames, less a small tolerance for float error: with a step of 0.02, half
    /// a second gives 25 frames even if the division yields 25.0001.
    /// </summary>
    public int FramesOf(float seconds) => (int)MathF.Ceiling(seconds / World.Host.Step - 1e-3f);

    /// <summary>Starts finding through the find camera and runs the frames until the hand has slid in.</summary>
    public void StartFinding()
    {
        // Clears finished flags left from an earlier phase; the machine itself stays in its state,
        // so this also works from recentring.
        Player.Reset();
        Player.StartFinding(FindCamera);
        World.Host.RunUntil(() => State == nameof(FindingState), 600);
    }

    public void Dispose() => World.Dispose();
}
