using System.Collections;
using System.Text.Json.Nodes;
using QuietLantern.Platform;

namespace Tavrin.Bridge;

/// <summary>
/// The cloud functions. Profile pushes go through the persistent outbox: one "updatePlayerData" call in flight,
/// everything pending merged into it, retried every 3 s of game time behind the loading popup until it is stored.
/// Gift codes are single-flight with their own retry.
/// </summary>
public sealed partial class PlayfabCtrll
{
    private Routine? _outboxRetry;

    /// <summary>Queues a profile push (or, with an empty dictionary, a read of the stored record) and sends when it can.</summary>
    public void updateDataReadOnly(Dictionary<string, object?> DataUpdate, Action<string>? onSuccess, Action<string>? onFail)
    {
        Ports.Outbox.Add(DataUpdate, onSuccess, onFail);
        SendOutbox();
    }

    /// <summary>Waits 3 s of game time, then tries the outbox again.</summary>
    public IEnumerator CallAgain()
    {
        yield return new WaitForSeconds(RetrySeconds);
        _outboxRetry = null;
        SendOutbox();
    }

    private void SendOutbox()
    {
        var outbox = Ports.Outbox;
        // A call in flight or a scheduled retry will carry whatever was added since.
        if (outbox.InFlight || _outboxRetry is { IsDone: false } || !outbox.HasWork) return;
        if (!Ports.Reachability.IsReachable)
        {
            Bridge?.CheckInternet(true);
            _outboxRetry = StartRoutine(CallAgain());
            return;
        }
        var argument = outbox.BeginBatch()!;
        Ports.Backend.CallFunction("updatePlayerData", argument, reply =>
        {
            Log.Debug(reply);
            Bridge?.CheckInternet(false);
            outbox.Complete(reply);
            SendOutbox();
        }, error =>
        {
            Log.Error(error.Report);
            if (IsActiveAndEnabled) _outboxRetry = StartRoutine(CallAgain());
            Bridge?.CheckInternet(true);
            outbox.Fail(error.Report);
        });
    }

    public void checkGiftCode(Dictionary<string, object?> giftCode, Action<string>? onSuccess, Action<string>? onFail)
    {
        if (!Ports.Reachability.IsReachable)
        {
            Bridge?.CheckInternet(true);
            StartRoutine(CallAgainGiftCode(giftCode, onSuccess, onFail));
            return;
        }
        if (isCheckGiftCode) return;
        isCheckGiftCode = true;
        var argument = new JsonObject();
        foreach (var (k, v) in giftCode) argument[k] = v is null ? null : JsonValue.Create(v.ToString());
        Ports.Backend.CallFunction("checkGiftCode", argument.ToJsonString(), reply =>
        {
            Log.Debug(reply);
            Bridge?.CheckInternet(false);
            isCheckGiftCode = false;
            onSuccess?.Invoke(reply);
        }, error =>
        {
            Log.Error(error.Report);
            isCheckGiftCode = false;
            if (IsActiveAndEnabled) StartRoutine(CallAgainGiftCode(giftCode, onSuccess, onFail));
            onFail?.Invoke(error.Report);
        });
    }

    public IEnumerator CallAgainGiftCode(Dictionary<string, object?> giftCode, Action<string>? onSuccess, Action<string>? onFail)
    {
        yield return new WaitForSeconds(RetrySeconds);
        checkGiftCode(giftCode, onSuccess, onFail);
    }
}
