/*
 * Drives drag and drop with a simulated pointer over a small scene: a card in a list grid, a drop
 * container with its own grid, and a drag root. Build creates the scene, and each test then
 * presses, moves and releases through UiFixture in UI pixels and checks who the card's parent is.
 * The card rests at (0, 500), and the drop zone covers x -500 to 500 and y -500 to -100, so the
 * coordinates alone decide where a drop lands. The list of dragged items, the drag root and the
 * time scale are static, so the tests share them.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Core;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

[Collection(EngineCollection.Name)]
public class DragDropTests
{
    private static readonly Template CardTemplate = new("Card", go =>
    {
        var s = go.AddComponent<UiSprite>();
        s.SpriteName = "CardFrame";
        s.Size = new Vector2(200, 260);
        go.AddComponent<UiDragDropItem>();
    });

    /// <summary>
    /// Card and Item are the original. With cloning on, the copy under the pointer has to be
    /// fetched from UiDragDropItem.DraggedItems.
    /// </summary>
    private sealed record Scene(UiFixture Ui, UiGrid List, Transform DropGrid, GameObject Card, UiDragDropItem Item);

    // A list grid at the top with one card, a drop container below with its own grid, and a drag root.
    private static Scene Build(bool clone)
    {
        var ui = new UiFixture();
        var list = new GameObject("List", ui.Root.Transform).AddComponent<UiGrid>();
        list.Transform.LocalPosition = new Vector3(0, 500, 0);
        var card = CardTemplate.Instantiate(list.Transform);
        var item = card.GetComponent<UiDragDropItem>()!;
        // Set on the instance, not in the template, so the shared template stays the same for the
        // other tests.
        item.CloneOnDrag = clone;
        var zone = UiFactory.Sprite(ui.Root.Transform, "Zone", "ui", "DropZone", new Vector2(0, -300), new Vector2(1000, 400), 1);
        var dropGrid = new GameObject("Dropped", zone.Transform).AddComponent<UiGrid>();
        // Dropped items go under the inner grid, which places them, and not directly under the
        // zone.
        zone.GameObject.AddComponent<UiDragDropContainer>().ReparentTarget = dropGrid.Transform;
        var dragRoot = new GameObject("Drag Root", ui.Root.Transform);
        dragRoot.AddComponent<UiPanel>().Depth = 100;
        dragRoot.AddComponent<UiDragDropRoot>();
        ui.Host.Step(2);
        return new Scene(ui, list, dropGrid.Transform, card, item);
    }

    [Fact]
    public void Clone_on_drag_leaves_the_original_and_the_container_takes_the_copy()
    {
        var s = Build(clone: true);
        using var ui = s.Ui;
        // The button stays down so that the state in mid-drag can be checked; the release comes
        // further below.
        s.Ui.Drag(0, 500, 0, 200, steps: 6, release: false);
        // While dragging: the copy is under the drag root, the original still in its list and in place.
        Assert.Equal(s.List.Transform, s.Card.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, 0), s.Card.Transform.LocalPosition);
        var dragged = Assert.Single(UiDragDropItem.DraggedItems);
        Assert.NotSame(s.Item, dragged);
        Assert.Equal(UiDragDropRoot.Root, dragged.Transform.Parent);
        Assert.Equal(dragged.GameObject, UiCamera.Primary.Dragged);
        // The world position is taken back to canvas space. The press hit the card's centre, so
        // the copy's centre sits at the pointer's y of 200.
        Assert.Equal(200, s.Ui.Root.Transform.InverseTransformPoint(dragged.Transform.Position).Y, 1);

        s.Ui.MoveTo(0, -300);
        // Gives the move a frame of its own, so the pointer is already over the zone when the
        // release arrives.
        s.Ui.Host.Step();
        s.Ui.Release();
        Assert.Equal(s.DropGrid, dragged.Transform.Parent);
        Assert.False(dragged.IsDestroyed);
        Assert.Empty(UiDragDropItem.DraggedItems);
        Assert.Equal(1, s.List.Transform.ChildCount);
        Assert.Equal(1, s.DropGrid.ChildCount);
        // The copy can be hit again after the drop.
        Assert.True(dragged.GameObject.GetComponent<Widget>()!.Interactive);
    }

    [Fact]
    public void The_copy_takes_the_scale_of_the_item_at_rest_not_mid_press()
    {
        var s = Build(clone: true);
        using var ui = s.Ui;
        s.Card.Transform.LocalScale = new Vector3(0.8f);
        // ResetmScale has to follow the scale change, because the effect must take 0.8 as its
        // resting scale, the value it returns to after the release.
        s.Card.AddComponent<UiButtonScale>().ResetmScale();
        s.Ui.Press(0, 500);
        s.Ui.Host.Step(3); // the press effect is growing the card
        s.Ui.MoveTo(0, 200);
        s.Ui.Host.Step();
        var copy = Assert.Single(UiDragDropItem.DraggedItems);
        // The original is larger than 0.8 at this moment, so copying its current scale would leave
        // the copy too big for good.
        Assert.Equal(new Vector3(0.8f), copy.Transform.LocalScale);
        s.Ui.Release();
        s.Ui.Host.RunFor(0.5);
        Assert.Equal(new Vector3(0.8f), s.Card.Transform.LocalScale);
    }

    [Fact]
    public void A_copy_dropped_outside_any_container_is_destroyed()
    {
        var s = Build(clone: true);
        using var ui = s.Ui;
        // The point (400, 100) is above the zone, whose top edge is at -300 + 200 = -100.
        s.Ui.Drag(0, 500, 400, 100, steps: 6);
        Assert.Empty(UiDragDropItem.DraggedItems);
        Assert.Equal(0, s.DropGrid.ChildCount);
        Assert.Equal(1, s.List.Transform.ChildCount);
        // The copy must not be left behind under the drag root either.
        Assert.Equal(0, UiDragDropRoot.Root!.ChildCount);
    }

    [Fact]
    public void A_dragged_item_goes_back_to_its_grid_unless_a_container_takes_it()
    {
        var s = Build(clone: false);
        using var ui = s.Ui;
        s.Ui.Drag(0, 500, 400, 100, steps: 6);
        Assert.Equal(s.List.Transform, s.Card.Transform.Parent);
        Assert.Equal(Vector3.Zero, s.Card.Transform.LocalPosition);

        // Starts at (0, 500) again, which finds the card only because the failed drop put it back
        // there.
        s.Ui.Drag(0, 500, 0, -300, steps: 6);
        Assert.Equal(s.DropGrid, s.Card.Transform.Parent);
        Assert.Equal(Vector3.Zero, s.Card.Transform.LocalPosition);
    }

    /// <summary>
    /// Vertical and Horizontal each get a move along their axis, which picks the card up, and one
    /// across it, which does not. PressAndHold refuses a plain move too, as it waits for time and
    /// not distance.
    /// </summary>
    [Theory]
    [InlineData(DragRestriction.Vertical, 0, -300, true)]
    [InlineData(DragRestriction.Vertical, 300, 0, false)]
    [InlineData(DragRestriction.Horizontal, 300, 0, true)]
    [InlineData(DragRestriction.Horizontal, 0, -300, false)]
    [InlineData(DragRestriction.PressAndHold, 0, -300, false)]
    public void Restrictions_decide_which_movements_pick_the_item_up(DragRestriction restriction, float dx, float dy, bool picked)
    {
        var s = Build(clone: false);
        using var ui = s.Ui;
        s.Item.Restriction = restriction;
        // The offsets count from the press point (0, 500), so dx is already the target x.
        s.Ui.Drag(0, 500, dx, 500 + dy, steps: 4, release: false);
        Assert.Equal(picked, s.Item.IsDragging);
        s.Ui.Release();
    }

    [Fact]
    public void Press_and_hold_picks_the_item_up_after_the_delay_in_real_time()
    {
        var s = Build(clone: false);
        using var ui = s.Ui;
        s.Item.Restriction = DragRestriction.PressAndHold;
        s.Item.PressAndHoldDelay = 0.5f;
        // With scaled time stopped, only a delay measured in real time can run out. After 0.4 s
        // the item is still at rest; at 0.6 s the 0.5 s delay has passed.
        Time.TimeScale = 0;
        s.Ui.Press(0, 500);
        s.Ui.Host.RunFor(0.4);
        Assert.False(s.Item.IsDragging);
        s.Ui.Host.RunFor(0.2);
        Assert.True(s.Item.IsDragging);
        // The time scale is static and not part of this scene, so it is set back to 1.
        Time.TimeScale = 1;
        s.Ui.Release();
    }
}
