using Quillbex.Art;
using Quillbex.DevTools;
using Quillbex.Gameplay;
using Quillbex.MiniGame;
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex;

public enum OpeningScene { Splash, MiniGame }

/// <summary>Where the game is put together: what the platform can load, and how the lower layers reach the upper ones.</summary>
public static partial class Boot
{
    /// <summary>Makes the game known to an engine that has been started. Nothing is loaded or shown yet.</summary>
    public static void Install()
    {
        Renderer.Backdrop = Sprites.Paper;
        Sdk.Views = new ServiceViews();
        InstallPersistence();
        UserProfileData.HintUsed += () => ControllerGameBoard.Ins?.UpdateHint();
        TrainingSaveProfiler.BoardStarted += () => (UIGameplay.Ins?.CurGameMode as UIGroupTraining)?.timerCounting.SetTime(0);
        UIResources.Register();
        Sdk.Mediation = new HouseMediation(new TipArt());
        GameConfig.InterstitialDelaysChosen += AdsManager.SetInterstitialDelays;
        Scenes.Register(SceneLoader.PathOf(SceneId.Splash), SplashSceneTemplate.Build);
        Scenes.Register(SceneLoader.PathOf(SceneId.Main), MainSceneTemplate.Build);
        Scenes.Register(MiniGameTemplate.ScenePath, MiniGameTemplate.Build);
        Scenes.Register(Defines.SCENE_GAMEPLAY, GameplaySceneTemplate.Build);
    }

    public static void Launch(OpeningScene scene)
    {
        DevInterfaceTemplate.Build().Under(Scenes.Persistent);
        Scenes.Load(scene == OpeningScene.MiniGame ? MiniGameTemplate.ScenePath : SceneLoader.PathOf(SceneId.Splash));
    }
}
