/*
 * Checks that LookAtY turns +Z towards a target using yaw alone, both from two points and from two
 * transforms.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Tests.Common;

public sealed class QuaternionExtensionTests
{
    [Theory]
    [InlineData(1f, 5f, 0f)]
    [InlineData(0f, -3f, -2f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(3f, 1f, 4f)]
    public void LookAtY_FacesTheTargetAcrossTheFloor_AndStaysUpright(float x, float y, float z)
    {
        // A starting point away from the origin catches code that uses the target's position
        // instead of the offset to it.
        var from = new Vector3(2f, 1f, -1f);
        var target = from + new Vector3(x, y, z);

        var rotation = QuaternionExtension.LookAtY(from, target);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = Vector3.Normalize(new Vector3(x, 0f, z));
        Assert.Equal(flat.X, forward.X, 5);
        Assert.Equal(0f, forward.Y, 5);
        Assert.Equal(flat.Z, forward.Z, 5);
        // Up must stay up: the height difference, such as 5 in the first case, may cause no pitch
        // or roll.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, rotation).Y, 5);
    }

    [Fact]
    public void LookAtY_AtATargetStraightAbove_IsIdentity()
    {
        // Without its height the offset is zero, and normalizing that would give NaN, so identity
        // is the defined answer.
        Assert.Equal(Quaternion.Identity, QuaternionExtension.LookAtY(Vector3.One, new Vector3(1f, 9f, 1f)));
    }

    [Fact]
    public void LookAtY_OfTwoTransforms_UsesTheirWorldPositions()
    {
        using var runtime = new Runtime();
        var parent = new GameObject(runtime, "parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var realtor = new GameObject(runtime, "realtor");
        realtor.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var player = new GameObject(runtime, "player");
        player.Transform.Position = new Vector3(10f, 2f, 5f);

        // The realtor's local position is zero but its world position is (10, 0, 0), so the player
        // is straight ahead. Using the local position would give a forward X of about 0.89.
        var rotation = realtor.Transform.LookAtY(player.Transform);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.Equal(0f, forward.X, 5);
        Assert.Equal(1f, forward.Z, 5);
    }
}
