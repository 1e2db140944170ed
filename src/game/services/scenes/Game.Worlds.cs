using Quillbex.Persistence;
using Quillbex.UI;

namespace Quillbex.Services;

// For pages that play in a world of their own. The board has a scene instead.
public sealed partial class Game
{
    const int TutorialWorld = 0, BasicWorld = 1;
    const float ForgetDestructionDelay = 0.3f;

    static readonly string[] _gameWorldTemplate = ["worlds/[GameWorld_Tutorial]", "worlds/[GameWorld]"];
    static SceneObject? basicGameWorld, tutorialGameWorld;

    public static bool IsDestroyed, IsTutorialDestroyed;

    /// <summary>The world of that page, made anew if there is none or it has been given up.</summary>
    public static SceneObject? GetGameWorld(ScreenType type)
    {
        if (type == ScreenType.TutorialGameScreen)
            return Renewed(ref tutorialGameWorld, _gameWorldTemplate[TutorialWorld]);
        if (IsTutorialDestroyed)
            Scenes.Persistent.After(ForgetDestructionDelay, () => IsDestroyed = IsTutorialDestroyed = false);
        return Renewed(ref basicGameWorld, _gameWorldTemplate[BasicWorld]);
    }

    public static void ReleaseCacheGameWorld() => tutorialGameWorld = null;

    static SceneObject? Renewed(ref SceneObject? world, string path)
    {
        if (world.IsAlive() && (!IsDestroyed || IsTutorialDestroyed))
            return world;
        IsDestroyed = false;
        return world = ResourceManager.Instance.LoadTemplate(path);
    }
}
