namespace QuietLantern.Game;

/// <summary>The six concrete heroes by the kind name their template gives, and the value fields each skill of theirs reads.</summary>
public static class HeroKinds
{
    /// <summary>The hero behaviour of a kind, or null for an unknown one.</summary>
    public static Hero? Create(string kind) => kind switch
    {
        nameof(Alexander) => new Alexander(),
        nameof(Elissa) => new Elissa(),
        nameof(Trojan) => new Trojan(),
        nameof(Psamtik) => new Psamtik(),
        nameof(Minos) => new Minos(),
        nameof(HojoTukimune) => new HojoTukimune(),
        _ => null,
    };

    /// <summary>How many value fields skills 1 to 4 of a kind read (two where a skill changes two stats).</summary>
    public static int[] FieldsRead(string kind) => kind switch
    {
        nameof(Trojan) or nameof(Minos) => [1, 1, 2, 1],
        _ => [1, 1, 1, 1],
    };

    /// <summary>Whether a kind attacks from range.</summary>
    public static bool IsRanged(string kind) => kind is nameof(Elissa) or nameof(Psamtik) or nameof(Minos);
}
