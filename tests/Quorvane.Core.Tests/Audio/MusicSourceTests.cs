/*
 * Covers music playback: which source is active, how loud it is and how it fades. Each test builds
 * sources with CreateMusic inside an AudioHost, activates them and reads the emitter. The active
 * and default sources are static on MusicSource, so activating one affects the others. A level is
 * the product of music volume, authored volume and fade level, and it follows SetVolume from Init
 * until Unload.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Audio;

public sealed class MusicSourceTests
{
    private static MusicSource CreateMusic(string name, float authoredVolume, bool automatic = false)
    {
        var musicObject = new GameObject(name);
        var emitter = musicObject.AddComponent<AudioSource>();
        emitter.Clip = AudioHost.Clip;
        emitter.Volume = authoredVolume;
        var music = musicObject.AddComponent<MusicSource>();
        // Set after the component is added but before a frame runs, which is early enough for
        // automatic activation.
        music.activateAutomatically = automatic;
        return music;
    }

    [Fact]
    public void Activating_a_source_stops_the_one_before_and_the_default_can_come_back()
    {
        using var audio = new AudioHost();
        var menu = CreateMusic("Menu Music", 0.5f, automatic: true);
        var game = CreateMusic("Game Music", 1f);
        audio.Host.RunFrames(1);

        Assert.True(menu.IsActive());
        Assert.True(menu.Emitter!.IsPlaying);
        Assert.True(menu.Emitter.Loop);
        menu.SetAsDefault();

        game.Init();
        game.Activate();
        Assert.Same(game, MusicSource.ActiveMusicSource);
        Assert.False(menu.Emitter.IsPlaying);
        // Two clip lengths pass, so a source that did not loop would have stopped by now.
        audio.Host.RunSeconds(AudioHost.Clip.Length * 2f);
        Assert.True(game.Emitter!.IsPlaying, "music loops");

        MusicSource.ActivateDefault();
        Assert.True(menu.IsActive());
        Assert.False(game.Emitter.IsPlaying);
    }

    [Fact]
    public void The_level_is_the_music_volume_times_the_authored_volume_and_fades_glide_without_a_jump()
    {
        using var audio = new AudioHost();
        AudioController.SetVolume(AudioType.Music, 0.5f);
        var music = CreateMusic("Music", 0.8f);
        music.Init();
        music.Activate();
        Assert.Equal(0.4f, music.Emitter!.Volume, 5);

        var done = false;
        // Fades to 0.2 of the full level: 0.5 x 0.8 x 0.2 = 0.08. A jump to the target would
        // already show 0.08 after one frame.
        music.Fade(0.2f, MusicSource.DEFAULT_FADE_DURATION, 0f, () => done = true);
        audio.Host.RunFrames(1);
        // One frame into a 0.3 s fade the level has barely moved from full.
        Assert.InRange(music.Emitter.Volume, 0.35f, 0.4f);
        audio.Host.RunSeconds(0.4f);
        Assert.True(done);
        Assert.Equal(0.08f, music.Emitter.Volume, 5);

        AudioController.SetVolume(AudioType.Sound, 0f);
        Assert.Equal(0.08f, music.Emitter.Volume, 5);
        AudioController.SetVolume(AudioType.Music, 0f);
        Assert.Equal(0f, music.Emitter.Volume);
        AudioController.SetVolume(AudioType.Music, 1f);
        // The fade level survives muting: 1 x 0.8 x 0.2 = 0.16.
        Assert.Equal(0.16f, music.Emitter.Volume, 5);

        music.Unload();
        AudioController.SetVolume(AudioType.Music, 0f);
        Assert.Equal(0.16f, music.Emitter.Volume, 5);
    }

    [Fact]
    public void Starting_a_source_again_keeps_its_authored_volume_instead_of_the_muted_one()
    {
        using var audio = new AudioHost();
        var music = CreateMusic("Music", 0.8f);
        music.Init();
        AudioController.SetVolume(AudioType.Music, 0f);

        // The emitter stands at 0 here. Taking that as the authored volume would keep the music
        // silent after unmuting, so 0.8 shows that the first value was kept.
        music.Init();
        AudioController.SetVolume(AudioType.Music, 1f);

        Assert.Equal(0.8f, music.Emitter!.Volume, 5);
    }
}
