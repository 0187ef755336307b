namespace Quorvane.Engine;

/// <summary>
/// A picture that a camera draws into instead of the screen (see <see cref="Camera.TargetTexture"/>);
/// UI images show it through <see cref="Sprite"/>. The back end keeps its pixels while a live camera
/// draws into it.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>Largest side the back ends are asked to hold.</summary>
    public const int MAX_SIDE = 4096;

    private Sprite? sprite;

    /// <exception cref="ArgumentOutOfRangeException">A side is below 1 or above <see cref="MAX_SIDE"/>.</exception>
    public RenderTexture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MAX_SIDE);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MAX_SIDE);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The sprite that shows this texture, at its pixel size.</summary>
    public Sprite Sprite => sprite ??= Sprite.Of(this);
}
