using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game;

/// <summary>
/// The decorative skirmish behind the home screen: two blue archers and three blue melee soldiers against red melee
/// soldiers on a camera of its own. Every red soldier that falls is replaced and drops coins, which now and then fly
/// off to the gold counter. It pays nothing and touches no profile value. Unit stepping and the coin cycle are here;
/// building and clearing in <c>UIBattleManager.Build.cs</c>.
/// </summary>
public partial class UIBattleManager : Behaviour
{
    /// <summary>The scene's skirmish, set at creation when still empty.</summary>
    public static UIBattleManager? instance;

    public GameObject? camBattleUI;
    public Vector3 posRanger1;
    public Vector3 posRanger2;
    public Vector3[] posMeleeBlues = [];
    public Vector3[] posMeleeReds = [];
    public Transform? blueSoliderparent;
    public Transform? redSoliderparent;
    public Template? meleePrefab;
    public Template? rangePrefab;
    /// <summary>Coins lying on the ground.</summary>
    public List<CoinEffect> coinContainter = new(32);
    public bool canCollectCoin;
    /// <summary>The blue side (Player1) and the red side (Player2).</summary>
    public LegionSoliderUI target1 = new();
    public LegionSoliderUI target2 = new();
    /// <summary>Screen height over width, over 16:9.</summary>
    public float ratioScreen;
    public bool isFighting;

    /// <summary>More coins than this on the ground start a collection, after a delay; the next may start a little later.</summary>
    public const int CoinsBeforeCollection = 15;
    public const float CollectDelay = 3f, ResetCollectionDelay = 4f;

    /// <summary>Where collected coins fly (the gold counter as the skirmish's camera sees it): x follows the screen's shape.</summary>
    public static Vector3 CounterPoint(float ratioScreen) => new(ratioScreen * 1.2f, 1, 4.5f);

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () =>
    {
        instance = null;
        StripRescanned = false;
        StageBox = null;
    });

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    protected override void Start()
    {
        ratioScreen = Screen.Height / (float)Screen.Width / (16f / 9f);
        OnStart();
    }

    /// <summary>Every unit starts its fight (blue first), then the step runs.</summary>
    public void StartFightUI()
    {
        for (int i = 0; i < target1.troop.Count; i++) target1.troop[i].OnStart();
        for (int i = 0; i < target2.troop.Count; i++) target2.troop[i].OnStart();
        isFighting = true;
    }

    protected override void Update()
    {
        if (!isFighting) return;
        // By index with the count read afresh: a death leaves the list and its replacement joins it within the step.
        for (int i = 0; i < target1.troop.Count; i++) target1.troop[i].Move();
        for (int i = 0; i < target2.troop.Count; i++) target2.troop[i].Move();
    }

    public void AddCoinToContainer(CoinEffect coin)
    {
        coinContainter.Add(coin);
        if (coinContainter.Count <= CoinsBeforeCollection || !canCollectCoin) return;
        canCollectCoin = false;
        Invoke(nameof(CollectCoin), CollectDelay);
        Invoke(nameof(ResetCollectionCoin), ResetCollectionDelay);
    }

    /// <summary>Every coin on the ground flies to the counter.</summary>
    public void CollectCoin()
    {
        _coins.Clear();
        _coins.AddRange(coinContainter);
        for (int i = 0; i < _coins.Count; i++) _coins[i].RecycleCoin();
        _coins.Clear();
    }

    public void ResetCollectionCoin() => canCollectCoin = true;

    // Reused snapshots of the lists the clearing and the collection walk while they change.
    private readonly List<CoinEffect> _coins = new(32);
    private readonly List<Character> _units = new(16);
    private readonly List<GameObject> _weapons = new(16);
    private readonly List<GameObject> _lent = new(16);
}
