using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The preview model of the hero shown, standing in its victory pose (also used by the evolution screen).</summary>
public partial class UiHero
{
    /// <summary>Replaces the preview model with hero <paramref name="id"/>'s under <paramref name="parent"/>; a hero without a model changes nothing (logged).</summary>
    public void CreateModelHero(int id, Transform? parent)
    {
        var template = id >= 0 && id < _ListModelHeroShow.Count ? _ListModelHeroShow[id] : null;
        if (template == null)
        {
            Log.Error($"heroes screen: hero {id} has no preview model");
            return;
        }
        DestroyModel();
        _ModelHeroShowCurrent = template.Instantiate(parent).GetComponent<ModelShow>();
    }

    /// <summary>Destroys the preview model when there is one.</summary>
    public void DestroyModel()
    {
        if (_ModelHeroShowCurrent == null) return;
        GameObject.Destroy(_ModelHeroShowCurrent.GameObject);
        _ModelHeroShowCurrent = null;
    }
}
