using Quillbex.Gameplay;

namespace Quillbex.UI;

/// <summary>The root of every scene that shows dialogs.</summary>
public sealed class CoreManagers : Component
{
    internal UIManager _uiManager = null!;
    internal readonly DialogManager _dialogManager = DialogManager.Instance;
    internal SceneObject _layerDialogManager = null!;
    internal SceneObject _layerDialogWorldSpace = null!;
    internal TutorialCoreGame? _tutorialCoreGame;

    public static CoreManagers Instance { get; private set; } = null!;

    public UIManager GetUIManager() => _uiManager;

    public SceneObject GetLayerDialogManager() => _layerDialogManager;

    public SceneObject GetLayerDialogWorldSpace() => _layerDialogWorldSpace;

    /// <summary>Only the board scene has one.</summary>
    public TutorialCoreGame? GetTutorial() => _tutorialCoreGame;

    /// <summary>Tells the tutorial, if it is running, what the player has done.</summary>
    public void CheckDoneTask(TutorialCoreGame.TutorialState state) => _tutorialCoreGame?.CheckDoneTask(state.ToString());

    protected override void OnCreate()
    {
        Instance = this;
        App.TargetFrameRate = 60;
    }
}
