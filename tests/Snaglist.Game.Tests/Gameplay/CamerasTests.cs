/*
 * Checks how a camera registry and a switcher behave together once a container has initialised
 * them. The nested Rig does the whole start-up: it makes the cameras, registry, switcher and
 * installer in its own world, then installs, injects and initialises, in that order. A test then
 * calls the switcher and reads back the active flags in registration order, the current camera or
 * the activation stamps.
 */
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;

namespace Snaglist.Game.Tests.Gameplay;

public class CamerasTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(bool deactivateAllOnStart, params CameraName[] names)
        {
            var cameras = new List<VirtualCamera>();
            foreach (var name in names)
            {
                // The count is read before the add, so cameras that share a name still get
                // distinct objects: Game, Finish, Finish become "Game camera 0", "Finish camera 1"
                // and "Finish camera 2".
                cameras.Add(World.Make<VirtualCamera>($"{name} camera {cameras.Count}", c =>
                {
                    c.name = name;
                    c.GameObject.AddComponent<ViewCamera>();
                }));
            }
            Holder = World.Make<CamerasHolder>("Cameras", h => h.cameras = cameras);
            Switcher = World.Make<CamerasSwitcher>("Switcher", s => s.deactivateAllOnStart = deactivateAllOnStart);
            // Holder and Switcher must already be made, since the lambda hands them to the
            // installer.
            var installer = World.Make<CamerasInstaller>("Installer", i => { i.camerasHolder = Holder; i.camerasSwitcher = Switcher; });
            var container = new Container();
            container.Install(installer);
            container.Inject(Switcher);
            container.InitializeAll();
        }

        /// <summary>
        /// The initialiser runs before the constructor's body, which needs the world for its first
        /// camera.
        /// </summary>
        public GameWorld World { get; } = new();

        public CamerasHolder Holder { get; }

        public CamerasSwitcher Switcher { get; }

        public bool[] Active()
        {
            var active = new bool[Holder.Count];
            for (var i = 0; i < active.Length; i++)
            {
                active[i] = Holder[i].GameObject.ActiveSelf;
            }
            return active;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Installer_BindsTheRegistry_AndTheContainerInitialisesBoth()
    {
        using var rig = new Rig(deactivateAllOnStart: true, CameraName.Menu, CameraName.Game);

        Assert.Same(rig.Holder[0].GetComponent<ViewCamera>(), rig.Holder[0].Camera);
        Assert.NotNull(rig.Holder[1].Camera);
        Assert.Equal([false, false], rig.Active());
        Assert.Null(rig.Switcher.CurrentCamera);
    }

    [Fact]
    public void NameIndexer_AndSwitch_TakeTheFirstCameraOfAName()
    {
        using var rig = new Rig(deactivateAllOnStart: true, CameraName.Game, CameraName.Finish, CameraName.Finish);

        // Two cameras are called Finish, at indexes 1 and 2; the lookup gives the lower one, and
        // the switch below must choose the same.
        Assert.Same(rig.Holder[1], rig.Holder[CameraName.Finish]);
        Assert.Null(rig.Holder[CameraName.Menu]);
        rig.Switcher.Switch(CameraName.Finish);
        Assert.Equal([false, true, false], rig.Active());
    }

    [Fact]
    public void Switch_ToAMissingName_LeavesNoRegisteredCameraActive()
    {
        using var rig = new Rig(deactivateAllOnStart: true, CameraName.Menu, CameraName.Game);
        rig.Switcher.Switch(CameraName.Game);

        // No Finish camera is registered, yet the switch must still turn the game camera off.
        rig.Switcher.Switch(CameraName.Finish);

        Assert.Equal([false, false], rig.Active());
        Assert.Null(rig.Switcher.CurrentCamera);
    }

    [Fact]
    public void Switch_ToTheCurrentName_MakesItTheMostRecentlyActivated()
    {
        using var rig = new Rig(deactivateAllOnStart: false, CameraName.Menu, CameraName.Game);
        // The menu camera is already active, so this first switch does not renew its stamp.
        rig.Switcher.Switch(CameraName.Menu);
        // Both were active from the start, the game camera enabled after the menu camera.
        Assert.True(rig.Holder[0].Camera!.ActivationStamp < rig.Holder[1].Camera!.ActivationStamp);

        rig.Switcher.Switch(CameraName.Menu);

        Assert.True(rig.Holder[0].Camera!.ActivationStamp > rig.Holder[1].Camera!.ActivationStamp);
        // The game camera was not the current one, so the switches leave it active.
        Assert.Equal([true, true], rig.Active());
    }

    [Fact]
    public void TryDeactivateAll_IsOnlyDoneWhenAsked()
    {
        using var rig = new Rig(deactivateAllOnStart: false, CameraName.Menu, CameraName.Game);

        Assert.Equal([true, true], rig.Active());
    }
}
