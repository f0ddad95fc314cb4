using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The castle's pages and plates on the canvas: nothing a player needs lies under the tab bar or off an edge.</summary>
[Collection(ProfileCollection.Name)]
public sealed class CastleLayoutTests
{
    [Theory]
    [InlineData(UpgradeHeroPanel.Name)]
    [InlineData(ConstruePanel.Name)]
    public void A_pages_card_grid_ends_just_over_the_tab_bar(string page)
    {
        using var f = new MenuFixture();
        var frame = f.Scene.Roots[page].Transform.FindDeep("GridParent")!.GetComponent<Widget>()!;
        float bottom = f.Scene.UiRoot.InverseTransformPoint(frame.Transform.Position).Y - frame.Size.Y / 2f;
        float barTop = -UiCanvas.Height / 2f + TabsPanel.BarHeight;
        Assert.InRange(bottom, barTop, barTop + 2 * GameTheme.Gap);
    }

    [Theory]
    // where the altar's plate stands (UI pixels from the middle of the canvas): its two entries stay whole on it
    [InlineData(0f)]
    [InlineData(-520f)]
    [InlineData(530f)]
    public void A_plate_near_an_edge_slides_its_entries_inward(float holderX)
    {
        using var f = new MenuFixture();
        f.Menu.ActiveCastle();
        f.Host.Step(60);
        var keep = f.Scene.Roots[CastlePanel.Name].Transform.FindDeep("PlateAltar")!.FindDeep("Entries")!.GetComponent<KeepInsideCanvas>()!;
        var holder = keep.Transform.Parent!;
        holder.GameObject.GetComponent<UIFollowTarget>()!.Enabled = false;
        holder.LocalPosition = new Vector3(holderX, 0, 0);
        f.Host.Step(2);
        Assert.True(keep.GameObject.ActiveInHierarchy);
        float centre = holderX + keep.Transform.LocalPosition.X;
        Assert.InRange(centre - keep.halfWidth, -UiCanvas.Width / 2f, UiCanvas.Width / 2f);
        Assert.InRange(centre + keep.halfWidth, -UiCanvas.Width / 2f, UiCanvas.Width / 2f);
        if (holderX == 0f) Assert.Equal(0f, keep.Transform.LocalPosition.X);
    }
}
