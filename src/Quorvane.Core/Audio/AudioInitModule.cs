using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Start-up module of the audio service. The framework has no sounds of its own: without authored
/// clips it starts with an empty set, and a game registers a module of its own under the same
/// name that supplies its sound set through <see cref="CreateClips"/>.
/// </summary>
[RegisterModule("Audio Controller", core: true, order: 0)]
public class AudioInitModule : InitModule
{
    public const string MODULE_NAME = "Audio Controller";

    /// <summary>Clips are sample data built in code, so the module list never carries them.</summary>
    [JsonIgnore]
    public AudioClips? audioSettings;

    public int audioSourcesPoolSize = AudioController.DEFAULT_POOL_SIZE;

    public float maxDistance = AudioController.DEFAULT_MAX_DISTANCE;

    /// <summary>Degrees a placed sound is spread over; 0 pans fully.</summary>
    public float spread;

    /// <summary>Gain by relative distance; none fades linearly.</summary>
    public AnimationCurve? rolloffCurve;

    public override string ModuleName => MODULE_NAME;

    public override void CreateComponent()
    {
        AudioController.OverrideDefault3DAudioSettings(maxDistance, spread, rolloffCurve);
        AudioController.Init(audioSettings ??= CreateClips(), audioSourcesPoolSize);
    }

    /// <summary>The clips used when none are authored.</summary>
    protected virtual AudioClips CreateClips() => new();
}
