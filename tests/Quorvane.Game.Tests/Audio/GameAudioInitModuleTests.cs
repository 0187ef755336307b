/*
 * Checks, on the game that GameTest starts, that the shipped audio module fills the named clips
 * and that one looping voice plays the music bed.
 */
using System.Reflection;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Audio;

public sealed class GameAudioInitModuleTests : GameTest
{
    [Fact]
    public void The_shipped_start_up_installs_the_game_sound_set_and_the_menu_starts_the_music_bed()
    {
        Assert.IsType<GameAudioInitModule>(Initializer.InitSettings!.GetModule<AudioInitModule>());
        // A field that is empty or holds another type yields null here and fails the comparison.
        foreach (var field in typeof(AudioClips).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.Equal(field.Name, (field.GetValue(AudioController.AudioClips) as AudioClip)?.Name);

        // Running half a second past the clip's end shows that it loops and does not just play
        // once.
        Host.RunSeconds(MusicBed.Clip.Length + 0.5f);

        var voices = new List<HeadlessVoice>();
        ((HeadlessAudioBackend)Engine.Audio.Backend).GetVoices(voices);
        var music = Assert.Single(voices, voice => voice.IsPlaying && voice.Loop);
        Assert.Same(MusicBed.Clip, music.Clip);
        Assert.Equal(GameAudioInitModule.MUSIC_OBJECT_NAME, MusicSource.ActiveMusicSource!.Name);
    }
}
