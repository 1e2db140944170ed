namespace Quillbex.UI;

/// <summary>The root of every scene that shows dialogs.</summary>
public sealed class CoreManagers : Component
{
    internal UIManager _uiManager = null!;
    internal SceneObject _layerDialogManager = null!;
    internal SceneObject _layerDialogWorldSpace = null!;

    public static CoreManagers Instance { get; private set; } = null!;

    public UIManager GetUIManager() => _uiManager;

    public SceneObject GetLayerDialogManager() => _layerDialogManager;

    public SceneObject GetLayerDialogWorldSpace() => _layerDialogWorldSpace;

    protected override void OnCreate()
    {
        Instance = this;
        App.TargetFrameRate = 60;
    }
}
