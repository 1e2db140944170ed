using Quillbex.DevTools;
using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>The board scene. Its bars and its tutorial's captions come later, from the panel registry.</summary>
internal static class GameplaySceneTemplate
{
    public static IEnumerable<ISceneItem> Build()
    {
        var (camera, root) = (new Camera(), new CoreManagers());
        return
        [
            camera, .. CoreManagersTemplate.Build(root), root._tutorialCoreGame = TutorialTemplate.Script(),
            BoardTemplate.Build(camera),
            DevInterfaceTemplate.BoardField(),
        ];
    }
}
