using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Content;

namespace Snaglist.Game.Tests.Templates;

public sealed class RoomCamerasTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-cameras-").FullName;

    public RoomCamerasTests()
    {
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {} ] }""");
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "two" } ] } ] }""");
        RoomFixture.Write(_folder, "two", RoomFixture.TwoStepRoom);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The second step's find camera stands at (2, 1.6, 2) and is aimed at (-2, 1, -2): heading -135°, tipped
    // down by atan(0.6 / √32); its aim rests at pan 20 and tilt 10 within -50..50 and -20..30.
    [Fact]
    public void AFindCameraAimedDown_StandsUpright_WithItsTipInTheTilt_AndPansWithoutRolling()
    {
        using var world = new GameWorld();
        var room = world.Instantiate((Prefab<Room>)GameContent.Load(_folder).Templates.Get("two"), new GameObject(world.Runtime, "Level").Transform);
        var camera = room.steps[1].FindCamera;
        var aim = camera.Aim!;
        var tip = MathF.Atan2(0.6f, MathF.Sqrt(32f)) * MathUtil.Rad2Deg;

        var forward = camera.Transform.Forward;
        Assert.Equal(0f, forward.Y, 5);
        Assert.Equal(-135f, MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg, 3);
        Assert.Equal((20f, -50f, 50f), (aim.Horizontal.Value, aim.Horizontal.MinValue, aim.Horizontal.MaxValue));
        Assert.Equal(10f + tip, aim.Vertical.Value, 3);
        Assert.Equal(-20f + tip, aim.Vertical.MinValue, 3);
        Assert.Equal(30f + tip, aim.Vertical.MaxValue, 3);

        // Aimed as written (no pan, no tilt of its own), the view is the one the room aims at; panned to either
        // end, its horizon stays level.
        aim.Horizontal.Value = 0f;
        aim.Vertical.Value = tip;
        var view = camera.Transform.Rotation * aim.Orientation;
        var aimedAt = Vector3.Normalize(new Vector3(-4f, -0.6f, -4f));
        Assert.True(Vector3.Distance(aimedAt, Vector3.Transform(Vector3.UnitZ, view)) < 1e-4f);
        foreach (var pan in (float[])[-50f, 50f])
        {
            aim.Horizontal.Value = pan;
            aim.Vertical.Value = aim.Vertical.MaxValue;
            var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation * aim.Orientation);
            Assert.Equal(0f, right.Y, 5);
        }
    }
}
