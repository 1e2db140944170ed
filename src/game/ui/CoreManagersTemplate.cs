using Quillbex.Art;

namespace Quillbex.UI;

internal static class CoreManagersTemplate
{
    const int WorldDialogOrder = 150, DialogOrder = 200;

    /// <summary>The root and its layers, as top objects. They go first in a scene, so that the others find them.</summary>
    public static ISceneItem[] Build(CoreManagers root) =>
    [
        root,
        root._uiManager = Kit.Canvas().Named("Panels")
            .Add(new UIManager { _uiAssets = Resources.Load<UIAssets>(UIResources.Panels) }),
        root._layerDialogWorldSpace =
            Kit.Group("WorldDialogs").With(new SortingGroup { Order = WorldDialogOrder }).Named("WorldDialogs"),
        root._layerDialogManager = Kit.Canvas("Dialogs", DialogOrder).Named("Dialogs"),
    ];
}
