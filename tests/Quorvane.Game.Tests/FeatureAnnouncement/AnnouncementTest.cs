using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.Testing;

namespace Quorvane.Tests.FeatureAnnouncement;

/// <summary>
/// A flow test with the announcement pop-up as the game scene holds it: a camera and the scene's
/// UI root with the pop-up under it, ready for what a won level registers.
/// </summary>
public abstract class AnnouncementTest : GameTest
{
    public const string STAGE_SCENE = "Announcement Stage Scene";

    /// <summary>Frames, at the test's 60 a second, until a page's buttons wake: its 1.3 s and the frames that see its fade end.</summary>
    protected const int PAGE_READY_FRAMES = 80;

    protected FeatureAnnouncementPopup Popup => UIController.GetPage<FeatureAnnouncementPopup>()!;

    protected void OpenScene()
    {
        PageStage.Open(Host, STAGE_SCENE, root => FeatureAnnouncementPopupBuilder.Create(root));
    }

    /// <summary>The announcement of a kind as the shipped kind records carry it.</summary>
    protected static FeatureAnnouncementPopupData Of(TileEffectType type) =>
        EffectTemplates.CreateEffects().Single(record => record.type == type).announcementPopupData!;

    protected static FeatureAnnouncementPopupData Of(InteractableObjectType type) =>
        InteractableObjectTemplates.CreateRecords().Single(record => record.type == type).announcementPopupData!;
}
