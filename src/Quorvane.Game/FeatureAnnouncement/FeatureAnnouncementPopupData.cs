using Quorvane.Engine;

namespace Quorvane;

/// <summary>How a level feature is announced the first time a level with it comes next.</summary>
public sealed class FeatureAnnouncementPopupData
{
    public bool showAnnouncementPopup;
    public Sprite? previewSprite;
    public string description = "";

    public bool ShowAnnouncementPopup => showAnnouncementPopup;

    public Sprite? PreviewSprite => previewSprite;

    public string Description => description;
}
