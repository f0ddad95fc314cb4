/*
 * Tests scroll views, grids, tables, anchored widgets and the slider by laying out real widgets
 * and reading their positions back. BuildScroll makes the scene for the scrolling tests; the
 * others start from a bare UiFixture. Positions are in UI pixels with y up, so later rows have
 * lower y. Scrolling moves the view's transform and shifts its panel's clip the opposite way, so
 * bounds are compared with the local clip rectangle. Layout follows from Reposition or a frame
 * step, which has to come between a change and its check.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Core;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

[Collection(EngineCollection.Name)]
public class ScrollAndLayoutTests
{
    // A horizontal scroll view 600 wide at the origin with a grid of six 200-wide cells starting at x = -200.
    private static (UiFixture Ui, UiScrollView View, UiGrid Grid, UiCenterOnChild? Centre) BuildScroll(bool centring = true)
    {
        var ui = new UiFixture();
        var viewObject = new GameObject("Scroll", ui.Root.Transform);
        var panel = viewObject.AddComponent<UiPanel>();
        // The window covers x from -300 to 300, so cells 0 to 2 at -200, 0 and 200 are inside and
        // cells 3 to 5 at 400, 600 and 800 are not.
        panel.ClipSize = new Vector2(600, 300);
        panel.Depth = 2;
        var view = viewObject.AddComponent<UiScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        var grid = new GameObject("Grid", viewObject.Transform).AddComponent<UiGrid>();
        grid.CellWidth = 200;
        grid.Transform.LocalPosition = new Vector3(-200, 0, 0);
        for (int i = 0; i < 6; i++)
        {
            var (cell, _) = ui.Box("Cell" + i, 0, 0, 180, 250, parent: grid.Transform);
            // The pointer hits the cells and not the view behind them, so each cell has to pass
            // drags and the wheel on.
            cell.GameObject.AddComponent<UiDragScrollView>();
        }
        // Goes on the grid, because it chooses among the grid's children. Cell 1 already lies at x
        // = 0, so centring does not shift the content at the start.
        var centre = centring ? grid.GameObject.AddComponent<UiCenterOnChild>() : null;
        ui.Host.Step(2);
        return (ui, view, grid, centre);
    }

    [Fact]
    public void A_scroll_view_clips_its_children_in_drawing_and_hit_tests()
    {
        var (ui, _, _, _) = BuildScroll();
        using var _ui = ui;
        var list = new UiDrawList();
        ui.Root.BuildDrawList(list);
        // Raster space counts from a corner of the 1080 × 1920 canvas, so the clip starts at 540 -
        // 300 = 240 and 960 - 150 = 810.
        var clip = Assert.Single(list.Clips);
        // 600×300 centred on the canvas centre, in raster space.
        Assert.Equal(new UiRect(240, 810, 600, 300), clip);
        // Clip is an index into the list's clips, and 0 is the only one there.
        Assert.All(list.Commands.ToArray(), c => Assert.Equal(0, c.Clip));
        // Cell 4 lies at x = 600, outside the window: no hit there.
        Assert.Null(UiCamera.Current!.Raycast(ui.Window(600, 0)));
        Assert.Equal("Cell2", UiCamera.Current.Raycast(ui.Window(200, 0))!.Name);
    }

    [Fact]
    public void Dragging_scrolls_then_centres_on_the_nearest_child_with_one_finished_event()
    {
        var (ui, view, grid, maybeCentre) = BuildScroll();
        var centre = maybeCentre!;
        using var _ui = ui;
        int finished = 0, started = 0;
        centre.Finished += () => finished++;
        view.DragStarted += () => started++;
        // Drag left by 330: cell 2 (at 200) moves to -130 and cell 3 (400) to 70, nearest the centre.
        ui.Drag(0, 0, -330, 0, steps: 10);
        // The ten steps of the drag count as one start.
        Assert.Equal(1, started);
        Assert.True(ui.Host.RunUntil(() => finished > 0, 5));
        // Runs on for a second after the first event, so that a repeated one would be caught.
        ui.Host.RunFor(1);
        Assert.Equal(1, finished);
        Assert.Equal("Cell3", centre.CenteredObject!.Name);
        var cell3 = grid.Transform.GetChild(3);
        // The cell's own position is relative to the grid and does not change with scrolling, so
        // the world position is converted to canvas space instead.
        var onCanvas = ui.Root.Transform.InverseTransformPoint(cell3.Position);
        Assert.Equal(0, onCanvas.X, 1);
        // The window stays where it was: the clip moved opposite to the content.
        Assert.Equal(-view.Transform.LocalPosition.X, view.Panel.ClipOffset.X, 3);
    }

    [Fact]
    public void Without_centring_a_released_scroll_view_springs_back_inside_its_bounds()
    {
        var (ui, view, _, _) = BuildScroll(centring: false);
        using var _ui = ui;
        // Moves the content's left edge from -290 to 10, which opens a gap of 310 to the window's
        // left edge.
        ui.Drag(0, 0, 300, 0, steps: 5);
        ui.Host.RunFor(3);
        // The content's left edge (-290) comes back to the window's left edge (-300).
        var bounds = view.ContentBounds()!.Value;
        // Both values are in the panel's local space, so the distance scrolled cancels out. Zero
        // decimals allow the spring to stop a fraction of a pixel short.
        Assert.Equal(view.Panel.LocalClipRect.X, bounds.X, 0);
    }

    [Fact]
    public void Grid_reposition_follows_sibling_order_and_skips_hidden_children()
    {
        using var ui = new UiFixture();
        var grid = new GameObject("Grid", ui.Root.Transform).AddComponent<UiGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        var cells = Enumerable.Range(0, 5).Select(i => ui.Box("C" + i, 0, 0, 80, 40, parent: grid.Transform).Sprite).ToArray();
        // Two ways of hiding: an inactive object here and an invisible widget on the next line.
        // Neither may take up a cell.
        cells[1].GameObject.SetActive(false);
        cells[3].Visible = false;
        // The order is now C4, C0, C2 without the hidden ones. With two to a line, C2 opens the
        // second row at y = -50.
        cells[4].Transform.SiblingIndex = 0;
        grid.Reposition();
        Assert.Equal(new Vector3(0, 0, 0), cells[4].Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), cells[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), cells[2].Transform.LocalPosition);

        // Now a line is a column: C4 and C0 fill the first one downwards, and C2 starts the next
        // at x = 100.
        grid.Arrangement = GridArrangement.Vertical;
        grid.Reposition();
        Assert.Equal(new Vector3(0, -50, 0), cells[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), cells[2].Transform.LocalPosition);
    }

    [Fact]
    public void A_centred_grid_centres_each_line_and_the_lines_on_its_origin()
    {
        using var ui = new UiFixture();
        var grid = new GameObject("Grid", ui.Root.Transform).AddComponent<UiGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 3;
        grid.Centered = true;
        var cells = Enumerable.Range(0, 4).Select(i => ui.Box("C" + i, 0, 0, 80, 40, parent: grid.Transform).Sprite).ToArray();
        grid.Reposition();
        // A full line of three, then the short last line of one on its own centre.
        Assert.Equal([-100f, 0, 100, 0], cells.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal([25f, 25, 25, -25], cells.Select(c => c.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Table_rows_and_columns_take_the_size_of_their_content()
    {
        using var ui = new UiFixture();
        var table = new GameObject("Table", ui.Root.Transform).AddComponent<UiTable>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 5);
        var a = ui.Box("A", 0, 0, 100, 40, parent: table.Transform).Sprite;
        var hidden = ui.Box("Hidden", 0, 0, 500, 500, parent: table.Transform).Sprite;
        var b = ui.Box("B", 0, 0, 60, 80, parent: table.Transform).Sprite;
        var c = ui.Box("C", 0, 0, 30, 30, parent: table.Transform).Sprite;
        // The hidden box is the second child and by far the largest. It must take neither a cell
        // nor any size, so B moves up into the first row and C starts the second.
        hidden.GameObject.SetActive(false);
        table.Reposition();
        // A's top-left at (5, -5); B to the right of A's column (100 + 2×5); C below the taller row (80 + 2×5).
        Assert.Equal(new Vector3(55, -25, 0), a.Transform.LocalPosition);
        // Positions are centres, so half the size is added to the cell's inner corner. For B that
        // is x = 110 + 5 + 30 and y = -(5 + 40); for C it is x = 5 + 15 and y = -(90 + 5 + 15).
        Assert.Equal(new Vector3(145, -45, 0), b.Transform.LocalPosition);
        Assert.Equal(new Vector3(20, -110, 0), c.Transform.LocalPosition);
    }

    [Fact]
    public void Anchored_widgets_follow_a_point_of_their_target_and_can_be_clicked_by_name()
    {
        using var ui = new UiFixture();
        var panel = UiFactory.Container(ui.Root.Transform, "Panel", new Vector2(100, 200), new Vector2(400, 300));
        var (close, events) = ui.Box("Close", 0, 0, 60, 60);
        close.AnchorTarget = panel;
        // The point (1, 1) is the target's top right corner: (100 + 200, 200 + 150) = (300, 350).
        // The offset of -30 each way gives (270, 320).
        close.AnchorPoint = new Vector2(1, 1);
        close.AnchorOffset = new Vector2(-30, -30);
        ui.Host.Step();
        Assert.Equal(new Vector3(270, 320, 0), close.Transform.LocalPosition);
        panel.Transform.LocalPosition = new Vector3(0, 0, 0);
        // The anchor is applied during a frame, so without this step the click point below would
        // be taken from the old place. The corner is now (200, 150), which puts the widget at
        // (170, 120).
        ui.Host.Step();
        ui.Host.Click(UiCamera.WindowPointOf(ui.Root.FindWidget<Widget>("Close")!));
        Assert.Equal(new Vector3(170, 120, 0), close.Transform.LocalPosition);
        Assert.Equal(1, events.Count("click"));
        // Nothing here sets the layer; the widget has it from being part of the canvas.
        Assert.Equal(UiCanvas.Layer, close.GameObject.Layer);
    }

    [Fact]
    public void A_fast_flick_keeps_moving_after_release_then_settles_inside()
    {
        var (ui, view, _, _) = BuildScroll(centring: false);
        using var _ui = ui;
        // Covers 300 pixels in only three steps, so the content still has speed when it is let go.
        ui.Drag(200, 0, -100, 0, steps: 3);
        float atRelease = view.Transform.LocalPosition.X;
        ui.Host.Step(3);
        // Moving on by more than 20 pixels in three frames after the release can only come from
        // momentum, as the pointer is no longer dragging.
        Assert.True(view.Transform.LocalPosition.X < atRelease - 20, "momentum carries the content on");
        ui.Host.RunFor(5);
        Assert.False(view.IsMoving);
        var bounds = view.ContentBounds()!.Value;
        var clip = view.Panel.LocalClipRect;
        // Settled means that the content covers the window on both sides, to within half a pixel.
        Assert.True(bounds.X <= clip.X + 0.5f && bounds.XMax >= clip.XMax - 0.5f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_also_over_a_button_inside_a_cell_and_over_a_bare_cell()
    {
        var (ui, view, grid, _) = BuildScroll(centring: false);
        using var _ui = ui;
        // A button on cell 1 (cell 1 forwards the wheel, the button does not), and cell 2 with its forwarder off: neither stops the wheel.
        var (button, events) = ui.Box("Button", 0, 0, 120, 60, parent: grid.Transform.GetChild(1));
        // The button sits in the middle of cell 1, right under the pointer when it is at x = 0.
        button.GameObject.AddComponent<UiButton>();
        grid.Transform.GetChild(2).GameObject.GetComponent<UiDragScrollView>()!.Enabled = false;
        float start = view.Transform.LocalPosition.X;
        foreach (var (x, steps) in new[] { (0f, -1f), (200f, -1f) })
        {
            ui.MoveTo(x, 0);
            ui.Host.Scroll(steps);
            ui.Host.Step();
        }
        // Each step of -1 moves the content left by one ScrollWheelFactor. Exactly two of them
        // shows that no step was swallowed and none was counted twice.
        Assert.Equal(start - 2 * view.ScrollWheelFactor, view.Transform.LocalPosition.X, 1);
        Assert.DoesNotContain("click", events.Journal);
    }

    [Fact]
    public void A_slider_takes_its_value_from_the_pointer()
    {
        using var ui = new UiFixture();
        var (track, _) = ui.Box("Track", 0, 0, 400, 40);
        var fill = UiFactory.Sprite(track.Transform, "Fill", "ui", "BarFill", Vector2.Zero, new Vector2(400, 40));
        fill.Type = SpriteType.Filled;
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.Foreground = fill;
        ui.Press(-100, 0);
        // The track runs from -200 to 200, so -100 gives (-100 + 200) / 400 = 0.25. The press
        // alone sets it, with no drag needed.
        Assert.Equal(0.25f, slider.Value, 2);
        // This is 100 past the track's right end. The slider still follows the held pointer there,
        // and its value stops at 1.
        ui.MoveTo(300, 0);
        ui.Host.Step();
        ui.Release();
        Assert.Equal(1f, slider.Value, 3);
        Assert.Equal(1f, fill.FillAmount, 3);
    }
}
