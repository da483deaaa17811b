using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tests.Core;

public sealed class PrefabTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Instantiate_SetsFieldsBeforeAwake_AndPosesTheRoot()
    {
        var prefab = new Prefab<Marker>("Lamp", root =>
        {
            var marker = root.AddComponent<Marker>();
            marker.Label = "configured";
            var shade = new GameObject("Shade");
            shade.Transform.SetParent(root.Transform, worldPositionStays: false);
            shade.AddComponent<Marker>().Label = "child";
            return marker;
        });

        var lamp = prefab.Instantiate(new Vector3(1f, 2f, 3f), Quaternion.Identity);

        Assert.Equal("Lamp", lamp.GameObject.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), lamp.Transform.Position);
        Assert.Equal("configured", lamp.LabelAtAwake);
        Assert.Equal("child", lamp.Transform.Find("Shade")!.GetComponent<Marker>()!.LabelAtAwake);
        Assert.True(lamp.IsActiveAndEnabled);
    }

    [Fact]
    public void Instantiate_LeavesObjectsTheRecipeSwitchedOffAsleep()
    {
        var prefab = new Prefab("Door", root =>
        {
            var hidden = new GameObject("Hidden");
            hidden.Transform.SetParent(root.Transform, worldPositionStays: false);
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        });
        var parent = new GameObject("parent");

        var door = prefab.Instantiate(parent.Transform);
        var marker = door.Transform.Find("Hidden")!.GetComponent<Marker>()!;

        Assert.Same(parent.Transform, door.Transform.Parent);
        Assert.Null(marker.LabelAtAwake);
        Assert.False(marker.IsActiveAndEnabled);
    }

    private sealed class Marker : Component
    {
        public string Label { get; set; } = "";

        public string? LabelAtAwake { get; private set; }

        protected override void Awake() => LabelAtAwake = Label;
    }
}
