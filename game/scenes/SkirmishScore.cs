using System.Drawing;
using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>A skirmish's score line: how many stand on each side while they fight, then which army won, in its colour.</summary>
public sealed class SkirmishScore : Behaviour
{
    public const string BlueWins = "The blue army wins", RedWins = "The red army wins", Standing = "Blue {0} · Red {1}";

    public Skirmish? skirmish;
    private int _blue = -1, _red = -1;
    private string _line = "";

    /// <summary>The line shown now.</summary>
    public string Line => _line;

    protected override void Update()
    {
        if (skirmish == null) return;
        if (skirmish.Winner is { } winner)
        {
            _line = winner == TypePlayer.Player1 ? BlueWins : RedWins;
            float size = Math.Max(18, Screen.Height / 22);
            OverlayText.Draw(_line, Screen.Width / 2f - _line.Length * size * 0.27f, Screen.Height * 0.42f, size,
                winner == TypePlayer.Player1 ? Color.FromArgb(255, 150, 200, 255) : Color.FromArgb(255, 255, 150, 140));
            return;
        }
        var manager = skirmish.Manager;
        int blue = manager.legion1.troop.Count, red = manager.legion2.troop.Count;
        // The text is made again only when a count changes.
        if (blue != _blue || red != _red)
        {
            _blue = blue;
            _red = red;
            _line = string.Format(CultureInfo.InvariantCulture, Standing, blue, red);
        }
        OverlayText.Draw(_line, 16, Screen.Height - Math.Max(14, Screen.Height / 40) * 2.2f, Math.Max(14, Screen.Height / 40), Color.White);
    }
}
