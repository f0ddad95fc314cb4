#if DEBUG
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Debug builds only: pressing A deciphers the text in <see cref="k"/> and shows the result through <see cref="a"/>.</summary>
public partial class GiaiMa
{
    /// <summary>A cipher text to inspect.</summary>
    public string k = "";

    /// <summary>The label that shows the deciphered text (the scene wires it to its text widget).</summary>
    public Action<string>? a;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.A)) return;
        a?.Invoke(Decrypt(k) ?? "");
    }
}
#endif
