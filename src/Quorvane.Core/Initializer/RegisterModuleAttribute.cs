namespace Quorvane;

/// <summary>Registers a module type for the settings editor: its menu path, whether it is core, and its order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RegisterModuleAttribute : Attribute
{
    public RegisterModuleAttribute(string path, bool core = false, int order = 0)
    {
        Path = path;
        Core = core;
        Order = order;
    }

    public string Path { get; }

    public bool Core { get; }

    public int Order { get; }
}
