using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>Helpers of the heroes, summon and evolution tests on the whole game scene.</summary>
internal static class HeroScreenFixture
{
    /// <summary>Hero cards as (hero id, quality, level), ids from 0, none placed.</summary>
    public static void SetHeroes(GameController gc, params (int Id, QualityHero Quality, int Level)[] heroes)
    {
        var list = gc.dataUserDisposeTroop.disposeHeros;
        list.Clear();
        for (int i = 0; i < heroes.Length; i++) list.Add(new DisposeHero(i, heroes[i].Id, (int)heroes[i].Quality, heroes[i].Level));
        gc.SaveDataUserTroop();
    }

    public static DisposeHero Hero(this MenuFixture f, int cardId) => f.Profile.dataUserDisposeTroop.disposeHeros.Find(h => h.idDisposeHero == cardId)!;

    /// <summary>A press and release on a widget's centre through the UI camera.</summary>
    public static void Click(this MenuFixture f, Widget widget) => f.ClickAt(MenuFixture.At(widget));

    public static void Click(this MenuFixture f, Platform.Component onWidget) => f.Click(onWidget.GameObject.GetComponent<Widget>()!);

    public static void ClickAt(this MenuFixture f, Vector2 window)
    {
        f.Host.MoveMouse(window);
        f.Host.Step();
        f.Host.SetButton(0, true);
        f.Host.Step();
        f.Host.SetButton(0, false);
        f.Host.Step();
    }

    /// <summary>The last notice shown (its panel may have faded since).</summary>
    public static string Notice(this MenuFixture f) => f.Menu._UiNotification._TxtNotifi!.Text;

    /// <summary>The pushes sent since <paramref name="from"/> pushes, as the names of their slices' telling keys.</summary>
    public static List<OrderedDictionary<string, object>> PushesSince(this MenuFixture f, int from) => f.Backend.Pushes.Skip(from).ToList();

    /// <summary>Into the heroes screen as tab 4.</summary>
    public static void EnterHeroes(this MenuFixture f)
    {
        f.Menu.ActiveHeroes();
        f.Host.Step();
    }

    public static bool Shown(Platform.GameObject? go) => go is { ActiveInHierarchy: true };
}
