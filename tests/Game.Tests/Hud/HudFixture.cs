using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The game scene with its real battle panels on a campaign level: the deployment opened as the campaign does.</summary>
public static class HudFixture
{
    /// <summary>A level's deployment with the given soldier cards (type, level, cell) and heroes (id, slot or -1).</summary>
    public static MenuFixture Deploy(int level, (int Id, int Level, int Position)[] soldiers, (int Id, int Position)[]? heroes = null, Action<GameController>? prepare = null)
    {
        var f = new MenuFixture(gc =>
        {
            MenuFixture.Roster(gc, soldiers);
            if (heroes != null)
            {
                gc.dataUserDisposeTroop.disposeHeros.Clear();
                for (int i = 0; i < heroes.Length; i++)
                    gc.dataUserDisposeTroop.disposeHeros.Add(new DisposeHero(i, heroes[i].Id, (int)QualityHero.Violet, 1, heroes[i].Position, 0, -1, -1, -1, -1, -1, -1));
                gc.SaveDataUserTroop();
            }
            gc.LevelPlay = level;
            prepare?.Invoke(gc);
        }, realBattlePanels: true);
        BattleUiPanel.OpenBattle(f.Scene);
        f.Host.Step(2);
        return f;
    }

    public static Manager ManagerOf(MenuFixture f) => f.Scene.World!.Manager;

    public static UiGamePlay Panels(MenuFixture f) => f.Menu._UiGamePlay;

    /// <summary>Presses Fight and runs until the units are started; <paramref name="frozen"/> units stand still, so the battle lasts.</summary>
    public static void Fight(MenuFixture f, bool frozen = false)
    {
        ManagerOf(f).stepsFight = !frozen;
        f.Menu.Fight();
        Assert.True(f.Host.RunUntil(() => ManagerOf(f).isFighting, 5));
    }

    /// <summary>A battle's command object that records the ultimates asked for and answers as told.</summary>
    public sealed class Caster : UIManager
    {
        public readonly List<(int Slot, double At)> Casts = new();
        public bool Answer = true;

        public override bool CastUltimate(int slot)
        {
            Casts.Add((slot, Time.TimeAsDouble));
            return Answer;
        }
    }

    public static Caster UseCaster(MenuFixture f)
    {
        var caster = f.Scene.UiRoot.GameObject.AddComponent<Caster>();
        UIManager.instance = caster;
        return caster;
    }
}
