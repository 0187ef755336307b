using Quorvane.Engine;

namespace Quorvane;

/// <summary>How a level feature is announced the first time a level with it comes next.</summary>
public sealed class FeatureAnnouncementPopupData
{
    public bool showAnnouncementPopup;

    /// <summary>The picture; for the board's kinds, what a camera sees of <see cref="previewStage"/>.</summary>
    public Sprite? previewSprite;

    public string description = "";

    /// <summary>The feature's name, the pop-up's title.</summary>
    public string title = "";

    /// <summary>
    /// The little board the picture is drawn from: a template whose copy holds the real tiles and
    /// objects and a camera drawing them into <see cref="previewSprite"/>. None for a flat picture.
    /// </summary>
    public Func<Transform, GameObject>? previewStage;

    public bool ShowAnnouncementPopup => showAnnouncementPopup;

    public Sprite? PreviewSprite => previewSprite;

    public string Description => description;

    public string Title => title;

    public Func<Transform, GameObject>? PreviewStage => previewStage;
}
