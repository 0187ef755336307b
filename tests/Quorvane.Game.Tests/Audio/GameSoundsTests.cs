using System.Reflection;
using Quorvane.Engine;

namespace Quorvane.Tests.Audio;

public sealed class GameSoundsTests
{
    private static readonly AudioClips clips = GameSounds.CreateClips();

    // The flying coins' sounds go on the coin record, not in the named set.
    private static readonly Dictionary<string, AudioClip> coinClips = new()
    {
        ["coinsAppear"] = GameSounds.CoinsAppear(),
        ["coinCollect"] = GameSounds.CoinCollect(),
    };

    /// <summary>Each named clip with the length it should have: UI ticks tens of milliseconds, jingles under a second.</summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { nameof(AudioClips.buttonSound), 0.02f, 0.06f },
        { nameof(AudioClips.tilePick), 0.04f, 0.12f },
        { nameof(AudioClips.tileJump), 0.04f, 0.12f },
        { nameof(AudioClips.unlock), 0.3f, 0.7f },
        { nameof(AudioClips.explosion), 0.3f, 0.8f },
        { nameof(AudioClips.revive), 0.4f, 1f },
        { nameof(AudioClips.lose), 0.5f, 1f },
        { nameof(AudioClips.win), 0.6f, 1.2f },
        { nameof(PowerUpSounds.Activate), 0.15f, 0.4f },
        { nameof(PowerUpSounds.HammerSwing), 0.3f, 0.6f },
        { nameof(PowerUpSounds.HammerHit), 0.1f, 0.35f },
        { nameof(PowerUpSounds.TntBurst), 0.5f, 1f },
        { nameof(PowerUpSounds.DrillWhir), 0.7f, 1.2f },
        { nameof(PowerUpSounds.DrillBreak), 0.2f, 0.5f },
        { "coinsAppear", 0.15f, 0.4f },
        { "coinCollect", 0.05f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_clip_is_short_audible_below_clipping_and_fades_in_and_out(string field, float minLength, float maxLength)
    {
        var clip = ClipOf(field);

        Assert.NotEmpty(clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, minLength, maxLength);
        Assert.InRange(clip.Peak(), 0.3f, GameSounds.MAX_PEAK);
        // A clip that jumps in or stops short clicks: both edges ramp from and to silence
        // over at least a couple of milliseconds.
        var samples = clip.Samples;
        var edge = clip.SampleRate / 2000;
        Assert.True(Peak(samples[..edge]) < 0.5f * clip.Peak(), $"{field} starts with a click");
        Assert.True(Peak(samples[^edge..]) < 0.5f * clip.Peak(), $"{field} ends with a click");
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{field} does not start and end at silence");
    }

    [Fact]
    public void The_music_bed_is_a_few_quiet_seconds_that_breathe_in_and_out_at_the_loop_point()
    {
        var bed = MusicBed.Clip;

        Assert.InRange(bed.Length, 6f, 12f);
        // Quieter than the effects, so sounds stay on top of it.
        Assert.InRange(bed.Peak(), 0.2f, 0.5f);
        Assert.True(Peak(bed.Samples[..(bed.SampleRate / 20)]) < 0.1f * bed.Peak());
        Assert.True(Peak(bed.Samples[^(bed.SampleRate / 20)..]) < 0.1f * bed.Peak());
    }

    [Fact]
    public void Every_named_clip_of_the_game_has_a_sound()
    {
        foreach (var field in typeof(AudioClips).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(field.GetValue(clips) is AudioClip, $"AudioClips.{field.Name} has no synthesised sound");
    }

    [Theory]
    [InlineData(nameof(AudioClips.win), true)]
    [InlineData(nameof(AudioClips.revive), true)]
    [InlineData(nameof(AudioClips.tileJump), true)]
    [InlineData(nameof(AudioClips.lose), false)]
    public void Rising_sounds_end_higher_than_they_start_and_the_losing_one_falls(string field, bool rises)
    {
        var clip = ClipOf(field);
        var window = clip.FrameCount / 4;

        var start = CrossingRate(clip.Samples[..window]);
        var end = CrossingRate(clip.Samples[^window..]);

        Assert.True(rises ? end > start * 1.2f : end < start / 1.1f, $"{field}: {start} crossings at the start, {end} at the end");
    }

    /// <summary>A named clip of the game's table, a coin sound, or one of the power-ups' sounds, by name.</summary>
    private static AudioClip ClipOf(string field)
    {
        if (coinClips.TryGetValue(field, out var coin)) return coin;
        var named = typeof(AudioClips).GetField(field);
        if (named == null) return (AudioClip)typeof(PowerUpSounds).GetProperty(field)!.GetValue(null)!;
        var clip = (AudioClip)named.GetValue(clips)!;
        Assert.Equal(field, clip.Name);
        return clip;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Sign changes per sample: a rough pitch for these mostly tonal sounds.</summary>
    private static float CrossingRate(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) crossings++;
        return (float)crossings / samples.Length;
    }
}
