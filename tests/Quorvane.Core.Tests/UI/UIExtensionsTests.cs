/*
 * Checks two UI helpers on a 1080 x 1920 headless host: AddEvent, which attaches pointer handlers
 * to any graphic or object, and the message box with its bounce. The constructor creates the tween
 * scheduler for the bounce and the event system for taps before either is used.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>Pointer handlers on surfaces that are not buttons, and the message box.</summary>
public sealed class UIExtensionsTests : IDisposable
{
    private readonly HeadlessHost host = new(screenWidth: 1080, screenHeight: 1920);

    public UIExtensionsTests()
    {
        Quorvane.Tween.Create();
        EventSystem.EnsureExists();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Handlers_run_for_their_own_kind_of_event_and_one_added_twice_runs_twice()
    {
        var background = UIBuild.Image("Background", UI.CreateCanvas("Page").Transform, UIPalette.Dimmer);
        background.RectTransform.Stretch();
        var calls = new List<string>();
        background.AddEvent(EventTriggerType.PointerDown, data => calls.Add($"down at {data.PressPosition.X}"));
        SimpleCallback click = () => calls.Add("click");
        background.AddEvent(EventTriggerType.PointerClick, _ => click());
        // Added once through the image and once through its object: both routes must end in the
        // same EventTrigger, and the second handler must join the first, not replace it.
        background.GameObject.AddEvent(EventTriggerType.PointerClick, _ => click());

        host.Tap(new Vector2(300f, 400f));

        Assert.Equal(["down at 300", "click", "click"], calls);
        Assert.Single(background.GameObject.Components.OfType<EventTrigger>());
    }

    [Fact]
    public void A_message_box_starts_hidden_then_shows_its_text_with_a_bounce_that_settles()
    {
        var box = MessageBoxBuilder.Create(UI.CreateCanvas("Game").Transform, new Vector2(0f, -500f), new Vector2(900f, 220f));
        box.Init();
        Assert.False(box.IsShown);

        box.Activate("Tap a tile to slide it off the board", 46);
        Assert.True(box.IsShown);
        Assert.Equal(("Tap a tile to slide it off the board", 46f), (box.MessageText!.Value, box.MessageText.FontSize));
        // No frame has run yet, so the bounce sets a starting scale within Activate; 0.4 s later
        // it must rest at exactly one.
        Assert.NotEqual(Vector3.One, box.RectTransform!.LocalScale);
        host.RunSeconds(0.4f);
        Assert.Equal(Vector3.One, box.RectTransform.LocalScale);

        box.Disable();
        Assert.False(box.IsShown);
    }
}
