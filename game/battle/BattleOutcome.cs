namespace QuietLantern.Game;

/// <summary>How the last battle ended, as its end routine decided it.</summary>
public enum BattleOutcome { None = 0, Win = 1, Lose = 2 }
