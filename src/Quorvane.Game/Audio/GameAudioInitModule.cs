using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The audio module with the game's own sound set: the synthesised clips, and the calm music bed
/// put on the start-up host as the default music source, which scenes start. The synthesis runs in
/// the background from the start of the start-up, so the loading screen never stalls for it.
/// </summary>
[RegisterModule(MODULE_NAME, core: true, order: 0)]
public sealed class GameAudioInitModule : AudioInitModule
{
    public const string MUSIC_OBJECT_NAME = "[MUSIC BED]";

    /// <summary>Whether the music bed is set up as the default music source.</summary>
    public bool musicBed = true;

    private BackgroundJob<AudioClips>? synthesis;

    public override bool IsPrepared => synthesis is not { IsDone: false };

    /// <summary>Makes the start-up module list start this module for "Audio Controller"; call before the start-up scene loads.</summary>
    public static void Register() => InitModuleRegistry.Register<GameAudioInitModule>();

    public override void Prepare() => synthesis ??= BackgroundWork.Start("Sound synthesis", Synthesize);

    public override void CreateComponent()
    {
        base.CreateComponent();
        if (musicBed && AudioController.IsInitialised) CreateMusicBed();
    }

    // Made here when the start-up did not prepare the module first.
    protected override AudioClips CreateClips() => synthesis is { IsDone: true } ? synthesis.Result : Synthesize();

    // The music bed is most of the work; built here, it is ready when the module hands it to its source.
    private AudioClips Synthesize()
    {
        if (musicBed) _ = MusicBed.Clip;
        return GameSounds.CreateClips();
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
