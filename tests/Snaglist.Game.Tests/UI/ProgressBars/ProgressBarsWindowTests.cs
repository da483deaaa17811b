using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Game.Composition;
using Snaglist.Game.Services;
using Snaglist.Game.Tests.App;
using Snaglist.Game.UI;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Game.Tests.UI.ProgressBars;

/// <summary>The HUD's bars as the window draws them, read back from a screenshot.</summary>
[Collection(AppCollection.Name)]
public sealed class ProgressBarsWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-bars-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void GamePanel_DrawsTheLocationsBarWithTheCurrentRoomLit_AndTheStepsBarBelow()
    {
        VirtualScreen.Require();
        var shot = Path.Combine(_folder, "bars.png");
        using var runtime = new Runtime();
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(540, 960), ScreenshotPath = shot });
        host.AddPass(new CanvasRenderer(runtime.Log));
        GameComposition.Start(runtime, Path.Combine(_folder, "data"));
        for (var i = 0; i < 40 && runtime.ActiveScene.Name != GameScene.Name; i++)
        {
            host.Run(new RunLimits(Frames: 15));
        }
        Assert.Equal(GameScene.Name, runtime.ActiveScene.Name);
        // Test windows share one display and take its focus from each other; the picture must not wait on it.
        runtime.ActiveScene.FindObjectOfType<FocusPause>()!.Enabled = false;
        host.Run(new RunLimits(Frames: 15));

        runtime.ActiveScene.FindObjectOfType<PanelsHolder>()!.SwitchPanels([PanelName.Game, PanelName.Shared]);
        host.Run(new RunLimits(Frames: 10));

        // On a fresh start the first house (two rooms) is current: its first room's part sits left of the middle
        // of the white pill, lit; the steps bar's middle mark is an empty slate disc. The canvas is at half scale.
        var image = RL.LoadImage(shot);
        try
        {
            var room = RL.GetImageColor(image, 250, 150);
            var pill = RL.GetImageColor(image, 270, 126);
            var mark = RL.GetImageColor(image, 270, 218);
            Assert.True(room.R > 230 && room.G > 180 && room.B < 160, $"the current room is not lit: {room.R},{room.G},{room.B}");
            Assert.True(pill.R > 230 && pill.G > 230 && pill.B > 230, $"no white pill behind the rooms: {pill.R},{pill.G},{pill.B}");
            Assert.True(mark.B > mark.R && mark.R < 90, $"no empty step mark: {mark.R},{mark.G},{mark.B}");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
