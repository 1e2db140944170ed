namespace Quillbex.Gameplay;

/// <summary>One step of a tutorial.</summary>
public sealed class TutorialAction(string flowId, Action? actionEnter, Action? actionExit)
{
    /// <summary>The signal that completes the step.</summary>
    public string TutorialID { get; set; } = flowId;

    public Action? ActionEnter { get; set; } = actionEnter;
    public Action? ActionExit { get; set; } = actionExit;

    public void CallActionEnter() => ActionEnter?.Invoke();

    public void CallActionExit() => ActionExit?.Invoke();
}

/// <summary>Walks through steps in order, each waiting for its signal.</summary>
public class TutorialGame : Component
{
    protected readonly List<TutorialAction> _listAction = [];

    int _curState;

    public bool IsEnabled { get; set; }

    TutorialAction? Current => _listAction.ElementAtOrDefault(_curState);

    /// <summary>Builds the steps.</summary>
    public virtual void Init() { }

    public void StartTutorial()
    {
        IsEnabled = true;
        Current?.CallActionEnter();
    }

    public void EndTutorial() => IsEnabled = false;

    public string GetCurTutorialId() => Current?.TutorialID ?? "";

    /// <summary>Completes the current step if this is the signal it waits for.</summary>
    public void CheckDoneTask(string tutorialFlow)
    {
        if (!IsEnabled || Current is not { } done || done.TutorialID != tutorialFlow)
            return;
        _curState++;
        done.CallActionExit();
        Current?.CallActionEnter();
    }
}
