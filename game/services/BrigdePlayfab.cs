using QuietLantern.Platform;

namespace Tavrin.Bridge;

/// <summary>
/// The process-wide bridge to the game backend: forwards profile reads and writes, gift codes and the social link to
/// the backend controller, owns the loading popup, keeps the player's backend identity and social profile for the
/// menus, and keeps the server clock every countdown and daily reset reads.
/// </summary>
public sealed partial class BrigdePlayfab : Behaviour
{
    public static BrigdePlayfab? instance;

    public string IDPlayer = "";
    public string nameFace = "";
    public SocialPicture? avtarFace;
    public bool isLoginFace;
    public bool isCheckedTimeOnline;
    public DateTime timeOnline;
    /// <summary>The real time since start-up (seconds) when the server time was read; double, so the clock keeps whole-second precision over long runs.</summary>
    public double deltaTime;
    public GameObject? loadingPopup;

    /// <summary>The menus' view of the social profile, registered by the menu controller when it exists.</summary>
    public static ISocialProfileView? ProfileView { get; set; }

    public PlayfabCtrll? TavrinPlayfabCtrll => GetComponentInChildren<PlayfabCtrll>(includeInactive: true);

    protected override void Awake()
    {
        Singleton.ClaimPersistent(ref instance, this, static () => { instance = null; ProfileView = null; });
    }

    protected override void Start()
    {
        if (instance == this) StartRoutine(ReadServerClock());
    }

    public void DataUser(Dictionary<string, object?> data, Action<string>? onSuccess, Action<string>? onFail) =>
        TavrinPlayfabCtrll?.updateDataReadOnly(data, onSuccess, onFail);

    public void CheckGiftCode(string giftCode, Action<string>? onSuccess, Action<string>? onFail) =>
        TavrinPlayfabCtrll?.checkGiftCode(new Dictionary<string, object?> { ["giftCode"] = giftCode }, onSuccess, onFail);

    public void LinkAccountToFb() => TavrinPlayfabCtrll?._click_LinkFB();

    public void UnLinkAccountToFb() => TavrinPlayfabCtrll?.UnlinkFace();
}
