/*
 * Opens one pop-up holding an announcement for every tile effect and interactable object kind,
 * then pages through it and inspects each picture. The expected template names are collected
 * first, in the order of registration, so the page number doubles as the index into that list.
 * Each page's stage must show its own template through its own camera and stay apart from the real
 * board. Each stage must also be gone once its page has been left.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.FeatureAnnouncement;

public sealed class AnnouncementPictureTests : AnnouncementTest
{
    [Fact]
    public void Every_effect_and_object_kind_gets_a_page_whose_picture_is_a_camera_view_of_its_own_template_kept_off_the_board()
    {
        OpenScene();
        var kinds = new List<(string Template, FeatureAnnouncementPopupData Announcement)>();
        foreach (var record in EffectTemplates.CreateEffects()) kinds.Add((TemplateName(record.behavior!), record.announcementPopupData!));
        foreach (var record in InteractableObjectTemplates.CreateRecords()) kinds.Add((TemplateName(record.prefab!), record.announcementPopupData!));
        // Guards the loop below: a kind without a record would otherwise just shorten the list and
        // go unchecked.
        Assert.Equal(EffectTemplates.Kinds.Length + InteractableObjectTemplates.Kinds.Length, kinds.Count);
        foreach (var (_, announcement) in kinds) FeatureAnnouncementPopup.RegisterFeature(announcement);

        FeatureAnnouncementPopup.ShowAnnouncementIfExists();

        for (var page = 0; page < kinds.Count; page++)
        {
            var (template, announcement) = kinds[page];
            // Taken before the button press, because the pop-up moves on to another stage and this
            // one is still needed for the destruction check.
            var stage = Popup.Stage!;
            // The type pattern covers both behaviours, so the name must match whichever of the two
            // the part is.
            Assert.Contains(stage.GetComponentsInChildren<Component>(includeInactive: true), part => part.Name == template && part is TileEffectBehavior or InteractableObjectBehavior);
            Assert.Contains(stage.GetComponentsInChildren<LevelTileBehavior>(includeInactive: true), tile => tile.ColorData != null);
            var camera = Assert.Single(stage.GetComponentsInChildren<Camera>());
            // The camera draws into the texture of this announcement's sprite, and the next check
            // ties that same sprite to the image on the page.
            Assert.Same(announcement.previewSprite!.RenderTexture, camera.TargetTexture);
            Assert.Same(announcement.previewSprite, Popup.previewImage!.Sprite);
            AssertOffTheBoard(stage);
            Assert.Contains(announcement.title, TextsShown);
            Assert.False(string.IsNullOrWhiteSpace(announcement.description));

            Host.RunFrames(PAGE_READY_FRAMES);
            Press(FeatureAnnouncementPopupBuilder.CONTINUE_LABEL);
            // The last board stays for the pop-up's way out, and goes when it has closed.
            if (page == kinds.Count - 1) RunUntil(() => PagesOpen.Count == 0, 60, "the pop-up to close");
            Assert.True(stage.IsDestroyed, $"page {page}'s board outlives its page");
        }
        Assert.Equal(kinds.Count, kinds.Select(kind => kind.Announcement.title).Distinct().Count());
        // Chained templates were among the pictures, yet none may have entered the chain register
        // that the board's rules use.
        Assert.Empty(ChainManager.RegisteredElements);
    }

    // Drawn only by its own camera, with nothing left that a tap could hit or a board rule could run.
    private static void AssertOffTheBoard(GameObject stage)
    {
        foreach (var part in stage.GetComponentsInChildren<Transform>(includeInactive: true))
            Assert.Equal(Layers.OFFSCREEN, part.GameObject.Layer);
        // The mask holds one bit per layer, so a zero result means the main camera skips the
        // off-screen layer.
        Assert.Equal(0, Camera.Main!.CullingMask & (1 << Layers.OFFSCREEN));
        Assert.Empty(stage.GetComponentsInChildren<Collider>(includeInactive: true));
        var rules = stage.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(part => part is LevelTileBehavior or TileEffectBehavior or InteractableObjectBehavior or PlatformBehavior);
        Assert.All(rules, rule => Assert.False(rule.Enabled, $"{rule.GetType().Name} on {rule.Name} is on"));
    }

    /// <summary>
    /// Builds a throwaway copy to learn the name a template gives its object. The name is read
    /// before the temporary parent is destroyed, which takes the copy with it.
    /// </summary>
    private static string TemplateName(Func<Transform, GameObject> template)
    {
        var copy = template(new GameObject("Reference").Transform);
        var name = copy.Name;
        GameObject.Destroy(copy.Transform.Parent!.GameObject);
        return name;
    }
}
