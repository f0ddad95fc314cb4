using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>The game's own scenes by build index: 1 the loading scene, 2 the game scene (0, the first scene, is the services').</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(LoadingScene.BuildIndex, "Loading", LoadingScene.Build);
        scenes.Register(GameScene.BuildIndex, "Game", GameScene.Build);
    }
}
