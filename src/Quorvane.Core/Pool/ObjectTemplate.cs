using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// What a pool copies: a name and the factory that builds a fresh object tree under a parent
/// (none puts it at the scene root). Copying the template calls the factory.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<Transform?, GameObject> build;

    public ObjectTemplate(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent) => build(parent);
}
