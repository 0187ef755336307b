/*
 * Checks how the UI adapts to the screen: the tablet decision and canvas scale, the anchors
 * NotchSaveArea gives to registered rectangles, and the screen position of world points. Expected
 * values are worked out against a 1080 x 1920 reference. Most tests build a PageScene of a chosen
 * size, because the controller and its canvas scaler take their answers from it, while one uses a
 * bare host to reach the camera fallback. NotchSaveArea and Screen are static, so tests set them
 * after the scene exists and before the call they examine.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>Fitting the UI to the screen: tablets, the scale factor, the safe area and points over the world.</summary>
public sealed class ScreenFitTests
{
    /// <summary>
    /// Width divided by height decides: above 1080 / 1920 = 0.5625 is a tablet, and the reference
    /// itself, exactly on the limit, is not. Phones scale by width / 1080, tablets by height /
    /// 1920. So 1536 x 2048 gives 0.75, a tablet, with a factor of 2048 / 1920, about 1.067.
    /// </summary>
    public static TheoryData<string, int, int, bool, float> Screens() => new()
    {
        { "the 9:16 reference", 1080, 1920, false, 1f },
        { "a larger 9:16 phone", 1440, 2560, false, 1440f / 1080f },
        { "a taller phone", 1242, 2688, false, 1242f / 1080f },
        { "a 3:4 tablet", 1536, 2048, true, 2048f / 1920f },
        { "a 2048 x 2732 tablet", 2048, 2732, true, 2732f / 1920f },
        { "a landscape window", 1920, 1080, true, 1080f / 1920f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screens_wider_than_nine_by_sixteen_are_tablets_that_follow_the_height(string what, int width, int height, bool tablet, float scaleFactor)
    {
        using var scene = new PageScene(width, height);

        Assert.Equal(tablet, UIController.IsTablet);
        Assert.Equal(tablet ? 1f : 0f, UIController.CanvasScaler!.MatchWidthOrHeight);
        Assert.Equal(scaleFactor, UIController.ScaleFactor, 5);
        // The scaler lays the canvas out at the same factor.
        Assert.Equal(scaleFactor, UIController.MainCanvas!.ScaleFactor, 4);
        // The text only labels the case in the test results; the discard marks the parameter as
        // used.
        _ = what;
    }

    [Fact]
    public void Without_a_controller_the_tablet_answer_comes_from_the_main_camera()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var camera = new GameObject("Camera").AddComponent<Camera>();

        Assert.False(UIController.IsTablet);
        // The screen stays 1080 x 1920, so the changed answer can come only from the camera's
        // aspect, 0.75 against the limit of 0.5625.
        camera.Aspect = 0.75f;
        Assert.True(UIController.IsTablet);
    }

    /// <summary>
    /// The rectangle's y counts down from the top, while anchors count up from the bottom. A 96 px
    /// notch therefore lowers the top anchor to 1824 / 1920 = 0.95 and leaves the bottom at 0; a
    /// banner raises the bottom anchor to 110 / 1920, about 0.057.
    /// </summary>
    public static TheoryData<string, Rect, bool, Vector2, Vector2, float> SafeAreas() => new()
    {
        // The desktop: the whole window is safe.
        { "whole window", new Rect(0, 0, 1080, 1920), false, Vector2.Zero, Vector2.One, 0f },
        { "banner showing", new Rect(0, 0, 1080, 1920), true, new Vector2(0f, 110f / 1920f), Vector2.One, 0f },
        { "a notch of 96 px", new Rect(0, 96, 1080, 1824), false, Vector2.Zero, new Vector2(1f, 1824f / 1920f), 96f },
        { "notch and banner", new Rect(0, 96, 1080, 1824), true, new Vector2(0f, 110f / 1920f), new Vector2(1f, 1824f / 1920f), 96f },
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void Registered_rectangles_keep_inside_the_safe_area_less_a_showing_banner(string what, Rect safeArea, bool banner, Vector2 anchorMin, Vector2 anchorMax, float topOffset)
    {
        using var scene = new PageScene();
        var panel = UI.CreateObject("Safe Panel", scene.Controller.Transform).Rect();
        NotchSaveArea.BannerCheck = () => banner;
        Screen.SafeArea = safeArea;

        // Registering applies the anchors at once: they are read below without running a frame, so
        // the banner check and safe area have to be set first.
        NotchSaveArea.RegisterRectTransform(panel);

        Assert.Equal(anchorMin, panel.AnchorMin);
        Assert.Equal(anchorMax, panel.AnchorMax);
        Assert.Equal(topOffset, NotchSaveArea.TopOffset, 3); // in reference units: this screen is the reference
        _ = what;
    }

    [Fact]
    public void The_safe_area_follows_a_resized_window_and_drops_rectangles_that_are_gone()
    {
        using var scene = new PageScene(1080, 1920);
        var banner = true;
        NotchSaveArea.BannerCheck = () => banner;
        var kept = UI.CreateObject("Kept", scene.Controller.Transform).Rect();
        var gone = UI.CreateObject("Gone", scene.Controller.Transform).Rect();
        NotchSaveArea.RegisterRectTransform(kept);
        NotchSaveArea.RegisterRectTransform(gone);
        // Destroyed while still registered, so the update after the resize meets a rectangle that
        // no longer exists and must still reach the other one.
        GameObject.Destroy(gone.GameObject);

        // The bottom anchor should go from 110 / 1920, about 0.057, to 110 / 960, about 0.115. The
        // frame that follows lets the new size be noticed.
        Screen.SetSize(540, 960);
        scene.Host.RunFrames(1);

        // The banner keeps its 110 pixels, a larger share of a smaller window.
        Assert.Equal(110f / 960f, kept.AnchorMin.Y, 5);
        Assert.Equal(Vector2.One, kept.AnchorMax);
    }

    [Fact]
    public void A_world_point_is_placed_where_the_camera_sees_it_and_a_point_behind_is_brought_in_front()
    {
        using var scene = new PageScene(1080, 1920);
        var camera = UIController.MainCamera!;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var target = new GameObject("Target").Transform;

        target.Position = new Vector3(1f, 2f, 0f);
        var inFront = UIController.FixUIElementToWorld(target, new Vector3(0f, 1f, 0f));
        // The camera's own projection supplies the expected point, so what is tested is that the
        // offset is added in world space, (1, 2, 0) + (0, 1, 0), and that the depth is replaced by
        // 0.
        var expected = camera.WorldToScreenPoint(new Vector3(1f, 3f, 0f));
        Assert.Equal(new Vector3(expected.X, expected.Y, 0f), inFront);

        // Behind the camera: moved along the view onto the plane one unit in front of it.
        target.Position = new Vector3(1f, 2f, -14f);
        // The camera sits at z = -10 looking along +z, so z = -14 is four units behind it. The
        // point moves to z = -9 and keeps its x and y.
        var behind = UIController.FixUIElementToWorld(target, Vector3.Zero);
        var onPlane = camera.WorldToScreenPoint(new Vector3(1f, 2f, -9f));
        Assert.Equal(new Vector3(onPlane.X, onPlane.Y, 0f), behind);
    }
}
