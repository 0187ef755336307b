/*
 * Checks how horizontal, vertical and grid groups place child boxes, by comparing canvas
 * rectangles with hand-worked numbers. xUnit builds a new instance for each test case, so the host
 * and canvas start fresh and Dispose ends the host. A test fills a group through Children,
 * optionally attaching size requests with Element, and runs a frame after each change before
 * reading rectangles. Canvas y grows upwards, so the first child has the highest y in a column.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.UI.RectTransformTests;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Engine.UI.CreateCanvas("Canvas");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Creation order is layout order. The 100 × 50 starting size shows through where the group
    /// does not control that axis.
    /// </summary>
    private List<RectTransform> Children(GameObject group, int count, Action<GameObject, int> setUp)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            var child = Box("Item" + i, group.Transform, 0, 0, 100, 50);
            setUp(child, i);
            list.Add(child.Rect());
        }
        return list;
    }

    /// <summary>
    /// A value of -1 makes no request: in the first test, items with flexibleWidth -1 get no spare
    /// width.
    /// </summary>
    private static LayoutElement Element(GameObject gameObject, float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1, float minWidth = -1)
    {
        var element = gameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        element.MinWidth = minWidth;
        return element;
    }

    /// <summary>A 600 × 200 row with 10/20 padding and 10 spacing at the canvas origin.</summary>
    private (GameObject Group, HorizontalLayoutGroup Row) Row()
    {
        var group = Box("Row", canvas.Transform, 0, 0, 600, 200);
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(10, 10, 20, 20);
        row.Spacing = 10;
        return (group, row);
    }

    [Fact]
    public void Horizontal_group_shares_spare_width_by_flexible_weight_and_expands_height()
    {
        var (group, row) = Row();
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = false;
        float[] widths = [100, 150, 50];
        var items = Children(group, 3, (c, i) => Element(c, preferredWidth: widths[i], flexibleWidth: i == 1 ? 1 : -1));
        host.RunFrames(1);

        // Padding and two gaps leave 560 for the items, whose preferred widths total 300. The
        // spare 260 goes to the one flexible item: 150 + 260 = 410.
        AssertRect(new Rect(10, 20, 100, 160), items[0].CanvasRect);
        AssertRect(new Rect(120, 20, 410, 160), items[1].CanvasRect);
        AssertRect(new Rect(540, 20, 50, 160), items[2].CanvasRect);
    }

    [Fact]
    public void Horizontal_group_without_size_control_aligns_the_block_and_shrinks_controlled_children_to_fit()
    {
        var (group, row) = Row();
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var items = Children(group, 3, (_, _) => { });
        host.RunFrames(1);
        // The block is 320 wide inside 580, so x = 10 + 260 / 2 = 140; vertically, 20 + (160 - 50)
        // / 2 = 75.
        AssertRect(new Rect(140, 75, 100, 50), items[0].CanvasRect);
        AssertRect(new Rect(360, 75, 100, 50), items[2].CanvasRect);

        // Too little room: controlled widths move from preferred (300) towards min (100).
        row.ControlChildWidth = true;
        foreach (var item in items) Element(item.GameObject, preferredWidth: 300, minWidth: 100);
        host.RunFrames(1);
        // Minimums total 300 and preferences 900 against 560 available, so each gets 100 + 200 ×
        // 260 / 600 = 186.67.
        Assert.Equal(186.67f, items[0].Size.X, 1);
        Assert.Equal(590f, items[2].CanvasRect.XMax, 1);
    }

    [Fact]
    public void Vertical_group_stacks_from_the_top_with_text_asking_for_its_height_and_skips_inactive_children()
    {
        var group = Box("Column", canvas.Transform, 0, 0, 300, 600);
        var column = group.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 5;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandHeight = false;
        // Item 2 gets no element, so its height comes from the Text added below.
        var items = Children(group, 3, (c, i) => { if (i != 2) Element(c, preferredHeight: 100 * (i + 1)); });
        var label = items[2].GameObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Value = "one line";
        host.RunFrames(1);

        // Tops count down from 600: 600 - 100 = 500, 500 - 5 - 200 = 295, 295 - 5 - 24 = 266.
        AssertRect(new Rect(0, 500, 300, 100), items[0].CanvasRect);
        AssertRect(new Rect(0, 295, 300, 200), items[1].CanvasRect);
        AssertRect(new Rect(0, 266, 300, 24), items[2].CanvasRect);
        Assert.Equal(100 + 200 + 24 + 10, column.PreferredHeight, 3);

        items[0].GameObject.SetActive(false);
        host.RunFrames(1);
        // The inactive item gives up its gap as well as its height, so this one's top reaches 600.
        AssertRect(new Rect(0, 400, 300, 200), items[1].CanvasRect);

        // Children that ask for a new size (an animated element, a label that now wraps) move their siblings.
        items[1].GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 150;
        label.Value = "a label long enough to wrap onto a second line";
        host.RunFrames(1);
        AssertRect(new Rect(0, 450, 300, 150), items[1].CanvasRect);
        AssertRect(new Rect(0, 397, 300, 48), items[2].CanvasRect);
    }

    /// <summary>
    /// Child 4 reveals the column count. In three columns it sits in row 1, column 1: x = 110, y =
    /// 300 - 55 - 50 = 195. Flexible fits three columns (320 of 400), and centring adds 40. Two
    /// rows for five children also need three columns. Two columns give a 210 × 160 block, so
    /// LowerRight starts it at x = 190 with child 4 on the bottom row.
    /// </summary>
    public static TheoryData<GridConstraint, int, TextAnchor, float[]> Grids => new()
    {
        // constraint, count, alignment; expected canvas x, y of child 4 and x of child 0
        { GridConstraint.FixedColumnCount, 3, TextAnchor.UpperLeft, [110, 195, 0] },
        { GridConstraint.Flexible, 0, TextAnchor.UpperCenter, [150, 195, 40] },
        { GridConstraint.FixedRowCount, 2, TextAnchor.UpperLeft, [110, 195, 0] },
        { GridConstraint.FixedColumnCount, 2, TextAnchor.LowerRight, [190, 0, 190] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Grid_fills_rows_from_the_upper_left_and_aligns_the_block(GridConstraint constraint, int count, TextAnchor alignment, float[] expected)
    {
        var group = Box("Grid", canvas.Transform, 0, 0, 400, 300);
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = constraint;
        // The Flexible case passes 0, which leaves ConstraintCount at its default.
        if (count > 0) grid.ConstraintCount = count;
        grid.ChildAlignment = alignment;
        var items = Children(group, 5, (_, _) => { });
        host.RunFrames(1);

        AssertRect(new Rect(expected[0], expected[1], 100, 50), items[4].CanvasRect);
        Assert.Equal(expected[2], items[0].CanvasRect.X, 2);
    }
}
