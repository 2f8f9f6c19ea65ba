using System.Reflection;

namespace Tilestack.Engine.Injection;

/// <summary>
/// Answers requests for a type with what was bound to it, asking its parent (the project context)
/// when it has no binding of its own, and calls injection methods with the answers.
/// </summary>
public sealed class DiContainer
{
    private readonly Dictionary<Type, Func<object?>> _bindings = new();

    public DiContainer(string scopeName, DiContainer? parent = null)
    {
        ScopeName = scopeName;
        Parent = parent;
    }

    public string ScopeName { get; }
    public DiContainer? Parent { get; }

    /// <summary>Binds <paramref name="instance"/> (which may be null, an error only when asked for) as <typeparamref name="TContract"/>.</summary>
    public void BindInstance<TContract>(TContract? instance) => _bindings[typeof(TContract)] = () => instance;

    public void BindInstance(Type contract, object? instance)
    {
        if (instance is not null && !contract.IsInstanceOfType(instance))
            throw new ArgumentException($"{instance.GetType().Name} is not a {contract.Name}.");
        _bindings[contract] = () => instance;
    }

    /// <summary>Binds the instance as its own type and as every interface it implements.</summary>
    public void BindInterfacesAndSelfTo<T>(T instance) where T : class
    {
        BindInstance(instance.GetType(), instance);
        if (instance.GetType() != typeof(T)) BindInstance(typeof(T), instance);
        foreach (var contract in instance.GetType().GetInterfaces()) BindInstance(contract, instance);
    }

    /// <summary>Binds one instance of <typeparamref name="T"/>, made on first request by its constructor with injected arguments.</summary>
    public void BindSingle<T>() where T : class
    {
        object? single = null;
        _bindings[typeof(T)] = () => single ??= Construct(typeof(T));
    }

    /// <summary>Binds a factory of <typeparamref name="TComponent"/> that makes injected copies of <paramref name="template"/>.</summary>
    public void BindFactory<TComponent, TFactory>(ObjectTemplate template)
        where TComponent : Component
        where TFactory : TemplateFactory<TComponent>, new()
    {
        var factory = new TFactory();
        factory.Bind(template, this);
        _bindings[typeof(TFactory)] = () => factory;
    }

    public bool HasBinding(Type contract) => _bindings.ContainsKey(contract) || (Parent?.HasBinding(contract) ?? false);

    public T Resolve<T>() => (T)Resolve(typeof(T), "a direct request");

    public object Resolve(Type contract, string requester)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (!c._bindings.TryGetValue(contract, out var provide)) continue;
            return provide() ?? throw new InjectionException(
                $"{requester} asks for {contract.Name}, which is bound to nothing in scene '{ScopeName}'.");
        }
        throw new InjectionException($"{requester} asks for {contract.Name}, which has no binding in scene '{ScopeName}'.");
    }

    /// <summary>Calls the injection method of <paramref name="target"/>, if it has one.</summary>
    public void Inject(object target)
    {
        var method = InjectionMethod.Of(target.GetType());
        if (method is null) return;
        var parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        var requester = target is Component component ? component.ToString() : target.GetType().Name;
        for (var i = 0; i < parameters.Length; i++)
            arguments[i] = Resolve(parameters[i].ParameterType, requester);
        try { method.Invoke(target, arguments); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private object Construct(Type type)
    {
        var ctor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                   ?? throw new InjectionException($"{type.Name} has no public constructor.");
        var args = ctor.GetParameters().Select(p => Resolve(p.ParameterType, type.Name)).ToArray();
        var instance = ctor.Invoke(args);
        Inject(instance);
        return instance;
    }
}
