using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Start-up module of the audio service. Without authored clips it installs the game's own
/// synthesised set, so a fresh build sounds right without any asset files.
/// </summary>
[RegisterModule("Audio Controller", core: true, order: 0)]
public sealed class AudioInitModule : InitModule
{
    /// <summary>Clips are sample data built in code, so the module list never carries them.</summary>
    [JsonIgnore]
    public AudioClips? audioSettings;

    public int audioSourcesPoolSize = AudioController.DEFAULT_POOL_SIZE;

    public float maxDistance = AudioController.DEFAULT_MAX_DISTANCE;

    /// <summary>Degrees a placed sound is spread over; 0 pans fully.</summary>
    public float spread;

    /// <summary>Gain by relative distance; none fades linearly.</summary>
    public AnimationCurve? rolloffCurve;

    public override string ModuleName => "Audio Controller";

    public override void CreateComponent()
    {
        AudioController.OverrideDefault3DAudioSettings(maxDistance, spread, rolloffCurve);
        AudioController.Init(audioSettings ??= GameSounds.CreateClips(), audioSourcesPoolSize);
    }
}
