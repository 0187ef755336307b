/*
 * Centres two lines of text horizontally near the top of the screen, measuring each at its drawing
 * size and reading the screen's size on every call.
 */
using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>The screen-space pass drawn over the world; for now the title and the scene's name.</summary>
public class RaylibUIPass
{
    private const float TITLE_SIZE = 64f;
    private const float CAPTION_SIZE = 24f;
    private const string TITLE = "Quorvane";

    private static readonly Raylib_cs.Color textColor = RaylibColors.ToRaylib(Color.White);
    private static readonly Raylib_cs.Color captionColor = RaylibColors.ToRaylib(Color.FromHex("#C8CCE0"));

    private readonly RaylibFont font;

    public RaylibUIPass(RaylibFont font) => this.font = font;

    public virtual void Draw()
    {
        var titleSize = font.Measure(TITLE, TITLE_SIZE);
        var top = Screen.Height * 0.08f;
        font.Draw(TITLE, new Vector2((Screen.Width - titleSize.X) * 0.5f, top), TITLE_SIZE, textColor);
        var caption = SceneManager.ActiveScene.Name;
        var captionSize = font.Measure(caption, CAPTION_SIZE);
        // Starts 8 pixels below the title's measured height, so a larger title pushes it down: on
        // a screen 1000 high, a title measuring 64 puts it at 80 + 64 + 8 = 152.
        font.Draw(caption, new Vector2((Screen.Width - captionSize.X) * 0.5f, top + titleSize.Y + 8f), CAPTION_SIZE, captionColor);
    }
}
