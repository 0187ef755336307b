namespace Quorvane;

/// <summary>The music under a scene change that costs the player a moment: lowered while the cover closes, back up once the next scene loads.</summary>
internal static class SceneMusic
{
    public const float DUCKED_VOLUME = 0.2f;

    /// <summary>Lowers the playing music, if any, over the cover's time; the returned call brings it back up.</summary>
    public static SimpleCallback Duck()
    {
        var music = MusicSource.ActiveMusicSource;
        music?.Fade(DUCKED_VOLUME, GameController.COVER_DURATION, 0f, null);
        return () => music?.Fade(1f, GameController.COVER_DURATION, 0f, null);
    }
}
