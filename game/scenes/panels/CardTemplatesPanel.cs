/*
 * Gives the card controller its soldier and hero templates and creates an empty, hidden gallery
 * root for the developer scene. Build has to run before cards are taken from the pools, because it
 * assigns the templates. Preview then finds the gallery in context.Roots under Name, takes cards
 * from the controller's pools, fills them with rows of the profile's data and made-up units, and
 * lays them out in three rows.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The card lists get their two templates; the developer scene lays out cards of every kind of look.</summary>
public static class CardTemplatesPanel
{
    public const string Name = "Cards";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public const float Enlarge = 2.2f;

    private static GameObject Build(GameSceneContext context)
    {
        var cards = context.Menu._UiCardCtl;
        cards._CardSoldierPrefabs = CardTemplates.Soldier;
        cards._CardHeroPrefabs = CardTemplates.Hero;
        var gallery = new GameObject("PnlCardGallery", context.UiRoot) { Layer = UiCanvas.Layer };
        gallery.AddComponent<UiPanel>().Depth = 10;
        gallery.SetActive(false);
        return gallery;
    }

    // Soldiers at levels 1, 5, 6 and 10, a type not owned, one on the field; heroes of four qualities; a summon card face down.
    private static void Preview(GameSceneContext context)
    {
        var gc = context.Profile;
        var gallery = context.Roots[Name];
        gallery.SetActive(true);
        // The character and hero rows come from the profile, so without one the gallery is shown
        // but stays empty.
        if (gc == null) return;
        var cards = context.Menu._UiCardCtl;
        var t = gallery.Transform;
        UiFactory.Sprite(t, "Bg", GameTheme.UiAtlas, "White", Vector2.Zero, new Vector2(UiCanvas.Width, UiCanvas.Height), 0, GameTheme.Backdrop);
        // The cards keep their list sizes; the gallery shows them enlarged.
        var holder = new GameObject("Enlarged", t) { Layer = UiCanvas.Layer };
        // The background was parented to the gallery itself and keeps the canvas size; from here t
        // points at the scaled holder, so the cards alone are enlarged.
        holder.Transform.LocalScale = new Vector3(Enlarge);
        t = holder.Transform;
        (int Id, int Level, Card.InWhere Where)[] soldiers =
            [(0, 1, Card.InWhere.MainMenu), (1, 5, Card.InWhere.MainMenu), (2, 6, Card.InWhere.MainMenu), (7, 10, Card.InWhere.MainMenu)];
        for (int i = 0; i < soldiers.Length; i++)
        {
            var (id, level, where) = soldiers[i];
            var card = cards.CardSoldierPool(t);
            if (card == null || gc.GetDataCharacter(id) is not { } row) continue;
            // The first argument differs for each made-up unit in the gallery: 100 to 103 here,
            // then 110, 120 and 130 to 133.
            card.InnitCard(where, row, new DisposeSolider(100 + i, id, level));
            // Dividing by Enlarge cancels the holder's scale, so the numbers are plain UI pixels:
            // the columns stand at -390, -130, 130 and 390. Since x comes from i, a skipped entry
            // does not shift the ones after it.
            card.Transform.LocalPosition = new Vector3(-390 + i * 260, 520, 0) / Enlarge;
        }
        var locked = cards.CardSoldierPool(t);
        if (locked != null && gc.GetDataCharacter(4) is { } priest)
        {
            // The null stands for the missing unit: the card gets a character row but nothing the
            // player owns.
            locked.InnitCard(Card.InWhere.MainMenu, priest, null);
            locked.Transform.LocalPosition = new Vector3(-390, 120, 0) / Enlarge;
        }
        var placed = cards.CardSoldierPool(t);
        if (placed != null && gc.GetDataCharacter(5) is { } spearman)
        {
            placed.InnitCard(Card.InWhere.GamePlay, spearman, new DisposeSolider(110, 5, 3, 10, 0));
            placed.Transform.LocalPosition = new Vector3(-130, 120, 0) / Enlarge;
        }
        var summon = cards.CardHeroPool(t);
        if (summon != null && gc.GetDataHero(3) is { } alexander)
        {
            summon.InnitCard(Card.InWhere.Summon, alexander, new DisposeHero(120, 3, 6, 1));
            summon.Transform.LocalPosition = new Vector3(130, 120, 0) / Enlarge;
        }
        (int Hero, QualityHero Quality)[] heroes = [(0, QualityHero.Blue), (1, QualityHero.Violet1), (2, QualityHero.Red1), (5, QualityHero.Platinum3)];
        for (int i = 0; i < heroes.Length; i++)
        {
            var card = cards.CardHeroPool(t);
            if (card == null || gc.GetDataHero(heroes[i].Hero) is not { } row) continue;
            card.InnitCard(Card.InWhere.MainMenu, row, new DisposeHero(130 + i, heroes[i].Hero, (int)heroes[i].Quality, 7 + i));
            card.Transform.LocalPosition = new Vector3(-390 + i * 260, -300, 0) / Enlarge;
        }
    }
}
