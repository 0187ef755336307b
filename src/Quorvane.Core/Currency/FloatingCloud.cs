using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The flying-icons effect: a handful of currency icons burst from a button, scatter, then fly into
/// a balance panel, and whoever sent them books the reward when the first one lands. Each scene's
/// page controller registers the clouds when it prepares its pages (every authored case, then one
/// per currency that asks for it, named after the currency) and drops them when it goes.
/// </summary>
[Serializable]
public sealed class FloatingCloud
{
    public const string CONTAINER_NAME = "Floating Cloud";
    public const string POOL_PREFIX = "FloatingCloud_";
    public const float ELEMENT_SIZE = 100f;

    private const int RANDOM_SEED = 0x0C01;

    // Keyed by the name itself, so two names can never be taken for one.
    private static readonly Dictionary<string, FloatingCloudCase> clouds = new(StringComparer.Ordinal);
    private static readonly List<FloatingCloudFlight> activeClouds = new();
    private static RectTransform? container;
    private static Random random = new(RANDOM_SEED);

    /// <summary>Clouds authored with the effect, registered before the currencies' own.</summary>
    public List<FloatingCloudSettings> floatingCloudCases = new();

    /// <summary>Spawns still flying.</summary>
    public static int ActiveCloudsCount => activeClouds.Count;

    public static bool IsRegistered(string key) => clouds.ContainsKey(key);

    /// <summary>Registers the clouds under <paramref name="uiRoot"/>, whose elements draw over its pages and pop-ups.</summary>
    public void Init(Transform uiRoot)
    {
        Unload();
        container = CreateContainer(uiRoot);
        foreach (var settings in floatingCloudCases) RegisterCloud(settings);
        foreach (var currency in CurrencyController.Currencies)
        {
            var options = currency.FloatingCloud;
            if (!options.addToCloud) continue;
            var name = currency.CurrencyType.ToString();
            RegisterCloud(new FloatingCloudSettings(name, options.specialPrefab ?? IconElement(name, currency.Icon), options.appearAudioClip, options.collectAudioClip));
        }
    }

    /// <summary>Adds a cloud; a name already taken keeps its first cloud.</summary>
    public static void RegisterCloud(FloatingCloudSettings settings)
    {
        if (clouds.ContainsKey(settings.name))
        {
            Log.Error("Cloud " + settings.name + " already registered!");
            return;
        }
        var pool = new Pool(settings.prefab, POOL_PREFIX + settings.name, container);
        clouds.Add(settings.name, new FloatingCloudCase(settings, pool));
    }

    /// <summary>
    /// Flies <paramref name="elementsAmount"/> icons of the cloud <paramref name="key"/> from
    /// <paramref name="rectTransform"/> into <paramref name="targetTransform"/> and calls
    /// <paramref name="onCurrencyHittedTarget"/> once, when the first arrives. An unknown key is
    /// logged and calls nothing, so nothing gets booked. <paramref name="text"/> is not shown.
    /// </summary>
    public static void SpawnCurrency(string key, RectTransform rectTransform, RectTransform targetTransform, int elementsAmount, string text, SimpleCallback? onCurrencyHittedTarget)
    {
        if (!clouds.TryGetValue(key, out var cloud) || container == null)
        {
            Log.Error($"Cloud with hash {SaveKeyHash.Hash(key)} isn't registered!");
            return;
        }
        var flight = new FloatingCloudFlight(cloud, targetTransform, onCurrencyHittedTarget, random);
        activeClouds.Add(flight);
        flight.Start(rectTransform.CanvasRect.Center, elementsAmount, () => activeClouds.Remove(flight));
    }

    /// <summary>Destroys every cloud's pool and forgets the clouds; called when the page controller goes.</summary>
    public static void Unload()
    {
        foreach (var cloud in clouds.Values) PoolManager.DestroyPool(cloud.Pool);
        clouds.Clear();
        activeClouds.Clear();
        if (container != null && GameObject.IsAlive(container.GameObject)) GameObject.Destroy(container.GameObject);
        container = null;
    }

    public static void UnloadStatic()
    {
        clouds.Clear();
        activeClouds.Clear();
        container = null;
        random = new Random(RANDOM_SEED);
    }

    // Its own canvas sorts the elements over the pages; without an input receiver they never take a tap.
    private static RectTransform CreateContainer(Transform uiRoot)
    {
        var root = UI.CreateObject(CONTAINER_NAME, uiRoot);
        root.Rect().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = UISortingOrders.FLOATING_CLOUD;
        return root.Rect();
    }

    private static ObjectTemplate IconElement(string name, Sprite? icon) => new(name, parent =>
    {
        var image = UIBuild.Image(name, parent ?? throw new InvalidOperationException("A cloud element needs its container."), UIPalette.Accent, icon);
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = new Vector2(ELEMENT_SIZE, ELEMENT_SIZE);
        image.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return image.GameObject;
    });
}
