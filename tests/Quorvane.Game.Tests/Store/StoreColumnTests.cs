using System.Numerics;
using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane.Tests.Store;

/// <summary>
/// The store's column on a store of the test's own rows: how tall the column is, when each row
/// starts to pop in, which rows take part, and how the page draws as an overlay or as a page.
/// </summary>
public sealed class StoreColumnTests : StoreTest
{
    private const float TOP = 20f;
    private const float BOTTOM = 40f;
    private const float SPACING = 30f;

    // The store's own figures: room under the last row, the pop-in's step from row to row.
    private const float EXTRA_ROOM = 300f;
    private const float ROW_DELAY = 0.05f;

    public StoreColumnTests() => OpenMenu(displayIndex: 0);

    // Heights of the rows, a minus for a row switched off, the column's height and each row's place among those shown.
    public static TheoryData<float[], float, int[]> Columns => new()
    {
        { [200f, 200f, 300f, 150f], 1330f, [0, 1, 2, 3] },
        { [200f, -200f, 300f, 150f], TOP + BOTTOM + EXTRA_ROOM + 650f + 3 * SPACING, [0, -1, 1, 2] },
        { [-120f], TOP + BOTTOM + EXTRA_ROOM, [-1] },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_column_is_as_tall_as_its_shown_rows_and_each_pops_in_a_twentieth_of_a_second_after_the_one_above(float[] heights, float columnHeight, int[] places)
    {
        var store = UseStore(column =>
        {
            foreach (var height in heights) Row(column, MathF.Abs(height)).GameObject.SetActive(height > 0f);
        });

        UIStore.OpenAsOverlay();
        var starts = PopInStarts(store.content!);

        Assert.Equal(columnHeight, store.content!.SizeDelta.Y, 3);
        for (var i = 0; i < places.Length; i++)
        {
            if (places[i] < 0)
            {
                Assert.Null(starts[i]);
                continue;
            }
            AssertStartsAt(places[i], starts[i]);
        }
    }

    [Fact]
    public void A_row_of_tiles_pops_in_together_while_a_plain_row_pops_in_whole_and_a_row_switched_off_later_leaves_the_next_opening()
    {
        var store = UseStore(column =>
        {
            Row(column, 200f);
            var group = Row(column, 300f);
            for (var i = 0; i < 3; i++) Row(group, 280f).AnchoredPosition = new Vector2(300f * (i - 1), 0f);
            group.GameObject.AddComponent<GroupStoreElement>();
            Row(column, 200f);
        });
        Assert.IsType<DefaultStoreElement>(store.OffersElements[0]);
        var tiles = Assert.IsType<GroupStoreElement>(store.OffersElements[1]).GroupElements;

        UIStore.OpenAsOverlay();
        var tileStarts = PopInStarts(tiles);

        Assert.All(tileStarts, start => AssertStartsAt(1, start));
        Assert.Equal(Vector3.One, store.content!.GetChild(1).LocalScale);

        store.Hide();
        store.content.GetChild(0).GameObject.SetActive(false);
        UIStore.OpenAsOverlay();
        Assert.Equal(TOP + BOTTOM + EXTRA_ROOM + 500f + 2 * SPACING, store.content.SizeDelta.Y, 3);
        Assert.All(PopInStarts(tiles), start => AssertStartsAt(0, start));
    }

    [Fact]
    public void Opened_over_the_menu_the_store_draws_over_pop_ups_with_its_close_button_and_as_a_page_keeps_its_order_without_one()
    {
        var store = UseStore(column => Row(column, 200f));
        var close = store.closeButton!;

        UIStore.OpenAsOverlay();

        Assert.True(store.Canvas!.OverrideSorting);
        Assert.Equal(110, store.Canvas.SortingOrder);
        Assert.True(close.GameObject.ActiveSelf);
        // Waits a fifth of a second, then pops in over three tenths.
        Host.RunSeconds(0.2f - Host.FrameStep);
        Assert.Equal(0f, close.Transform.LocalScale.X);
        var largest = 0f;
        for (var t = 0f; t < 0.3f + Host.FrameStep; t += Host.FrameStep)
        {
            Host.Step(Host.FrameStep);
            largest = MathF.Max(largest, close.Transform.LocalScale.X);
        }
        Assert.True(largest > 1f, "the close button pops past its size before it settles");
        Assert.Equal(1f, close.Transform.LocalScale.X, 3);

        Press(UIStoreBuilder.CLOSE_BUTTON_NAME);
        Assert.Equal(1, ButtonSoundsPlaying());
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.Equal(UISortingOrders.PAGE, store.Canvas.SortingOrder);
        Assert.False(store.Canvas.OverrideSorting);

        UIController.ShowPage<UIStore>();
        Assert.Equal(UISortingOrders.PAGE, store.Canvas.SortingOrder);
        Assert.False(close.GameObject.ActiveSelf);
        Host.Pointer.TapKey(Key.Escape);
        Host.Step(Host.FrameStep);
        Assert.Contains(nameof(UIStore), PagesOpen);
    }

    [Fact]
    public void Esc_leaves_the_store_opened_over_a_page_as_its_close_button_does()
    {
        UseStore(column => Row(column, 200f));
        UIStore.OpenAsOverlay();

        Host.Pointer.TapKey(Key.Escape);
        Host.Step(Host.FrameStep);

        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.Equal(1, ButtonSoundsPlaying());
    }

    /// <summary>Puts a store built around <paramref name="fillColumn"/> in the menu's place for the store, with the column's padding and spacing of the cases.</summary>
    private static UIStore UseStore(Action<RectTransform> fillColumn)
    {
        var cached = UIController.Controller!.cachedPages!;
        cached.pages = [new CachedPages.PageData(UIPageTemplate.Of(parent =>
        {
            var store = UIStoreBuilder.Create(parent, (_, column) => fillColumn(column));
            store.layout!.Padding = new Padding(0f, 0f, TOP, BOTTOM);
            store.layout.Spacing = SPACING;
            return store;
        })), .. cached.pages];
        return UIController.GetPage<UIStore>()!;
    }

    private static RectTransform Row(Transform parent, float height)
    {
        var row = UI.CreateObject("Row", parent).Rect();
        row.SetBoth(Vector2.Zero, new Vector2(900f, height));
        return row;
    }

    /// <summary>
    /// For each child of <paramref name="column"/>, when after the opening it first showed again,
    /// having been put to nothing; null for one that never popped in within half a second.
    /// </summary>
    private List<float?> PopInStarts(Transform column) => PopInStarts(Enumerable.Range(0, column.ChildCount).Select(column.GetChild).ToList());

    private List<float?> PopInStarts(IReadOnlyList<Transform> rows)
    {
        var starts = new float?[rows.Count];
        var hidden = new bool[rows.Count];
        for (var frame = 0; frame * Host.FrameStep < 0.5f; frame++)
        {
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i].LocalScale.X == 0f) hidden[i] = true;
                else if (hidden[i] && starts[i] == null) starts[i] = frame * Host.FrameStep;
            }
            Host.Step(Host.FrameStep);
        }
        return [.. starts];
    }

    // Seen on the first frame after its delay has run out.
    private void AssertStartsAt(int place, float? start)
    {
        Assert.NotNull(start);
        var delay = place * ROW_DELAY;
        Assert.InRange(start.Value, delay - 0.001f, delay + Host.FrameStep * 1.01f);
    }
}
