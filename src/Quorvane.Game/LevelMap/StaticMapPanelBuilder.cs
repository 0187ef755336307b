using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the level map of the main menu: anchors winding up the screen from the current level,
/// joined by a dotted trail, with the play button and the level type's label below them.
/// </summary>
public static class StaticMapPanelBuilder
{
    public const string PLAY_BUTTON_NAME = "Play Button";

    /// <summary>Node places from the current level upwards, in the panel's reference units from its centre.</summary>
    public static Vector2[] AnchorPositions =>
    [
        new(0f, -360f),
        new(240f, -70f),
        new(-170f, 190f),
        new(160f, 450f),
    ];

    private const float TRAIL_DOT_SPACING = 46f;
    private static readonly Vector2 trailDotSize = new(18f, 18f);
    private static readonly Color trailColor = Color.White.WithAlpha(0.22f);
    private static readonly Vector2 playButtonSize = new(620f, 190f);

    /// <summary>The map panel centred in <paramref name="parent"/>; its play button sits <paramref name="playButtonY"/> above the bottom.</summary>
    public static StaticMapPanel Create(Transform parent, float playButtonY)
    {
        var root = UI.CreateObject("Static Map Panel", parent);
        root.Rect().Stretch();
        var panel = root.AddComponent<StaticMapPanel>();

        var map = UI.CreateObject("Map", root.Transform);
        map.Rect().SetBoth(new Vector2(0f, 40f), new Vector2(900f, 1000f));
        var places = AnchorPositions;
        for (var i = 1; i < places.Length; i++) Trail(map.Transform, places[i - 1], places[i], fromCurrent: i == 1);
        panel.mapElementPositions = new RectTransform[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var anchor = UI.CreateObject($"Anchor {i}", map.Transform).Rect();
            anchor.SetBoth(places[i], MapLevelTemplates.NodeSize);
            panel.mapElementPositions[i] = anchor;
        }

        var button = UIBuild.PillButton(PLAY_BUTTON_NAME, root.Transform, "", UIPalette.Accent, Vector2.Zero, playButtonSize);
        var buttonRect = button.GameObject.Rect();
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(0.5f, 0f);
        buttonRect.AnchoredPosition = new Vector2(0f, playButtonY);
        panel.playButton = button;
        panel.playButtonText = button.GameObject.GetComponentInChildren<Text>();

        var type = UIBuild.Line("Level Type", root.Transform, "", 46f, UIPalette.Body, Vector2.Zero, new Vector2(700f, 70f));
        type.RichText = true;
        var typeRect = type.RectTransform;
        typeRect.AnchorMin = typeRect.AnchorMax = new Vector2(0.5f, 0f);
        typeRect.AnchoredPosition = new Vector2(0f, playButtonY + playButtonSize.Y * 0.5f + 60f);
        panel.levelTypeText = type;
        return panel;
    }

    // Dots from one node to the next, clear of both nodes; the current node is drawn larger, so the trail keeps further from it.
    private static void Trail(Transform parent, Vector2 from, Vector2 to, bool fromCurrent)
    {
        var length = Vector2.Distance(from, to);
        var start = MapLevelTemplates.NodeSize.X * (fromCurrent ? 0.78f : 0.56f);
        var end = length - MapLevelTemplates.NodeSize.X * 0.56f;
        var dots = Math.Max(1, (int)MathF.Round((end - start) / TRAIL_DOT_SPACING));
        for (var d = 0; d < dots; d++)
        {
            var t = (start + (end - start) * (d + 0.5f) / dots) / length;
            UIBuild.Icon("Trail Dot", parent, UISprites.Circle, trailColor, Vector2.Lerp(from, to, t), trailDotSize);
        }
    }
}
