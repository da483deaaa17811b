/*
 * Builds the realtor as a tree of named objects that the clips in RealtorClips can animate. Draw
 * places the legs directly under the model and hangs everything else from a body pivot, with the
 * head and arms as further pivots below it. Child creates the bare pivots, and Part adds a scaled
 * mesh as a leaf. Names, nesting and rest rotations must agree with RealtorClips, whose tracks
 * find their targets by path and start and end in the same pose.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// The realtor: a friendly low-poly figure in a teal suit and red tie, about 1.9 units tall, standing on its
/// origin and facing +Z, built from primitives. One drawer shares its materials between all the figures it draws.
/// </summary>
public sealed class RealtorArt
{
    /// <summary>
    /// Created once with the drawer, so repeated Draw calls reuse these materials rather than
    /// making a new set for each figure.
    /// </summary>
    private readonly Materials _materials = new();

    /// <summary>Draws the figure's parts under <paramref name="model"/>, named as <see cref="RealtorClips"/>' paths expect.</summary>
    public void Draw(Transform model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var materials = _materials;

        // Legs and shoes stay put; everything above the hips hangs from "Body", which bends and sinks.
        foreach (var side in new[] { -1f, 1f })
        {
            // Puts the left leg and shoe at x = -0.1 and the right at 0.1.
            var x = side * 0.1f;
            Part(model, side < 0 ? "LegL" : "LegR", Primitives.Cylinder, materials.Trousers, new Vector3(x, 0.44f, 0f), new Vector3(0.15f, 0.82f, 0.15f));
            Part(model, side < 0 ? "ShoeL" : "ShoeR", Primitives.Cube, materials.Shoes, new Vector3(x, 0.04f, 0.04f), new Vector3(0.16f, 0.08f, 0.26f));
        }

        // The position equals RealtorClips.BodyRest, which the position tracks key at both ends; a
        // different height here would make the figure jump when a clip starts.
        var body = Child(model, "Body", new Vector3(0f, RealtorClips.HipHeight, 0f));
        Part(body.Transform, "Hips", Primitives.Cube, materials.Trousers, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.12f, 0.22f));
        Part(body.Transform, "Torso", Primitives.Cube, materials.Suit, new Vector3(0f, 0.32f, 0f), new Vector3(0.46f, 0.6f, 0.26f));
        Part(body.Transform, "Shirt", Primitives.Cube, materials.Shirt, new Vector3(0f, 0.5f, 0.125f), new Vector3(0.16f, 0.22f, 0.02f));
        // Centred 0.015 further forward than the shirt, at equal thickness, so the tie shows in
        // front of it.
        Part(body.Transform, "Tie", Primitives.Cube, materials.Tie, new Vector3(0f, 0.43f, 0.14f), new Vector3(0.06f, 0.3f, 0.02f));

        // Positions add up through the pivots: the head pivot sits at 0.84 + 0.62 = 1.46 above the
        // model's origin, and the face's centre at 1.68.
        var head = Child(body.Transform, "Head", new Vector3(0f, 0.62f, 0f));
        Part(head.Transform, "Neck", Primitives.Cylinder, materials.Skin, new Vector3(0f, 0.04f, 0f), new Vector3(0.12f, 0.1f, 0.12f));
        Part(head.Transform, "Face", Primitives.Sphere, materials.Skin, new Vector3(0f, 0.22f, 0f), new Vector3(0.3f, 0.33f, 0.3f));
        Part(head.Transform, "Hair", Primitives.Sphere, materials.Hair, new Vector3(0f, 0.31f, -0.025f), new Vector3(0.32f, 0.2f, 0.31f));
        Part(head.Transform, "EyeL", Primitives.Sphere, materials.Eyes, new Vector3(-0.06f, 0.24f, 0.138f), new Vector3(0.045f));
        Part(head.Transform, "EyeR", Primitives.Sphere, materials.Eyes, new Vector3(0.06f, 0.24f, 0.138f), new Vector3(0.045f));
        Part(head.Transform, "Nose", Primitives.Sphere, materials.Skin, new Vector3(0f, 0.19f, 0.15f), new Vector3(0.055f));
        Part(head.Transform, "Smile", Primitives.Cube, materials.Eyes, new Vector3(0f, 0.12f, 0.138f), new Vector3(0.08f, 0.015f, 0.01f));

        Arm(body.Transform, "L", -1f, RealtorClips.LeftArmRest, materials);
        Arm(body.Transform, "R", 1f, RealtorClips.RightArmRest, materials);
    }

    // An arm hangs from its shoulder: an upper sleeve, then the forearm pivoting at the elbow, with the hand.
    private static void Arm(Transform body, string side, float sign, Quaternion rest, Materials materials)
    {
        // With side "L" this yields "ArmL" and, below, "ForearmL", matching the path
        // Body/ArmL/ForearmL. The sign mirrors the shoulder across x.
        var arm = Child(body, "Arm" + side, new Vector3(sign * 0.29f, 0.56f, 0f));
        arm.Transform.LocalRotation = rest;
        Part(arm.Transform, "Upper", Primitives.Capsule, materials.Suit, new Vector3(0f, -0.13f, 0f), new Vector3(0.26f, 0.32f, 0.26f));
        // Parented to the unscaled arm pivot, not to the "Upper" mesh, whose scale would otherwise
        // stretch the forearm and hand.
        var forearm = Child(arm.Transform, "Forearm" + side, new Vector3(0f, -0.26f, 0f));
        // Relative to the upper arm, so the elbow's bend adds to the arm's own rest rotation.
        forearm.Transform.LocalRotation = RealtorClips.ForearmRest;
        Part(forearm.Transform, "Lower", Primitives.Capsule, materials.Suit, new Vector3(0f, -0.11f, 0f), new Vector3(0.24f, 0.28f, 0.24f));
        Part(forearm.Transform, "Hand", Primitives.Sphere, materials.Skin, new Vector3(0f, -0.25f, 0f), new Vector3(0.11f));
    }

    private static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(parent.GameObject.Runtime, name);
        // With worldPositionStays false the child takes up its parent's frame, so a model that is
        // already moved or turned carries the new part with it.
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale)
    {
        var part = Child(parent, name, localPosition);
        // Scale is set only on these mesh objects, which get no children, so it never distorts
        // another part.
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>
    /// One material per colour, all eight created together when an instance is constructed.
    /// </summary>
    private sealed class Materials
    {
        public Material Suit { get; } = Material.CreateDirectional(Palette.RealtorSuit, "Realtor Suit");

        public Material Trousers { get; } = Material.CreateDirectional(Palette.RealtorTrousers, "Realtor Trousers");

        public Material Skin { get; } = Material.CreateDirectional(Palette.RealtorSkin, "Realtor Skin");

        public Material Hair { get; } = Material.CreateDirectional(Palette.RealtorHair, "Realtor Hair");

        public Material Shirt { get; } = Material.CreateDirectional(Palette.RealtorShirt, "Realtor Shirt");

        public Material Tie { get; } = Material.CreateDirectional(Palette.RealtorTie, "Realtor Tie");

        public Material Shoes { get; } = Material.CreateDirectional(Palette.RealtorShoes, "Realtor Shoes");

        public Material Eyes { get; } = Material.CreateDirectional(Palette.RealtorEyes, "Realtor Eyes");
    }
}
