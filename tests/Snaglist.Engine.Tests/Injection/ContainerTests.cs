/*
 * Checks the dependency container: objects are bound by type, then written into fields marked
 * [Inject] on plain objects, on a scene's components or on one object tree. Other tests cover
 * initialising bound objects in order, making objects on first request, and the errors for
 * missing, ambiguous and circular bindings. The small private classes at the end are the bound
 * objects and their users, and expose their injected fields through properties so that the tests
 * can read them.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Engine.Tests.Injection;

public sealed class ContainerTests
{
    [Fact]
    public void Inject_FillsPrivateFieldsAndFieldsOfBaseClasses()
    {
        var container = new Container();
        var panels = new PanelsHolder();
        var wallet = new Wallet();
        container.Bind(panels);
        container.Bind(wallet);
        var target = new DerivedUser();

        container.Inject(target);

        // Reflection on a derived type does not return the private fields of its base, so the
        // container has to look through the base classes one by one.
        Assert.Same(panels, target.BasePanels);
        Assert.Same(wallet, target.OwnWallet);
        // A Wallet is bound, yet this property stays null: the attribute decides what is filled,
        // not the type.
        Assert.Null(target.NotMarked);
    }

    [Fact]
    public void InjectScene_ReachesComponentsOfInactiveObjectsAndChildren()
    {
        using var runtime = new Runtime();
        var container = new Container();
        var panels = new PanelsHolder();
        container.Bind(panels);
        var root = new GameObject(runtime, "Root");
        var child = new GameObject(runtime, "Child");
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Switched off before the components are added, so both sit on objects that are inactive
        // in the scene, the child through its parent.
        root.SetActive(false);
        var onRoot = root.AddComponent<PanelUser>();
        var onChild = child.AddComponent<PanelUser>();

        container.InjectScene(runtime.ActiveScene);

        Assert.Same(panels, onRoot.Panels);
        Assert.Same(panels, onChild.Panels);
    }

    [Fact]
    public void InjectTree_ReachesTheTreeOnly_InactiveChildrenIncluded()
    {
        using var runtime = new Runtime();
        var container = new Container();
        var panels = new PanelsHolder();
        container.Bind(panels);
        var root = new GameObject(runtime, "Root");
        var child = new GameObject(runtime, "Child");
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.SetActive(false);
        var onRoot = root.AddComponent<PanelUser>();
        var onChild = child.AddComponent<PanelUser>();
        // Lies in the same scene but outside the tree, so a walk over the whole scene would fill
        // it and fail the test.
        var elsewhere = new GameObject(runtime, "Elsewhere").AddComponent<PanelUser>();

        container.InjectTree(root);

        Assert.Same(panels, onRoot.Panels);
        Assert.Same(panels, onChild.Panels);
        Assert.Null(elsewhere.Panels);
    }

    [Fact]
    public void InitializeAll_CallsOnlyObjectsBoundWithInterfaces_InBindingOrder_Once()
    {
        var container = new Container();
        var calls = new List<string>();
        var second = new Initializable("second", calls);
        var first = new Initializable("first", calls);
        var boundAsItself = new Initializable("as itself", calls);
        container.BindWithInterfaces(second);
        // Bind registers the object under its own class only, so InitializeAll passes it over
        // although it implements IInitializable.
        container.Bind(boundAsItself);
        container.BindWithInterfaces(first);
        // Binding the same object again neither adds a second call nor moves it behind "first".
        container.BindWithInterfaces(second);

        container.InitializeAll();
        // The second run finds nothing left to initialise, so each name stays in the list once.
        container.InitializeAll();

        Assert.Equal(new[] { "second", "first" }, calls);
    }

    [Fact]
    public void InitializeAll_InjectsBoundObjectsBeforeInitialisingThem()
    {
        var container = new Container();
        var wallet = new Wallet();
        var needsWallet = new InitializableNeedingWallet();
        // Bound before the wallet it needs. This works because fields are filled when
        // InitializeAll runs and not at binding, so the order of bindings does not matter for
        // injection.
        container.BindWithInterfaces(needsWallet);
        container.Bind(wallet);

        container.InitializeAll();

        Assert.Same(wallet, needsWallet.WalletSeenInInitialize);
    }

    [Fact]
    public void BindLazy_MakesOneObjectOnFirstRequest_WithConstructorAndFieldInjection()
    {
        var container = new Container();
        var wallet = new Wallet();
        var panels = new PanelsHolder();
        container.Bind(wallet);
        container.Bind(panels);
        container.BindLazy<Shop>();
        // Binding alone makes nothing; the constructor runs at the Resolve below.
        Assert.Equal(0, Shop.Made);

        var first = container.Resolve<Shop>();
        var user = new ShopUser();
        container.Inject(user);

        Assert.Equal(1, Shop.Made);
        // Injection hands out the object that Resolve made, so both routes share one instance.
        Assert.Same(first, user.Shop);
        Assert.Same(wallet, first.WalletFromConstructor);
        Assert.Same(panels, first.PanelsFromField);
    }

    [Fact]
    public void Inject_FieldWithNothingBound_ThrowsNamingClassFieldAndType()
    {
        var container = new Container();
        var target = new PanelUserPlain();

        var error = Assert.Throws<InjectionException>(() => container.Inject(target));

        // A wrong binding counts as a fatal engine error, so code that handles
        // FatalEngineException also catches this one.
        Assert.IsAssignableFrom<FatalEngineException>(error);
        Assert.Equal(
            $"Cannot inject {typeof(PanelUserPlain).FullName}._panelsHolder: nothing is bound for PanelsHolder.",
            error.Message);
    }

    [Fact]
    public void Resolve_TypeBoundToTwoObjects_ThrowsNamingBoth()
    {
        var container = new Container();
        container.BindWithInterfaces(new Initializable("a", new List<string>()));
        // A second class under the same interface makes the request ambiguous. Two different
        // classes are used so that the message can be seen to name each, in binding order.
        container.BindWithInterfaces(new InitializableNeedingWallet());

        var error = Assert.Throws<InjectionException>(() => container.Resolve<IInitializable>());

        Assert.Contains("Initializable, InitializableNeedingWallet", error.Message, StringComparison.Ordinal);
        // TryResolve reports the same ambiguity as false instead of throwing.
        Assert.False(container.TryResolve<IInitializable>(out _));
    }

    [Fact]
    public void BindLazy_ConstructorThatNeedsItself_ThrowsNamingTheChain()
    {
        var container = new Container();
        container.BindLazy<LoopA>();
        container.BindLazy<LoopB>();

        // Making LoopA needs a LoopB, whose constructor needs a LoopA again. The container must
        // notice that LoopA is already being made, or it would recurse until the stack overflows.
        var error = Assert.Throws<InjectionException>(() => container.Resolve<LoopA>());

        Assert.Contains("LoopA -> LoopB -> LoopA", error.Message, StringComparison.Ordinal);
    }

    private sealed class PanelsHolder
    {
    }

    private sealed class Wallet
    {
    }

    private class BaseUser
    {
        /// <summary>
        /// The field is private and readonly, so ordinary code outside the constructor cannot set
        /// it; the container does. The null! only quiets the compiler until then.
        /// </summary>
        [Inject]
        private readonly PanelsHolder _panels = null!;

        public PanelsHolder BasePanels => _panels;
    }

    private sealed class DerivedUser : BaseUser
    {
        [Inject]
        private readonly Wallet _wallet = null!;

        public Wallet OwnWallet => _wallet;

        public Wallet? NotMarked { get; set; }
    }

    /// <summary>
    /// Derives from Component so that it can sit on a game object and be found by the scene and
    /// tree walks.
    /// </summary>
    private sealed class PanelUser : Component
    {
        [Inject]
        private readonly PanelsHolder _panelsHolder = null!;

        public PanelsHolder Panels => _panelsHolder;
    }

    private sealed class PanelUserPlain
    {
        [Inject]
        private readonly PanelsHolder _panelsHolder = null!;

        public PanelsHolder Panels => _panelsHolder;
    }

    /// <summary>
    /// Adds its name to a list shared with the test, so the list shows both who was called and in
    /// which order.
    /// </summary>
    private sealed class Initializable(string name, List<string> calls) : IInitializable
    {
        public void Initialize() => calls.Add(name);
    }

    private sealed class InitializableNeedingWallet : IInitializable
    {
        [Inject]
        private readonly Wallet _wallet = null!;

        /// <summary>
        /// Copies the field at the moment Initialize runs; it would stay null if injection came
        /// afterwards.
        /// </summary>
        public Wallet? WalletSeenInInitialize { get; private set; }

        public void Initialize() => WalletSeenInInitialize = _wallet;
    }

    private sealed class Shop
    {
        [Inject]
        private readonly PanelsHolder _panels = null!;

        /// <summary>
        /// The container has to pick this constructor over the one without parameters, which would
        /// leave WalletFromConstructor null.
        /// </summary>
        public Shop(Wallet wallet)
        {
            Made++;
            WalletFromConstructor = wallet;
        }

        public Shop()
        {
            Made++;
        }

        /// <summary>
        /// Static, so it counts over the whole test process. The test can expect 0 and then 1 only
        /// because no other test here makes a Shop; a new one that did would disturb it.
        /// </summary>
        public static int Made { get; private set; }

        public Wallet? WalletFromConstructor { get; }

        public PanelsHolder PanelsFromField => _panels;
    }

    private sealed class ShopUser
    {
        [Inject]
        private readonly Shop _shop = null!;

        public Shop Shop => _shop;
    }

    private sealed class LoopA(LoopB b)
    {
        public LoopB B { get; } = b;
    }

    private sealed class LoopB(LoopA a)
    {
        public LoopA A { get; } = a;
    }
}
