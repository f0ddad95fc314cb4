/*
 * Shows one upgrade requirement in a reusable popup: Innit picks one of two sprites, fills it and
 * the shared label by requirement type, then places and shows the object until UnActive hides it.
 * Each case must set both sprite and text, or those of the previous requirement would remain.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The requirement popup of the building panel: what one requirement asks for, shown at its icon.</summary>
public sealed class TrainerShowInformUpgrade : Behaviour
{
    public UiSprite? _SpriteItem;
    public UiSprite? _SpriteTrainer;
    public UiLabel? _TxtText1;

    /// <summary>
    /// What amount means depends on type: a number of coins for Coin, a level otherwise; idTrainer
    /// is read only for Trainer.
    /// </summary>
    public void Innit(Vector2 position, IconUpgradeTrainer.TypeUpgrade type, int idTrainer, int amount)
    {
        bool trainer = type == IconUpgradeTrainer.TypeUpgrade.Trainer;
        _SpriteTrainer?.GameObject.SetActive(trainer);
        _SpriteItem?.GameObject.SetActive(!trainer);
        var number = amount.ToString(CultureInfo.InvariantCulture);
        switch (type)
        {
            case IconUpgradeTrainer.TypeUpgrade.Coin:
                if (_SpriteItem != null) _SpriteItem.SpriteName = TrainerTexts.SpriteCoinPopup;
                if (_TxtText1 != null) _TxtText1.Text = number;
                break;
            case IconUpgradeTrainer.TypeUpgrade.LevelPlayer:
                if (_TxtText1 != null) _TxtText1.Text = TrainerTexts.YouNeedLv + number;
                if (_SpriteItem != null) _SpriteItem.SpriteName = TrainerTexts.SpriteDefaultAvatar;
                break;
            case IconUpgradeTrainer.TypeUpgrade.Trainer:
                // For "Archery Range" and amount 3 the label reads "Archery Range Lv.3" and the
                // sprite is "Archery Range3"; without a building row the name is empty.
                var name = GameController.instance?.GetDataTrainer(idTrainer)?.name ?? "";
                if (_TxtText1 != null) _TxtText1.Text = name + TrainerTexts.SpaceLv + number;
                if (_SpriteTrainer != null) _SpriteTrainer.SpriteName = TrainerTexts.TierSprite(name, amount);
                break;
        }
        (trainer ? _SpriteTrainer : _SpriteItem)?.MakePixelPerfect();
        Transform.Position = new Vector3(position.X, position.Y, 0);
        GameObject.SetActive(true);
    }

    public void UnActive() => GameObject.SetActive(false);
}
