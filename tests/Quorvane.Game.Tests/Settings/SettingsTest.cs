using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Settings;

/// <summary>Steps on the settings page: opening it with its gear, waiting for its slides, reading its switches and the events it sends.</summary>
public abstract class SettingsTest : FlowTest
{
    protected static UISettings Page => UIController.GetPage<UISettings>()!;

    /// <summary>Presses the gear of the screen shown and waits for the panel to have slid into place.</summary>
    protected void OpenSettings()
    {
        PressWhenShown(SettingsPanelButtonBuilder.NAME);
        WaitOpened();
    }

    protected void WaitOpened() =>
        RunUntil(() => PagesOpen.Contains(nameof(UISettings)) && Page.panelRectTransform!.AnchoredPosition == Vector2.Zero,
            SCENE_CHANGE_FRAMES, "the settings page to slide in");

    protected void WaitClosed() =>
        RunUntil(() => !PagesOpen.Contains(nameof(UISettings)), SCENE_CHANGE_FRAMES, "the settings page to close");

    /// <summary>The settings events sent from now on, with the switches each reported.</summary>
    protected static List<UISettings.SettingsStatus> SettingsEventsFromNow()
    {
        var events = new List<UISettings.SettingsStatus>();
        AnalyticsController.EventFired += (type, data) =>
        {
            if (type == AnalyticsEventType.SettingsStatus) events.Add((UISettings.SettingsStatus)data!);
        };
        return events;
    }

    /// <summary>The switch whose button is <paramref name="buttonName"/>: whether it shows as on, and the sprite it shows.</summary>
    protected static (bool On, Sprite? Shown) Switch(string buttonName)
    {
        var toggle = SceneManager.FindObjectsOfType<SettingsToggleButton>().Single(t => t.Name == buttonName);
        return (toggle.IsActive, toggle.imageRef!.Sprite);
    }

    /// <summary>The names of the rows of the page that show, top to bottom.</summary>
    protected static string[] RowsShown()
    {
        var content = Page.ContentRectTransform!;
        return Enumerable.Range(0, content.ChildCount).Select(content.GetChild)
            .Where(row => row.GameObject.ActiveSelf).Select(row => row.GameObject.Name).ToArray();
    }
}
