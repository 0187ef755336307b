using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>
/// A page with a real transition: its alpha group fades in and out over <see cref="FADE"/> real
/// seconds, then it reports to the controller. It counts what the controller asked of it.
/// </summary>
internal abstract class FadingPage : UIPage
{
    public const float FADE = 0.3f;

    private UIFadeAnimation? fade;
    private SimpleCallback? opened;
    private SimpleCallback? closed;

    public int InitCalls { get; private set; }

    public int ShowCalls { get; private set; }

    public int HideCalls { get; private set; }

    public override void Init()
    {
        InitCalls++;
        fade = new UIFadeAnimation(this);
        fade.Hide(immediately: true);
        opened = () => UIController.OnPageOpened(this);
        closed = () => UIController.OnPageClosed(this);
    }

    public override void PlayShowAnimation()
    {
        ShowCalls++;
        fade!.Show(FADE, onCompleted: opened);
    }

    public override void PlayHideAnimation()
    {
        HideCalls++;
        fade!.Hide(FADE, onCompleted: closed);
    }
}

internal sealed class MainPage : FadingPage
{
}

internal sealed class SidePage : FadingPage
{
}

internal sealed class InfoPopup : FadingPage, IPopupWindow
{
    public bool IsOpened => IsPageDisplayed;
}

internal sealed class PausePopup : FadingPage, IPausePopup
{
    public bool IsOpened => IsPageDisplayed;
}

internal sealed class SecondPausePopup : FadingPage, IPausePopup
{
    public bool IsOpened => IsPageDisplayed;
}

/// <summary>A pop-up made from the cached templates and destroyed when it closes.</summary>
internal sealed class CachedPopup : FadingPage, IPopupWindow
{
    public bool IsOpened => IsPageDisplayed;
}

/// <summary>A page made from the cached templates and kept after it closes.</summary>
internal sealed class KeptPage : FadingPage
{
}

/// <summary>A page that is never registered anywhere.</summary>
internal sealed class StrayPage : FadingPage
{
}

/// <summary>An element that records the states its page gives it.</summary>
internal sealed class RecordingElement : Component, IUIPageElement
{
    public UIPage? Page { get; private set; }

    public List<bool> States { get; } = new();

    public void Init(UIPage page) => Page = page;

    public void OnPageStateChanged(bool state) => States.Add(state);
}

/// <summary>Builds the test pages the way the game's builders do: the page shell, then its parts.</summary>
internal static class TestPageBuilder
{
    /// <summary>A page named after its type, with a full-screen button "Button" under an optional element.</summary>
    public static T Create<T>(Transform parent, int sortingOrder = UISortingOrders.PAGE) where T : FadingPage, new()
    {
        var page = UIPageBuilder.Create<T>(typeof(T).Name, parent, sortingOrder);
        var button = UIBuild.PillButton("Button", page.Transform, typeof(T).Name, UIPalette.Accent, Vector2.Zero, new Vector2(400f, 120f));
        button.GameObject.Rect().Stretch();
        button.GameObject.AddComponent<RecordingElement>();
        page.RefreshRegisteredElements();
        return page;
    }

    public static UIPageTemplate Template<T>(int sortingOrder = UISortingOrders.POPUP) where T : FadingPage, new() =>
        UIPageTemplate.Of(parent => Create<T>(parent, sortingOrder));
}
