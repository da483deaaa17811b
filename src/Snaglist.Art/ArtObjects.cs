using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>Makes the kit's scene objects: empty groups and anchors, and objects that draw one mesh.</summary>
internal static class ArtObjects
{
    public static GameObject Group(Transform parent, string name)
    {
        var group = new GameObject(parent.GameObject.Runtime, name);
        group.Transform.SetParent(parent, worldPositionStays: false);
        return group;
    }

    public static GameObject Group(Transform parent, string name, ArtPose localPose)
    {
        var group = Group(parent, name);
        localPose.ApplyLocal(group.Transform);
        return group;
    }

    public static GameObject Renderer(Transform parent, string name, Mesh mesh, Material material)
    {
        var item = Group(parent, name);
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return item;
    }

    /// <summary>A camera anchor: an empty object posed (in its parent's space) at <paramref name="position"/>, looking at <paramref name="target"/>.</summary>
    public static Transform Anchor(Transform parent, string name, Vector3 position, Vector3 target)
        => Group(parent, name, ArtPose.LookAt(position, target)).Transform;
}
