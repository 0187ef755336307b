using Quorvane.Engine;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

/// <summary>
/// The UI walk finds its canvases from the live ones, not by searching the scene: these follow the canvases
/// through changes made between two walks of the same frame and check that ties still draw in scene order.
/// Each canvas holds one panel named by its colour, so the draw commands read back as canvas names.
/// </summary>
public sealed class CanvasOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<UIDrawCommand> commands = new();
    private readonly Dictionary<float, string> names = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Canvases_added_moved_switched_and_removed_within_a_frame_draw_at_once_where_they_now_belong()
    {
        var low = Surface("low", sortingOrder: 0);
        var high = Surface("high", sortingOrder: 5);
        Assert.Equal(["low", "high"], DrawOrder());

        // Made later, ordered earlier.
        var early = Surface("early", sortingOrder: -3);
        Assert.Equal(["early", "low", "high"], DrawOrder());

        // Moved under another canvas it draws with that one, right after its parent's panel; overriding puts it back among the roots.
        early.Transform.SetParent(high.Transform, worldPositionStays: false);
        Assert.Equal(["low", "high", "early"], DrawOrder());
        early.OverrideSorting = true;
        Assert.Equal(["early", "low", "high"], DrawOrder());

        // A switched-off or inactive parent hides the canvases under it, overriding ones too; a hidden one hides itself.
        high.Enabled = false;
        Assert.Equal(["low"], DrawOrder());
        high.Enabled = true;
        high.GameObject.SetActive(false);
        Assert.Equal(["low"], DrawOrder());
        high.GameObject.SetActive(true);
        low.GameObject.IsHidden = true;
        Assert.Equal(["early", "high"], DrawOrder());
        low.GameObject.IsHidden = false;

        // Taken out again it is a root canvas of its own order.
        early.Transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(["early", "low", "high"], DrawOrder());

        GameObject.Destroy(low.GameObject);
        Assert.Equal(["early", "high"], DrawOrder());
    }

    [Fact]
    public void Equal_orders_draw_in_scene_order_whatever_order_the_canvases_came_alive_in()
    {
        var holder = Engine.UI.CreateObject("Holder");
        var first = Surface("first", sortingOrder: 1, holder.Transform);
        var second = Surface("second", sortingOrder: 1, holder.Transform);
        var kept = Surface("kept", sortingOrder: 1);
        GameObject.DontDestroyOnLoad(kept.GameObject);
        var later = Surface("later", sortingOrder: 1);
        Assert.Equal(["first", "second", "later", "kept"], DrawOrder());

        // Scene order, not the order they were enabled in: the first comes alive again last, the second moves to the front.
        first.Enabled = false;
        first.Enabled = true;
        second.Transform.SetAsFirstSibling();
        Assert.Equal(["second", "first", "later", "kept"], DrawOrder());

        // A root placed before the holder comes before the holder's canvases.
        later.Transform.SetAsFirstSibling();
        Assert.Equal(["later", "second", "first", "kept"], DrawOrder());
    }

    private Canvas Surface(string name, int sortingOrder, Transform? parent = null)
    {
        var canvas = Engine.UI.CreateCanvas(name, sortingOrder);
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        var shade = (names.Count + 1) / 100f;
        names.Add(shade, name);
        Panel(name + " panel", canvas.Transform, 0, 0, 100, 100).Color = new Color(shade, 0f, 0f);
        return canvas;
    }

    private string[] DrawOrder()
    {
        UIRenderer.Collect(commands);
        return commands.Select(command => names[command.Color.R]).ToArray();
    }
}
