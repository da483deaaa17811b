/*
 * Checks that TemplateTrees injects a template's entire tree before its components wake. The
 * single test builds a root, an active child and a sleeping child, each with a Listener whose
 * Awake writes its object's name and whether the injected field was already set. The three share
 * one list, so its content shows the wiring and its order shows the waking.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Tests.Templates;

public class TemplateTreesTests
{
    [Fact]
    public void Instantiate_InjectsTheWholeTree_BeforeAnyOfItWakes_AndWakesItInBuildOrder()
    {
        using var world = new GameWorld();
        var woke = new List<string>();
        var template = new Prefab("Tree", root =>
        {
            root.AddComponent<Listener>().Woke = woke;
            var child = new GameObject(root.Runtime, "Child");
            child.Transform.SetParent(root.Transform, worldPositionStays: false);
            child.AddComponent<Listener>().Woke = woke;
            var asleep = new GameObject(root.Runtime, "Asleep");
            asleep.Transform.SetParent(root.Transform, worldPositionStays: false);
            // Switched off before its Listener is added, so that Listener has no Awake to run and
            // must leave no entry in the list.
            asleep.SetActive(false);
            asleep.AddComponent<Listener>().Woke = woke;
        });
        var services = new Container();
        var wiring = new Wiring();
        services.Bind(wiring);

        var tree = TemplateTrees.Instantiate(template, null, world.Runtime, services);

        Assert.Equal(["Tree awake, wired", "Child awake, wired"], woke);
        // The sleeping Listener is reached through includeInactive: it never woke, yet it must
        // hold the same bound Wiring.
        Assert.All(tree.GetComponentsInChildren<Listener>(includeInactive: true), listener => Assert.Same(wiring, listener.Wiring));
    }

    private sealed class Wiring;

    private sealed class Listener : Component
    {
        [Inject]
        private readonly Wiring _wiring = null!;

        public List<string> Woke { get; set; } = null!;

        public Wiring Wiring => _wiring;

        protected override void Awake() => Woke.Add($"{GameObject.Name} awake, {(_wiring is null ? "unwired" : "wired")}");
    }
}
