using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One level row of a building's detail panel: the building's picture at that level, its name and level, and the soldiers that level unlocks.</summary>
public sealed class TrainerInformDetail : Behaviour
{
    public UiSprite? _SpriteTrainer;
    public UiLabel? _TxtNameTrainer;
    public UiLabel? _TxtTittle;
    public GameObject? _Tittle;
    public UiGrid? _GridParentCard;
    public GameObject? _UnderLineTop;
    public GameObject? _UnderLineBot;
    public GameObject? _EnoughLevel;
    public GameObject? _CommingSoon;

    /// <summary>The row's picture is the building's level sprite at this scale.</summary>
    public const float PictureScale = 1.75f;

    /// <param name="reached">the building has reached this level (the row does not read it)</param>
    /// <param name="levelExists">the building has this level at all</param>
    /// <param name="isBegin">the first row</param>
    public void Innit(int idTrainer, int index, List<CardSoldier> cards, bool reached, bool levelExists, bool isBegin)
    {
        _UnderLineTop?.SetActive(isBegin);
        var name = GameController.instance?.GetDataTrainer(idTrainer)?.name ?? "";
        int level = index + 1;
        if (_TxtNameTrainer != null) _TxtNameTrainer.Text = name + TrainerTexts.SpaceLv + level.ToString(CultureInfo.InvariantCulture);
        if (_SpriteTrainer != null)
        {
            _SpriteTrainer.SpriteName = TrainerTexts.TierSprite(name, level);
            _SpriteTrainer.MakePixelPerfect();
            _SpriteTrainer.Transform.LocalScale = new Vector3(PictureScale);
        }
        if (_GridParentCard != null)
        {
            foreach (var card in cards) card.Transform.SetParent(_GridParentCard.Transform, false);
            _GridParentCard.Reposition();
        }
        // A level that unlocks no soldier (each of the Town Center's) shows no empty "Soldiers" caption.
        _Tittle?.SetActive(cards.Count > 0);
        _EnoughLevel?.SetActive(levelExists);
        _CommingSoon?.SetActive(!levelExists);
    }
}
