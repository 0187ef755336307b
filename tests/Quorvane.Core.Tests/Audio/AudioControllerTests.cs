/*
 * Drives the static AudioController inside an AudioHost and judges it by its pool, its saved
 * volumes and the voices the headless backend reports as playing. A play takes a free pooled
 * source or adds one, and its level is the clip volume times the volume of its type. Tests
 * therefore depend on timing: the shared clip lasts one second, and sources become free only when
 * frames run past its end or ReleaseSources is called. Each test starts its own host first,
 * because pool, volumes and listener belong to the service and not to the test.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Audio;

public sealed class AudioControllerTests
{
    private static AudioClip Clip => AudioHost.Clip;

    [Fact]
    public void A_finished_source_is_reused_and_overlapping_sounds_grow_the_pool_which_never_shrinks()
    {
        using var audio = new AudioHost(poolSize: 2);
        var pool = AudioController.AudioSources.ToArray();

        AudioController.PlaySound(Clip);
        Assert.True(pool[0].IsPlaying);
        // Runs just past the end of the clip so the first source is free again; the next play must
        // pick it and leave the second one idle.
        audio.Host.RunSeconds(Clip.Length + 0.1f);
        AudioController.PlaySound(Clip);

        Assert.True(pool[0].IsPlaying);
        Assert.False(pool[1].IsPlaying);

        // With the first source busy, these two plays take the second source and then a new third
        // one.
        AudioController.PlaySound(Clip);
        AudioController.PlaySound(Clip);

        Assert.Equal(3, AudioController.AudioSources.Count);
        // Growth appends: the original two sources keep their places at the front of the list.
        Assert.Equal(pool, AudioController.AudioSources.Take(2));
        Assert.Equal(3, AudioHost.Voices().Count);
        audio.Host.RunSeconds(Clip.Length + 0.1f);
        Assert.Equal(3, AudioController.AudioSources.Count);
        Assert.Empty(AudioHost.Voices());
    }

    [Fact]
    public void Pooled_sources_are_hidden_and_survive_a_scene_change()
    {
        using var audio = new AudioHost();
        // The other scene holds only a marker object, so any pooled source found after the load
        // has outlived the first scene.
        SceneManager.Register(new SceneDefinition("Other", _ => new GameObject("Other Marker")));

        SceneManager.LoadScene("Other");
        audio.Host.RunFrames(2);

        Assert.All(AudioController.AudioSources, source =>
        {
            Assert.True(GameObject.IsAlive(source.gameObject));
            Assert.True(source.gameObject.IsHidden);
            Assert.Equal(AudioSourceCase.OBJECT_NAME, source.gameObject.Name);
        });
        AudioController.PlaySound(Clip);
        Assert.Single(AudioHost.Voices());
    }

    [Fact]
    public void A_fresh_install_plays_at_full_volume_and_the_volumes_come_back_after_a_restart()
    {
        using var audio = new AudioHost();
        Assert.True(AudioController.IsAudioTypeActive(AudioType.Music));
        Assert.True(AudioController.IsAudioTypeActive(AudioType.Sound));
        AudioController.PlaySound(Clip, 0.5f);
        Assert.Equal(0.5f, Assert.Single(AudioHost.Voices()).Volume);

        AudioController.SetVolume(AudioType.Music, 0f);
        AudioController.SetVolume(AudioType.Sound, 0.5f);
        // Restart forces a save and starts the services again on the same folder, so the volumes
        // read below come from disk. It also leaves no old voice behind, which the final
        // Assert.Single relies on.
        audio.Restart();

        Assert.Equal(0f, AudioController.GetVolume(AudioType.Music));
        Assert.Equal(0.5f, AudioController.GetVolume(AudioType.Sound));
        // Only an exact full volume counts as switched on.
        Assert.False(AudioController.IsAudioTypeActive(AudioType.Sound));
        var record = SaveController.GetSaveObject<AudioSave>(AudioSave.SAVE_KEY)!;
        Assert.Equal([AudioType.Music, AudioType.Sound], record.VolumeDatas!.Select(data => data.AudioType));
        Assert.Equal([0f, 0.5f], record.VolumeDatas!.Select(data => data.Volume));
        AudioController.PlaySound(Clip, 0.5f);
        // Clip volume 0.5 times the restored sound volume 0.5 gives 0.25.
        Assert.Equal(0.25f, Assert.Single(AudioHost.Voices()).Volume);
    }

    /// <summary>
    /// A type with no usable entry falls back to full volume, which is why music reads 1 in the
    /// first two rows. In the last row 5 is clamped to 1 and -2 to 0.
    /// </summary>
    public static TheoryData<string, VolumeData[], float, float> StoredVolumes => new()
    {
        // name, stored entries, music volume, sound volume read back
        { "a type listed twice keeps its last entry", [new VolumeData(AudioType.Sound, 0.2f), new VolumeData(AudioType.Sound, 0f)], 1f, 0f },
        { "a volume that is not a number is left out", [new VolumeData(AudioType.Music, float.NaN), new VolumeData(AudioType.Sound, 0.5f)], 1f, 0.5f },
        { "volumes out of range are brought into 0 to 1", [new VolumeData(AudioType.Music, 5f), new VolumeData(AudioType.Sound, -2f)], 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(StoredVolumes))]
    public void A_damaged_volume_record_still_starts_the_service_with_sane_volumes(string name, VolumeData[] stored, float music, float sound)
    {
        using var audio = new AudioHost();
        var record = SaveController.GetSaveObject<AudioSave>(AudioSave.SAVE_KEY)!;
        // Changes the live save object in memory; the second Init below then reads these entries
        // as if they had been loaded. The pool size passed there plays no part in the result.
        record.VolumeDatas = stored;

        AudioController.Init(new AudioClips(), 1);

        Assert.True(AudioController.IsInitialised, name);
        Assert.True((music, sound) == (AudioController.GetVolume(AudioType.Music), AudioController.GetVolume(AudioType.Sound)), name);
    }

    [Fact]
    public void Playing_a_sound_every_frame_through_the_warm_pool_allocates_nothing()
    {
        using var audio = new AudioHost(poolSize: 4);
        var handler = new AudioClipHandler(AudioType.Sound, 0.5f, 0.05f, new DuoFloat(1f, 1.5f), 5, 0.5f, null);
        // Warm-up: the clip lasts about 60 frames, so 240 frames let sources finish and be reused,
        // and the pool reaches its steady size before measuring. Growth during the measured run
        // would allocate and fail the test.
        PlayFrames(audio, handler, 240);
        var warmPool = AudioController.AudioSources.Count;

        // The counter covers this thread alone, so work done on other threads cannot disturb the
        // result. It is read straight before and after the loop to keep the assertions out of the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames(audio, handler, 600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(warmPool, AudioController.AudioSources.Count);
    }

    [Fact]
    public void Muting_sound_silences_what_plays_at_once_and_unmuting_restores_each_clip_volume()
    {
        using var audio = new AudioHost(poolSize: 2);
        var heard = new List<(AudioType, float)>();
        AudioController.VolumeChanged += (type, volume) => heard.Add((type, volume));
        AudioController.PlaySound(Clip, 0.8f);
        AudioController.PlaySound(Clip, 0.4f);

        AudioController.SetVolume(AudioType.Sound, 0f);
        Assert.All(AudioHost.Voices(), voice => Assert.Equal(0f, voice.Volume));
        // A play while muted still starts a voice, at level 0, and its own volume of 1 is
        // remembered. Unmuting can then bring back 0.8, 0.4 and 1 without restarting a clip.
        AudioController.PlaySound(Clip);
        Assert.All(AudioHost.Voices(), voice => Assert.Equal(0f, voice.Volume));

        // Music volume leaves sound effects alone.
        AudioController.SetVolume(AudioType.Music, 0.3f);
        Assert.All(AudioHost.Voices(), voice => Assert.Equal(0f, voice.Volume));

        AudioController.SetVolume(AudioType.Sound, 1f);
        Assert.Equal([0.8f, 0.4f, 1f], AudioHost.Voices().Select(voice => voice.Volume));
        // One event arrives per SetVolume call, in call order and with the new type volume rather
        // than the level of a clip.
        Assert.Equal([(AudioType.Sound, 0f), (AudioType.Music, 0.3f), (AudioType.Sound, 1f)], heard);
    }

    [Fact]
    public void An_absent_clip_is_logged_and_plays_nothing_and_nothing_plays_before_the_service_starts()
    {
        // The first host is disposed at the end of this block, so the second half runs on a bare
        // host where the audio service was not started.
        using (var audio = new AudioHost())
        {
            AudioController.PlaySound(null);
            AudioController.PlaySound(null, Vector3.One);

            Assert.Empty(AudioHost.Voices());
            Assert.Equal(2, audio.Logs.Entries.Count(entry => entry.Level == LogLevel.Error && entry.Message == "[AudioController]: Audio clip is null"));
        }

        using var host = new HeadlessHost();
        // Before start-up both plays return without a log entry, even for a null clip. The single
        // error below therefore comes from Init, which refuses a null clip set and leaves the
        // service uninitialised.
        AudioController.PlaySound(Clip);
        AudioController.PlaySound(null);
        AudioController.Init(null, 4);
        AudioController.PlaySound(Clip);

        Assert.Empty(AudioHost.Voices());
        Assert.False(AudioController.IsInitialised);
        var error = Assert.Single(host.Logs.Entries);
        Assert.Equal("[AudioController]: Audio Clips is NULL! Please assign audio clips scriptable on Audio Controller script.", error.Message);
    }

    [Fact]
    public void A_placed_sound_is_fully_three_d_at_its_position_and_a_later_plain_sound_on_that_source_is_two_d_again()
    {
        // With one source in the pool, both plays must use it, so spatial settings left over from
        // the first would show up in the second.
        using var audio = new AudioHost(poolSize: 1);
        var curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        // Set before the play, because the range, spread and curve asserted below are read from
        // the source after it has been placed.
        AudioController.OverrideDefault3DAudioSettings(40f, 90f, curve);
        var source = AudioController.AudioSources[0];

        AudioController.PlaySound(Clip, new Vector3(10f, 0f, 0f));

        Assert.Equal(1f, source.audioSource.SpatialBlend);
        Assert.Equal(new Vector3(10f, 0f, 0f), source.gameObject.Transform.Position);
        Assert.Equal((40f, 90f), (source.audioSource.MaxDistance, source.audioSource.Spread));
        Assert.Same(curve, source.audioSource.RolloffCurve);
        var placed = Assert.Single(AudioHost.Voices());
        Assert.True(placed.Pan > 0f, "a sound to the right of the listener pans right");
        Assert.True(placed.Volume < 1f, "a distant sound is quieter");

        // Frees the only source while its clip is still sounding; otherwise the plain sound would
        // add a second source and the checks on this one would prove nothing.
        AudioController.ReleaseSources();
        AudioController.PlaySound(Clip, 1f, 1.5f);
        Assert.Equal(0f, source.audioSource.SpatialBlend);
        Assert.Equal(1.5f, Assert.Single(AudioHost.Voices()).Pitch);
        Assert.Single(AudioController.AudioSources);
    }

    [Fact]
    public void The_listener_follows_its_parent_at_the_local_origin_and_is_kept_when_taken_back()
    {
        using var audio = new AudioHost();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(3f, 4f, 5f);

        var listener = AudioController.AttachAudioListener(camera.Transform);

        Assert.Equal(AudioController.LISTENER_NAME, listener.GameObject.Name);
        Assert.Same(camera.Transform, listener.Parent);
        // Equal world positions mean the listener has no local offset, since the camera stands
        // away from the world origin.
        Assert.Equal(camera.Transform.Position, listener.Position);
        Assert.Same(listener.GameObject.GetComponent<AudioListener>(), AudioListener.Active);

        // The listener is detached before its parent is destroyed, and one frame runs before its
        // survival is checked. Attaching again must return the same object, not a second listener.
        AudioController.ResetAudioLisenerParent();
        GameObject.Destroy(camera);
        audio.Host.RunFrames(1);

        Assert.Null(listener.Parent);
        Assert.True(GameObject.IsAlive(listener.GameObject));
        Assert.Same(listener, AudioController.AttachAudioListener(new GameObject("Next Camera").Transform));
    }

    /// <summary>
    /// Plays a mix of sounds for the given number of frames: a plain one each frame with pitch
    /// cycling through 1, 1.1 and 1.2, a placed one on every fourth frame, and one through the
    /// handler, which may drop it for its minimum delay. The index restarts at 0 on each call, so
    /// the warm-up and the measured run follow the same pattern.
    /// </summary>
    private static void PlayFrames(AudioHost audio, AudioClipHandler handler, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            AudioController.PlaySound(Clip, 0.8f, 1f + i % 3 * 0.1f);
            if (i % 4 == 0) AudioController.PlaySound(Clip, new Vector3(i % 7, 0f, 1f), 0.6f, 1f, 0f);
            handler.Play(Clip);
            audio.Host.Step(audio.Host.FrameStep);
        }
    }
}
