namespace Quorvane;

/// <summary>
/// Module types by <see cref="InitModule.ModuleName"/>, so the authored module list can name
/// modules of any assembly: Core registers its own here, the game adds its modules before the
/// start-up scene loads.
/// </summary>
public static class InitModuleRegistry
{
    private static readonly List<Type> types = new();

    static InitModuleRegistry()
    {
        Register<SaveInitModule>();
        Register<TweenInitModule>();
        Register<AudioInitModule>();
        Register<ScreenSettings>();
        Register<NetworkCheckInitModule>();
        Register<CurrencyInitModule>();
        Register<HapticInitModule>();
        Register<AnalyticsHelperInitModule>();
    }

    /// <summary>Adds a module type under its module name; registering the same name again replaces the type.</summary>
    public static void Register<T>() where T : InitModule, new()
    {
        var name = new T().ModuleName;
        var index = types.FindIndex(type => NameOf(type) == name);
        if (index >= 0) types[index] = typeof(T);
        else types.Add(typeof(T));
    }

    /// <summary>The type registered under <paramref name="moduleName"/>, or null.</summary>
    public static Type? Find(string moduleName) => types.Find(type => NameOf(type) == moduleName);

    /// <summary>A fresh module with its default settings, or null for an unknown name.</summary>
    public static InitModule? Create(string moduleName) =>
        Find(moduleName) is { } type ? (InitModule)Activator.CreateInstance(type)! : null;

    /// <summary>
    /// Every registered module in the order the contract needs when nothing is authored: core
    /// modules by descending registration order, then the rest in the order they were registered.
    /// </summary>
    public static InitModule[] CreateDefaultOrder()
    {
        var ordered = new List<Type>(types);
        ordered.Sort((a, b) =>
        {
            var (coreA, orderA) = RegistrationOf(a);
            var (coreB, orderB) = RegistrationOf(b);
            if (coreA != coreB) return coreA ? -1 : 1;
            if (coreA && orderA != orderB) return orderB.CompareTo(orderA);
            return types.IndexOf(a).CompareTo(types.IndexOf(b));
        });
        return ordered.ConvertAll(type => (InitModule)Activator.CreateInstance(type)!).ToArray();
    }

    private static string NameOf(Type type) => ((InitModule)Activator.CreateInstance(type)!).ModuleName;

    private static (bool Core, int Order) RegistrationOf(Type type) =>
        Attribute.GetCustomAttribute(type, typeof(RegisterModuleAttribute)) is RegisterModuleAttribute attribute
            ? (attribute.Core, attribute.Order)
            : (false, 0);
}
