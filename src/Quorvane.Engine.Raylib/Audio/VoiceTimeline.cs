namespace Quorvane.Engine.Raylib;

/// <summary>
/// Where a voice is in its clip. Raylib cannot report the play position of a sound, so it is
/// worked out from the real time passed since the last change, scaled by the pitch.
/// </summary>
internal struct VoiceTimeline
{
    private double basePosition;
    private double baseTime;

    public VoiceTimeline(float length, float pitch, bool loop, float startTime, double now)
    {
        Length = length;
        Pitch = MathF.Max(0f, pitch);
        Loop = loop;
        Paused = false;
        basePosition = Math.Clamp(startTime, 0f, length);
        baseTime = now;
    }

    public float Length { get; }

    public float Pitch { get; private set; }

    public bool Loop { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>False when the device must hold the sound still: paused, or at pitch 0, which Raylib cannot play.</summary>
    public readonly bool Advances => !Paused && Pitch > 0f;

    /// <summary>Seconds of clip covered since the start, not wrapped.</summary>
    public readonly double Position(double now) => Advances ? basePosition + (now - baseTime) * Pitch : basePosition;

    /// <summary>Seconds into the clip: wrapped when looping, held at the end once a clip has ended.</summary>
    public readonly float ClipTime(double now)
    {
        if (Length <= 0f) return 0f;
        var position = Position(now);
        return Loop ? (float)(position % Length) : (float)Math.Min(position, Length);
    }

    public readonly bool IsSounding(double now) => !Paused && (Loop ? Length > 0f : Position(now) < Length);

    public void SetPaused(bool paused, double now)
    {
        Rebase(now);
        Paused = paused;
    }

    public void SetPitch(float pitch, double now)
    {
        // What was played so far ran at the old rate; only what follows runs at the new one.
        Rebase(now);
        Pitch = MathF.Max(0f, pitch);
    }

    public void SetLoop(bool loop, double now)
    {
        Rebase(now);
        Loop = loop;
    }

    /// <summary>Jumps to <paramref name="seconds"/> into the clip, clamped to its length.</summary>
    public void Seek(float seconds, double now)
    {
        basePosition = Math.Clamp(seconds, 0f, Length);
        baseTime = now;
    }

    private void Rebase(double now)
    {
        var position = Position(now);
        basePosition = Loop && Length > 0f ? position % Length : Math.Min(position, Length);
        baseTime = now;
    }
}
