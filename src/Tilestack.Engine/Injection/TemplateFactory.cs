namespace Tilestack.Engine.Injection;

/// <summary>
/// A factory bound in a container: every <see cref="Create"/> makes a new object from its template,
/// injects it and returns its <typeparamref name="T"/> component. Derive a named factory per product.
/// </summary>
public abstract class TemplateFactory<T> where T : Component
{
    private ObjectTemplate? _template;
    private DiContainer? _container;

    internal void Bind(ObjectTemplate template, DiContainer container)
    {
        _template = template;
        _container = container;
    }

    public T Create(Transform? parent = null)
    {
        if (_template is null || _container is null)
            throw new InvalidOperationException($"{GetType().Name} was not bound to a template.");
        var root = World.Current.Instantiate(_template, parent, _container);
        return root.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{_template.Name}' has no {typeof(T).Name} on its root.");
    }
}
