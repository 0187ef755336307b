/*
 * Checks the helpers FindUI, PressUI and ReadText against a menu that BuildMenu creates when
 * SceneManager loads the registered scene. The tests close the Settings page, then address
 * elements by bare name or by path. A button's handler adds its page to clicks, so that list shows
 * which button, if any, a press reached.
 */
using Quorvane.Engine;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

public sealed class UITestExtensionsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    /// <summary>A scene with two pages that both have a "Close" button; only one page is open.</summary>
    private void BuildMenu(Scene scene)
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        foreach (var page in new[] { "Settings", "Store" })
        {
            var root = Box(page, canvas.Transform, 0, 0, 1080, 1920);
            // The buttons stand at different x, 500 and 0, so their areas do not overlap. The
            // lambda captures the page of its own loop pass.
            Button("Close", root.Transform, page == "Store" ? 0 : 500, 0, 200, 200, () => clicks.Add(page));
            var title = Engine.UI.CreateObject("Title", root.Transform).AddComponent<Text>();
            title.Value = $"<color=#FFD700>{page}</color><br>page";
        }
    }

    [Fact]
    public void Helpers_find_press_and_read_elements_of_a_loaded_scene_by_name_and_path()
    {
        SceneManager.Register(new SceneDefinition("Menu", BuildMenu));
        SceneManager.LoadScene("Menu");
        host.FindUI("Settings")!.SetActive(false);

        host.PressUI("Close");
        host.PressUI("Store/Close");
        Assert.Equal(["Store", "Store"], clicks);
        Assert.Equal("Store\npage", host.ReadText("Store/Title"));

        Assert.Null(host.FindUI("Settings/Close"));
        Assert.Throws<InvalidOperationException>(() => host.PressUI("Settings/Close"));
        // This button exists, since it was pressed above, so the throw is about having no text to
        // read.
        Assert.Throws<InvalidOperationException>(() => host.ReadText("Store/Close"));
    }

    [Fact]
    public void A_press_lands_on_whatever_covers_the_element_like_a_real_tap()
    {
        SceneManager.Register(new SceneDefinition("Menu", BuildMenu));
        SceneManager.LoadScene("Menu");
        host.FindUI("Settings")!.SetActive(false);
        // The higher sorting order puts the full-screen panel above the menu, so a press at the
        // button's place on screen does not reach its handler.
        var cover = Engine.UI.CreateCanvas("Overlay", sortingOrder: 100);
        Panel("Dim", cover.Transform, 0, 0, 1080, 1920);

        host.PressUI("Store/Close");
        Assert.Empty(clicks);
    }
}
