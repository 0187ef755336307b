using Quorvane.Engine;

namespace Quorvane;

/// <summary>What the start-up scene is built with; the defaults are the shipped configuration.</summary>
public sealed record StartupSceneOptions
{
    /// <summary>The module list; null reads content/settings/init-modules.json.</summary>
    public ProjectInitSettings? InitSettings { get; init; }

    /// <summary>The connection settings; null reads content/settings/network-check.json.</summary>
    public NetworkCheckSettings? NetworkSettings { get; init; }

    /// <summary>The monetization record; null reads content/settings/monetization.json when consent is settled.</summary>
    public MonetizationSettings? MonetizationSettings { get; init; }

    /// <summary>Whether the host carries the authored remote-configuration source.</summary>
    public bool UseRemoteConfig { get; init; } = true;

    /// <summary>Whether the screen waits for <see cref="GameLoading.MarkAsReadyToHide"/>.</summary>
    public bool UseManualControl { get; init; }

    /// <summary>Seconds the loading screen stays up once the first scene starts loading.</summary>
    public float MinimumLoadingTime { get; init; } = GameLoading.MINIMUM_LOADING_TIME;

    /// <summary>
    /// Adds the game's own components to the host object after the core ones, before anything
    /// runs: platform services (<see cref="SDKBehavior"/>, <see cref="SDKTaskBehavior"/>), which
    /// then start with the host's other services.
    /// </summary>
    public Action<GameObject>? ConfigureHost { get; init; }
}
