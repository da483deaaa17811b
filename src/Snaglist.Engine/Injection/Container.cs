using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Injection;

/// <summary>
/// The scene's injection container: objects are bound by type (as themselves, with their interfaces, or made
/// by the container on first request), then fields marked <see cref="InjectAttribute"/> are filled from the
/// bindings. Start-up runs: install, <see cref="InjectScene"/>, <see cref="InitializeAll"/>, then the start callbacks.
/// </summary>
public sealed class Container
{
    private const BindingFlags FieldFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The [Inject] fields of each type, its base classes included; reflection runs once per type.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_injectFieldsByType = new();

    private readonly Dictionary<Type, List<Source>> _bindings = new();
    private readonly Dictionary<object, Source> _sourceByInstance = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _boundInstances = new();
    private readonly List<IInitializable> _initializables = new();
    private readonly HashSet<object> _initialized = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _injected = new(ReferenceEqualityComparer.Instance);
    private readonly List<Type> _making = new();

    public Container()
    {
        AddSource(typeof(Container), new Source(this, reflected: null));
    }

    /// <summary>Binds <paramref name="instance"/> as <typeparamref name="T"/>.</summary>
    public void Bind<[DynamicallyAccessedMembers(Component.Reflected)] T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        var source = SourceFor(instance, ReflectedType(instance));
        AddSource(typeof(T), source);
        NoteBound(instance);
    }

    /// <summary>Binds <paramref name="instances"/> as an array of <typeparamref name="T"/>; an array has no fields to inject.</summary>
    public void Bind<T>(T[] instances) where T : class
    {
        ArgumentNullException.ThrowIfNull(instances);
        AddSource(typeof(T[]), SourceFor(instances, reflected: null));
        NoteBound(instances);
    }

    /// <summary>
    /// Binds <paramref name="instance"/> as <typeparamref name="T"/>, as its own type and as every interface it
    /// implements; if it is an <see cref="IInitializable"/>, <see cref="InitializeAll"/> initialises it.
    /// </summary>
    public void BindWithInterfaces<[DynamicallyAccessedMembers(Component.Reflected)] T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        var type = ReflectedType(instance);
        var source = SourceFor(instance, type);
        AddSource(typeof(T), source);
        AddSource(type, source);
        foreach (var contract in type.GetInterfaces())
        {
            AddSource(contract, source);
        }
        NoteBound(instance);
        if (instance is IInitializable initializable && !_initializables.Contains(initializable))
        {
            _initializables.Add(initializable);
        }
    }

    /// <summary>
    /// Binds <typeparamref name="T"/> to an object the container makes on first request: through the public
    /// constructor with the most parameters that can all be resolved, then its <c>[Inject]</c> fields are filled.
    /// </summary>
    public void BindLazy<[DynamicallyAccessedMembers(Component.Reflected)] T>() where T : class
    {
        var type = typeof(T);
        if (type.IsAbstract || type.IsInterface)
        {
            throw new ArgumentException($"Cannot bind {Describe(type)} lazily: the container can only make concrete classes.");
        }
        AddSource(type, new Source(type));
    }

    /// <summary>Hands this container to each installer in turn.</summary>
    public void Install(params Installer[] installers)
    {
        foreach (var installer in installers)
        {
            installer.InstallBindings(this);
        }
    }

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type type)
    {
        var value = Find(type, out var problem);
        return value ?? throw new InjectionException($"Cannot resolve {Describe(type)}: {problem ?? "nothing is bound for it."}");
    }

    /// <summary>The object bound for <typeparamref name="T"/>; false when nothing is bound for it.</summary>
    public bool TryResolve<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value) where T : class
    {
        value = HasSingle(typeof(T)) ? (T)Resolve(typeof(T)) : null;
        return value is not null;
    }

    /// <summary>Fills every <c>[Inject]</c> field of <paramref name="target"/>, private and inherited ones too.</summary>
    public void Inject<[DynamicallyAccessedMembers(Component.Reflected)] T>(T target) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        Inject(target, ReflectedType(target));
    }

    private void Inject(object target, [DynamicallyAccessedMembers(Component.Reflected)] Type type)
    {
        foreach (var field in InjectFields(type))
        {
            var value = Find(field.FieldType, out var problem);
            if (value is null)
            {
                var owner = field.DeclaringType?.FullName ?? target.GetType().FullName;
                throw new InjectionException(
                    $"Cannot inject {owner}.{field.Name}: {problem ?? $"nothing is bound for {Describe(field.FieldType)}."}");
            }
            field.SetValue(target, value);
        }
        _injected.Add(target);
    }

    /// <summary>Injects every component of every object of the scene, inactive ones included.</summary>
    public void InjectScene(Scene scene)
    {
        foreach (var gameObject in scene.AllObjects(includeInactive: true))
        {
            foreach (var component in gameObject.Components)
            {
                Inject(component, component.GetType());
            }
        }
    }

    /// <summary>
    /// Injects every component of <paramref name="root"/> and of every object under it, inactive ones included:
    /// for a tree built after the scene was injected, such as one instantiated from a template.
    /// </summary>
    public void InjectTree(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var component in root.Components)
        {
            Inject(component, component.GetType());
        }
        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            InjectTree(transform.GetChild(i).GameObject);
        }
    }

    /// <summary>
    /// Injects the bound objects that were not injected yet, then calls <see cref="IInitializable.Initialize"/>
    /// once on each object bound with its interfaces that implements it, in binding order.
    /// </summary>
    public void InitializeAll()
    {
        for (var i = 0; i < _boundInstances.Count; i++)
        {
            if (!_injected.Contains(_boundInstances[i]))
            {
                var bound = _sourceByInstance[_boundInstances[i]];
                if (bound.Reflected is { } reflected)
                {
                    Inject(bound.Instance!, reflected);
                }
                else
                {
                    _injected.Add(bound.Instance!);
                }
            }
        }
        for (var i = 0; i < _initializables.Count; i++)
        {
            if (_initialized.Add(_initializables[i]))
            {
                _initializables[i].Initialize();
            }
        }
    }

    private bool HasSingle(Type type) => _bindings.TryGetValue(type, out var sources) && sources.Count == 1;

    /// <summary>The object bound for <paramref name="type"/>, or null with the reason when it is ambiguous.</summary>
    private object? Find(Type type, out string? problem)
    {
        problem = null;
        if (!_bindings.TryGetValue(type, out var sources))
        {
            return null;
        }
        if (sources.Count > 1)
        {
            var names = new StringBuilder();
            foreach (var source in sources)
            {
                names.Append(names.Length == 0 ? "" : ", ").Append(Describe(source.Type));
            }
            problem = $"more than one object is bound for {Describe(type)} ({names}).";
            return null;
        }
        var only = sources[0];
        return only.Instance ?? Make(only);
    }

    private object Make(Source source)
    {
        // Only a lazy binding has no instance yet; it reads the type it was bound as.
        var type = source.Reflected!;
        if (_making.Contains(type))
        {
            var chain = new StringBuilder();
            foreach (var step in _making)
            {
                chain.Append(Describe(step)).Append(" -> ");
            }
            chain.Append(Describe(type));
            throw new InjectionException($"Cannot make {Describe(type)}: its constructor needs itself ({chain}).");
        }
        _making.Add(type);
        try
        {
            var constructor = ChooseConstructor(type);
            var parameters = constructor.GetParameters();
            var arguments = new object[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                arguments[i] = Resolve(parameters[i].ParameterType);
            }
            object made;
            try
            {
                made = constructor.Invoke(arguments);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                throw new InjectionException($"Cannot make {Describe(type)}: its constructor failed: {ex.InnerException.Message}", ex.InnerException);
            }
            // Kept before its fields are filled, so that field references back to it resolve to this object.
            source.Instance = made;
            Inject(made, type);
            return made;
        }
        finally
        {
            _making.RemoveAt(_making.Count - 1);
        }
    }

    private ConstructorInfo ChooseConstructor([DynamicallyAccessedMembers(Component.Reflected)] Type type)
    {
        var constructors = type.GetConstructors();
        if (constructors.Length == 0)
        {
            throw new InjectionException($"Cannot make {Describe(type)}: it has no public constructor.");
        }
        Array.Sort(constructors, static (a, b) => b.GetParameters().Length.CompareTo(a.GetParameters().Length));
        foreach (var constructor in constructors)
        {
            if (Array.TrueForAll(constructor.GetParameters(), p => HasSingle(p.ParameterType)))
            {
                return constructor;
            }
        }
        var widest = constructors[0].GetParameters();
        var missing = Array.Find(widest, p => !HasSingle(p.ParameterType))!;
        Find(missing.ParameterType, out var problem);
        throw new InjectionException(
            $"Cannot make {Describe(type)}: for its constructor parameter {missing.Name}, {problem ?? $"nothing is bound for {Describe(missing.ParameterType)}."}");
    }

    private Source SourceFor(object instance, [DynamicallyAccessedMembers(Component.Reflected)] Type? reflected)
    {
        // One source per instance, so binding it again under another type does not make that type ambiguous.
        if (!_sourceByInstance.TryGetValue(instance, out var source))
        {
            source = new Source(instance, reflected);
            _sourceByInstance[instance] = source;
        }
        return source;
    }

    private void AddSource(Type contract, Source source)
    {
        if (!_bindings.TryGetValue(contract, out var sources))
        {
            sources = new List<Source>(1);
            _bindings[contract] = sources;
        }
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    private void NoteBound(object instance)
    {
        if (!_boundInstances.Contains(instance))
        {
            _boundInstances.Add(instance);
        }
    }

    private static FieldInfo[] InjectFields([DynamicallyAccessedMembers(Component.Reflected)] Type type)
    {
        if (s_injectFieldsByType.TryGetValue(type, out var known))
        {
            return known;
        }
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(FieldFlags))
            {
                if (field.IsDefined(typeof(InjectAttribute), inherit: false))
                {
                    fields.Add(field);
                }
            }
        }
        return s_injectFieldsByType.GetOrAdd(type, fields.ToArray());
    }

    /// <summary>
    /// The type whose members the container reads: a component's own class (every component keeps its members
    /// for this), any other object's as the type it is handed over as, which must then be its own.
    /// </summary>
    [return: DynamicallyAccessedMembers(Component.Reflected)]
    private static Type ReflectedType<[DynamicallyAccessedMembers(Component.Reflected)] T>(T target) where T : class
    {
        if (target is Component component)
        {
            return ClassOf(component);
        }
        if (target.GetType() != typeof(T))
        {
            throw new InjectionException(
                $"Cannot take {target.GetType().FullName} as {Describe(typeof(T))}: an object that is not a component is bound and injected as its own type.");
        }
        return typeof(T);
    }

    [return: DynamicallyAccessedMembers(Component.Reflected)]
    private static Type ClassOf(Component component) => component.GetType();

    /// <summary>A type's name as written in C#: <c>PanelsHolder</c>, <c>List&lt;Int32&gt;</c>.</summary>
    private static string Describe(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var text = new StringBuilder(tick < 0 ? name : name[..tick]).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            text.Append(i == 0 ? "" : ", ").Append(Describe(arguments[i]));
        }
        return text.Append('>').ToString();
    }

    /// <summary>Where a binding's object comes from: a given instance, or a type the container makes once.</summary>
    private sealed class Source
    {
        public Source(object instance, [DynamicallyAccessedMembers(Component.Reflected)] Type? reflected)
        {
            Instance = instance;
            Type = instance.GetType();
            Reflected = reflected;
        }

        public Source([DynamicallyAccessedMembers(Component.Reflected)] Type lazyType)
        {
            Type = lazyType;
            Reflected = lazyType;
        }

        public Type Type { get; }

        /// <summary>The type whose members the container reads (its constructors, its fields); null for none to read.</summary>
        [DynamicallyAccessedMembers(Component.Reflected)]
        public Type? Reflected { get; }

        public object? Instance { get; set; }
    }
}
