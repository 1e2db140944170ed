/*
 * Builds the main scene's objects around one Game, whose fields are filled as the list is made,
 * before its OnCreate copies the layers to static fields.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>The main scene: three empty layers that the screens are put on.</summary>
internal static class MainSceneTemplate
{
    public static IEnumerable<ISceneItem> Build()
    {
        var game = new Game();
        return
        [
            game.gameCamera = game.uiCamera = new Camera(),
            .. CoreManagersTemplate.Build(new CoreManagers()),
            Kit.Canvas(
                game.assignUiLayer1 = Kit.Layer("Layer1"),
                game.assignUiLayer2 = Kit.Layer("Layer2"),
                game.assignUiLayer3 = Kit.Layer("Layer3")),
            game,
        ];
    }
}
