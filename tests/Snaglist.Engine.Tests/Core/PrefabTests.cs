/*
 * Checks that an object built from a recipe wakes only after the recipe has finished setting it
 * up, whether the recipe runs in one go or a step at a time. Each test gives a Prefab a recipe
 * that hangs Marker components on a root object. Marker copies its Label into LabelAtAwake when
 * Awake runs, so null there means it has not woken, and a value shows what had been set by then.
 */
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
            // The label is set after AddComponent returns. Were the root awake while the recipe
            // runs, Awake would already have copied the empty default.
            marker.Label = "configured";
            var shade = new GameObject(_runtime, "Shade");
            shade.Transform.SetParent(root.Transform, worldPositionStays: false);
            shade.AddComponent<Marker>().Label = "child";
            return marker;
        });

        var lamp = prefab.Instantiate(_runtime, new Vector3(1f, 2f, 3f), Quaternion.Identity);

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
            var hidden = new GameObject(_runtime, "Hidden");
            hidden.Transform.SetParent(root.Transform, worldPositionStays: false);
            hidden.AddComponent<Marker>();
            // Switched off only after Marker was added, so the null label below also shows that
            // Awake did not run inside AddComponent.
            hidden.SetActive(false);
        });
        var parent = new GameObject(_runtime, "parent");

        var door = prefab.Instantiate(parent.Transform);
        var marker = door.Transform.Find("Hidden")!.GetComponent<Marker>()!;

        Assert.Same(parent.Transform, door.Transform.Parent);
        Assert.Null(marker.LabelAtAwake);
        Assert.False(marker.IsActiveAndEnabled);
    }

    [Fact]
    public void BeginInstantiate_RunsTheRecipeAStepAtATime_AndNothingWakesUntilTheRootIsSwitchedOn()
    {
        var parts = 0;
        var prefab = new Prefab<Marker>("Street", root => Steps(root));
        var parent = new GameObject(_runtime, "Level");

        var build = prefab.BeginInstantiate(parent.Transform);
        Assert.Equal("Street", build.Root.Name);
        Assert.Same(parent.Transform, build.Root.Transform.Parent);
        // One step runs the recipe up to its first yield: House 1 is made, parts is 1, and the
        // answer is true because work remains.
        Assert.True(build.Step());
        Assert.Equal(1, parts);
        Assert.False(build.IsDone);
        // Runs all that is left: houses 2 and 3, then the code after the loop that gives the root
        // its own Marker.
        build.Finish();

        Assert.True(build.IsDone);
        // A step after the end answers false and builds nothing more, so parts stays at 3.
        Assert.False(build.Step());
        Assert.Equal(3, parts);
        var marker = build.Root.GetComponent<Marker>()!;
        var house = build.Root.Transform.Find("House 2")!.GetComponent<Marker>()!;
        Assert.Null(marker.LabelAtAwake);
        Assert.Null(house.LabelAtAwake);
        Assert.False(build.Root.ActiveSelf);

        build.Root.SetActive(true);
        Assert.Equal("configured", marker.LabelAtAwake);
        Assert.Equal("house", house.LabelAtAwake);
        Assert.True(house.IsActiveAndEnabled);

        IEnumerable<object?> Steps(GameObject root)
        {
            for (var i = 1; i <= 3; i++)
            {
                // Made at the scene's root and then moved in, as art code often does: it must not wake either.
                var child = new GameObject(_runtime, $"House {i}");
                child.AddComponent<Marker>().Label = "house";
                child.Transform.SetParent(root.Transform, worldPositionStays: false);
                parts++;
                yield return null;
            }
            // Reached only when the recipe is resumed after its third yield, so a build stopped
            // earlier has no Marker on its root.
            root.AddComponent<Marker>().Label = "configured";
        }
    }

    [Fact]
    public void BeginInstantiate_OfAOneStepRecipe_BuildsWhatInstantiateBuilds()
    {
        var prefab = new Prefab("Door", root => root.AddComponent<Marker>().Label = "door");

        var build = prefab.BeginInstantiate(_runtime);
        // False on the first call: a recipe without yields leaves nothing for a second step.
        Assert.False(build.Step());
        build.Root.SetActive(true);

        Assert.True(build.IsDone);
        Assert.Equal("door", build.Root.GetComponent<Marker>()!.LabelAtAwake);
    }

    private sealed class Marker : Component
    {
        public string Label { get; set; } = "";

        public string? LabelAtAwake { get; private set; }

        protected override void Awake() => LabelAtAwake = Label;
    }
}
