using Quorvane.Engine;

namespace Quorvane;

/// <summary>The authored start-up modules in their run order.</summary>
public sealed class ProjectInitSettings
{
    public const string FILE_NAME = "init-modules.json";

    /// <summary>Run order; null entries are empty slots and are skipped.</summary>
    public InitModule?[] modules;

    public ProjectInitSettings(InitModule?[] modules) => this.modules = modules;

    public InitModule?[] Modules => modules;

    /// <summary>The shipped list from content/settings, or every registered module when the file is missing or broken.</summary>
    public static ProjectInitSettings Load() =>
        Load(Path.Combine(Application.ContentPath, "settings", FILE_NAME));

    /// <summary>Reads a module list file; problems are logged and give the default order.</summary>
    public static ProjectInitSettings Load(string path) =>
        new(InitModuleListReader.Read(path) ?? InitModuleRegistry.CreateDefaultOrder());

    /// <summary>True once every present module is prepared.</summary>
    public bool IsPrepared
    {
        get
        {
            foreach (var module in modules)
                if (module is { IsPrepared: false }) return false;
            return true;
        }
    }

    /// <summary>Starts every present module's preparation.</summary>
    public void Prepare()
    {
        foreach (var module in modules) module?.Prepare();
    }

    /// <summary>Starts every present module in order.</summary>
    public void Init(Initializer initializer)
    {
        _ = initializer;
        foreach (var module in modules) module?.CreateComponent();
    }

    /// <summary>The first module of type <typeparamref name="T"/>, or null.</summary>
    public T? GetModule<T>() where T : InitModule
    {
        foreach (var module in modules)
            if (module is T found) return found;
        return null;
    }
}
