using QuietLantern.Game.Data;

namespace QuietLantern.Game;

// Stand-in until the in-battle roll's reveal lands with its gifted-hero reveal; then this file goes.
public partial class MainMenuCTL
{
    public virtual void GetGiftHero(DataHero hero, QualityHero quality) { }
}
