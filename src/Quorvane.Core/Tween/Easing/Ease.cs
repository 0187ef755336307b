using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Easing curves: 31 shared stateless functions indexed by <see cref="Type"/>, plus the
/// authored curve easings registered at start-up and looked up by name or name hash.
/// </summary>
public static partial class Ease
{
    public const float PI = 3.1415927f;
    public const float HALF_PI = 1.5707964f;

    private static readonly IEasingFunction[] easingFunctions = CreateEasingFunctions();
    private static CustomEasingFunction[] customEasingFunctions = [];
    private static Dictionary<int, int> customEasingFunctionsLink = new();
    private static CustomEasingFunction defaultEasingFunction = CreateDefaultEasing();

    /// <summary>Maps linear progress to eased progress; inputs are not clamped.</summary>
    public interface IEasingFunction
    {
        float Interpolate(float p);
    }

    /// <summary>The shared function of <paramref name="ease"/>; allocates nothing.</summary>
    public static IEasingFunction GetFunction(Type ease) => easingFunctions[(int)ease];

    public static float Interpolate(float p, Type ease) => easingFunctions[(int)ease].Interpolate(p);

    /// <summary>Forgets the authored curve easings.</summary>
    public static void UnloadStatic() => Init(null);

    /// <summary>Registers the authored curve easings; the first entry with a given name wins.</summary>
    public static void Init(CustomEasingFunction[]? easingFunctions)
    {
        customEasingFunctionsLink = new Dictionary<int, int>();
        customEasingFunctions = easingFunctions ?? [];
        for (var i = 0; i < customEasingFunctions.Length; i++)
        {
            var function = customEasingFunctions[i];
            function.Init();
            customEasingFunctionsLink.TryAdd(EasingNameHash.Of(function.Name), i);
        }
        defaultEasingFunction = CreateDefaultEasing();
    }

    public static CustomEasingFunction GetCustomEasingFunction(string name)
    {
        if (customEasingFunctionsLink.TryGetValue(EasingNameHash.Of(name), out var index)) return customEasingFunctions[index];
        Log.Error($"[Tween]: Custom easing {name} is missing!");
        return defaultEasingFunction;
    }

    public static CustomEasingFunction GetCustomEasingFunction(int hash)
    {
        if (customEasingFunctionsLink.TryGetValue(hash, out var index)) return customEasingFunctions[index];
        Log.Error("[Tween]: Custom easing is missing!");
        return defaultEasingFunction;
    }

    // Flat tangents at both ends: 3p² − 2p³ on 0..1.
    private static CustomEasingFunction CreateDefaultEasing() =>
        new("default", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f)));

    private static IEasingFunction[] CreateEasingFunctions() =>
    [
        new LinearEasingFunction(),
        new QuadInEasingFunction(), new QuadOutEasingFunction(), new QuadOutInEasingFunction(),
        new CubicInEasingFunction(), new CubicOutEasingFunction(), new CubicInOutEasingFunction(),
        new QuartInEasingFunction(), new QuartOutEasingFunction(), new QuartInOutEasingFunction(),
        new QuintInEasingFunction(), new QuintOutEasingFunction(), new QuintInOutEasingFunction(),
        new SineInEasingFunction(), new SineOutEasingFunction(), new SineInOutEasingFunction(),
        new CircInEasingFunction(), new CircOutEasingFunction(), new CircInOutEasingFunction(),
        new ExpoInEasingFunction(), new ExpoOutEasingFunction(), new ExpoInOutEasingFunction(),
        new ElasticInEasingFunction(), new ElasticOutEasingFunction(), new ElastinInOutEasingFunction(),
        new BackInEasingFunction(), new BackOutEasingFunction(), new BackInOutEasingFunction(),
        new BounceInEasingFunction(), new BounceOutEasingFunction(), new BounceInOutEasingFunction(),
    ];
}
