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
    public const string MUSIC_OBJECT_NAME = "[MUSIC BED]";

    /// <summary>Clips are sample data built in code, so the module list never carries them.</summary>
    [JsonIgnore]
    public AudioClips? audioSettings;

    public int audioSourcesPoolSize = AudioController.DEFAULT_POOL_SIZE;

    public float maxDistance = AudioController.DEFAULT_MAX_DISTANCE;

    /// <summary>Degrees a placed sound is spread over; 0 pans fully.</summary>
    public float spread;

    /// <summary>Gain by relative distance; none fades linearly.</summary>
    public AnimationCurve? rolloffCurve;

    /// <summary>Puts the game's calm music bed on the start-up host as the default music source; scenes start it.</summary>
    public bool musicBed = true;

    public override string ModuleName => "Audio Controller";

    public override void CreateComponent()
    {
        AudioController.OverrideDefault3DAudioSettings(maxDistance, spread, rolloffCurve);
        AudioController.Init(audioSettings ??= GameSounds.CreateClips(), audioSourcesPoolSize);
        if (musicBed && AudioController.IsInitialised) CreateMusicBed();
    }

    private static void CreateMusicBed()
    {
        var musicObject = new GameObject(MUSIC_OBJECT_NAME);
        musicObject.Transform.SetParent(Initializer.InitializerTransform, false);
        var emitter = musicObject.AddComponent<AudioSource>();
        emitter.Clip = MusicBed.Clip;
        var music = musicObject.AddComponent<MusicSource>();
        music.Init();
        music.SetAsDefault();
    }
}
