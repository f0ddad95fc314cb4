namespace QuietLantern.Game;

/// <summary>The purchase of extra card slots. The home base fills it.</summary>
public partial class UiBuyMoreSlot
{
}
