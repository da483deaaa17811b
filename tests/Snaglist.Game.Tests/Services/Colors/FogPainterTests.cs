/*
 * Checks that FogPainter picks a colour from its palette by index, going round at either end, and
 * writes it to the fog, the camera, the fog material and a sky override that is already set. The
 * painter is made in a GameWorld, where its fields are filled and its services injected before
 * Paint is called. Results are read back from the world's RenderSettings module, which painter and
 * test share. xUnit makes a new instance for each case, so no colour carries over from one to the
 * next.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Services.Colors;

namespace Snaglist.Game.Tests.Services.Colors;

public sealed class FogPainterTests : IDisposable
{
    private static readonly Color s_a = Color.FromHex("#F5EADA");
    private static readonly Color s_b = Color.FromHex("#E7EFE3");

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(5, 1)]
    [InlineData(-1, 1)]
    public void GetSafe_GoesRoundThePalette(int index, int expected)
    {
        // With two colours, index 5 gives 5 mod 2 = 1, and -1 goes back to the last, also 1; the %
        // operator alone would give -1 there.
        var palette = new ScriptableColors { colors = [s_a, s_b] };

        Assert.Equal(palette[expected], palette.GetSafe(index));
    }

    [Fact]
    public void Paint_ColoursTheFog_TheSky_TheCamerasBackground_AndTheFogMaterial()
    {
        var camera = new GameObject(_world.Runtime, "Camera").AddComponent<Camera>();
        var fogMaterial = new Material("Fog");
        var settings = _world.Runtime.Module<RenderSettings>();
        // An override has to exist beforehand, as Paint recolours one that is set but leaves null
        // as it is.
        settings.BackgroundOverride = Color.Black;
        var painter = _world.Make<FogPainter>("Fog", p =>
        {
            p.colors = new ScriptableColors { colors = [s_a, s_b] };
            p.camera = camera;
            p.fogMaterial = fogMaterial;
            _world.Services().Inject(p);
        });

        painter.Paint(3);

        Assert.Equal(s_b, settings.FogColor);
        Assert.Equal(s_b, settings.BackgroundOverride);
        Assert.Equal(s_b, camera.BackgroundColor);
        Assert.Equal(s_b, fogMaterial.GetColor(MaterialHashes.FogColor));
    }

    [Fact]
    public void Paint_LeavesAPlainSkyPlain_AndAnEmptyPaletteChangesNothing()
    {
        var settings = _world.Runtime.Module<RenderSettings>();
        var fog = settings.FogColor;
        var painter = _world.Make<FogPainter>("Fog", p =>
        {
            p.colors = new ScriptableColors();
            _world.Services().Inject(p);
        });

        painter.Paint(0);
        Assert.Equal(fog, settings.FogColor);

        // The same painter gets a new palette, so Paint has to read colors afresh at each call.
        painter.colors = new ScriptableColors { colors = [s_a] };
        painter.Paint(0);
        Assert.Equal(s_a, settings.FogColor);
        Assert.Null(settings.BackgroundOverride);
    }
}
