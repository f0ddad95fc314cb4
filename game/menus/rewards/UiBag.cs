namespace QuietLantern.Game;

/// <summary>The inventory bag. The reward panels fill it.</summary>
public partial class UiBag
{
}
