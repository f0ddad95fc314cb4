using System.Collections;

namespace QuietLantern.Game;

/// <summary>
/// A fighter of the player's side with four skills. It fights like a soldier; skill 1 opens its fight, skills 2 and
/// 3 take the place of attacks by weighted chance, skill 4 is the ultimate the HUD asks for. This file holds its
/// targeting switch, its starts and its roster list; the skill machinery is in the other partial files.
/// </summary>
public abstract partial class Hero : FightCharacter
{
    /// <summary>Whether enemies may choose this hero as a target.</summary>
    public bool canTarget = true;

    public override void OnStart() => StartFighting();

    /// <summary>The fighter's start, then targetable again: what every hero's start comes to once the fight runs.</summary>
    protected void StartFighting()
    {
        base.OnStart();
        canTarget = true;
    }

    /// <summary>
    /// The start of a concrete hero: at the first start of the fight the opening skill; at a restart (after the enemy
    /// tower has fallen) walking again at once.
    /// </summary>
    protected void OpenOrRestart()
    {
        canTarget = true;
        CharacterInfo.IsDie = false;
        if (Manager.instance is not { isStartGame: true })
        {
            Skill1();
            return;
        }
        var agent = Agent;
        agent.maxSpeed = CharacterInfo.SpeedMove;
        agent.canMove = true;
        StartFighting();
    }

    public override void AddToList()
    {
        var manager = Manager.instance;
        if (manager == null) return;
        var list = manager.Own(CharacterInfo.TypePlayer).heroes;
        if (!list.Contains(this)) list.Add(this);
        _heroList = list;
    }

    public override void RemoveFromList()
    {
        _heroList?.Remove(this);
        _heroList = null;
    }

    private List<Hero>? _heroList;

    public abstract IEnumerator CoroutineSkill1();
    public abstract IEnumerator CoroutineSkill2();
    public abstract IEnumerator CoroutineSkill3();
    public abstract IEnumerator CoroutineSkill4();
}
