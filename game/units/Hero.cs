using System.Collections;

namespace QuietLantern.Game;

/// <summary>
/// A fighter with four skills. This file holds what soldiers and the target choice rely on (targeting switch,
/// roster lists); the skill system and the concrete heroes fill in the rest.
/// </summary>
public abstract partial class Hero : FightCharacter
{
    /// <summary>Whether enemies may choose this hero as a target.</summary>
    public bool canTarget = true;

    public override void OnStart()
    {
        base.OnStart();
        canTarget = true;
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
