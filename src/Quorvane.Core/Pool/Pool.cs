/*
 * Adds only constructors to TemplatePool: those taking a prefab try to register the pool at once,
 * while the parameterless one leaves that to Init or the first request.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A pool of plain scene objects copied from one template.</summary>
public sealed class Pool : TemplatePool
{
    public Pool()
    {
    }

    /// <summary>
    /// The pool takes the prefab's name, so a second pool of the same prefab needs an explicit one.
    /// </summary>
    public Pool(ObjectTemplate? prefab)
        : base(prefab, null, null)
    {
    }

    public Pool(ObjectTemplate? prefab, string name)
        : base(prefab, name, null)
    {
    }

    public Pool(ObjectTemplate? prefab, Transform? objectsContainer)
        : base(prefab, null, objectsContainer)
    {
    }

    public Pool(ObjectTemplate? prefab, string name, Transform? objectsContainer)
        : base(prefab, name, objectsContainer)
    {
    }
}
