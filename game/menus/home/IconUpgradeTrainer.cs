using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// One requirement of a building's next level on the building panel: another building's level, the player's level
/// or the gold price, marked when met and tinted when not. A tap explains it in the requirement popup.
/// </summary>
public sealed class IconUpgradeTrainer : Behaviour
{
    public enum TypeUpgrade
    {
        Trainer = 0,
        LevelPlayer = 1,
        Coin = 2,
    }

    public GameObject? _IconSelect;
    public GameObject? _IconPlus;
    public UiSprite? _SpriteItem;
    public UiSprite? _SpriteTrainer;
    public UiLabel? _TxtInform;
    /// <summary>The tint of an unmet requirement.</summary>
    public UiColor ColorNotEnough = new(1f, 0.45f, 0.45f, 0.85f);
    public List<Widget> _AllSpriteChangeColor = new();
    public TypeUpgrade _typeUpgrade;
    public int _idTrainer;
    public int _amount;

    /// <summary>The player-level icon's picture edge.</summary>
    public const float AvatarEdge = 100f;
    /// <summary>A required building's picture is its level sprite at this scale.</summary>
    public const float TrainerScale = 0.8f;

    public void Innit(TypeUpgrade type, int idTrainer, int amount, bool isEnough, GameObject? unused, bool isEnd)
    {
        _typeUpgrade = type;
        _idTrainer = idTrainer;
        _amount = amount;
        _IconPlus?.SetActive(!isEnd);
        _IconSelect?.SetActive(isEnough);
        _SpriteTrainer?.GameObject.SetActive(type == TypeUpgrade.Trainer);
        _SpriteItem?.GameObject.SetActive(type != TypeUpgrade.Trainer);
        var number = amount.ToString(CultureInfo.InvariantCulture);
        switch (type)
        {
            case TypeUpgrade.Coin:
                if (_SpriteItem != null)
                {
                    _SpriteItem.SpriteName = TrainerTexts.SpriteCoinIcon;
                    _SpriteItem.MakePixelPerfect();
                }
                if (_TxtInform != null) _TxtInform.Text = number;
                break;
            case TypeUpgrade.LevelPlayer:
                if (_TxtInform != null) _TxtInform.Text = TrainerTexts.Lv + number;
                if (_SpriteItem != null)
                {
                    _SpriteItem.SpriteName = TrainerTexts.SpriteDefaultAvatar;
                    _SpriteItem.Size = new Vector2(AvatarEdge, AvatarEdge);
                }
                break;
            case TypeUpgrade.Trainer:
                if (_TxtInform != null) _TxtInform.Text = TrainerTexts.Lv + number;
                if (_SpriteTrainer != null)
                {
                    _SpriteTrainer.SpriteName = TrainerTexts.TierSprite(GameController.instance?.GetDataTrainer(idTrainer)?.name ?? "", amount);
                    _SpriteTrainer.MakePixelPerfect();
                    _SpriteTrainer.Transform.LocalScale = new Vector3(TrainerScale);
                }
                break;
        }
        foreach (var w in _AllSpriteChangeColor) w.Color = isEnough ? UiColor.White : ColorNotEnough;
    }

    /// <summary>Explains the requirement in the popup, at the icon.</summary>
    public void Click()
    {
        var p = Transform.Position;
        MainMenuCTL._instance?.ShowTrainerInformUpgrade(new Vector2(p.X, p.Y), _typeUpgrade, _idTrainer, _amount);
    }
}
