using System.Text.Json;
using Quillbex.Foundation;

namespace Quillbex.Gameplay;

/// <summary>Announces the steps of a tutorial script. It knows no board: its host acts, and says when a step is done.</summary>
public sealed class ZibTutorialController
{
    const int BeforeFirst = -1;

    public static bool IsTutorialPlaying, IsDialogPlaying, HasJustPlayTutorial;

    internal readonly SceneObject? _dialogCompleteTutorial, _bgDialogCompleteTutorial;

    readonly List<TutorialPhase> _phases = [];
    int _curActionIndex;

    public ZibTutorialController() { }

    /// <exception cref="JsonException">The text is no tutorial script.</exception>
    public ZibTutorialController(string jData, SceneObject? _dialog, SceneObject? _bgDialog)
    {
        (_dialogCompleteTutorial, _bgDialogCompleteTutorial) = (_dialog, _bgDialog);
        var script = JsonElement.Parse(jData);
        NumberOfPhase = (int)Required("numberOfPhase");
        HintInterval = (float)Required("hintInterval");
        for (var number = 1; number <= NumberOfPhase; number++)
        {
            if (script.TryGetProperty($"phase{number}", out var phase))
                _phases.Add(phase.Deserialize(TutorialJson.Default.TutorialPhase));
        }

        double Required(string key) =>
            script.ValueKind == JsonValueKind.Object && script.TryGetProperty(key, out var value)
            && value.ValueKind == JsonValueKind.Number
                ? value.GetDouble()
                : throw new JsonException($"The tutorial script has no number \"{key}\".");
    }

    public event Action? OnCompleteOne, OnTutorialComplete;
    public event Action<TutorialPhase>? OnPhaseChanged;
    public event Action<int[], TutorialMessage>? TutorialPair;
    public event Action<string, TutorialMessage>? TutorialAction;

    public int NumberOfPhase { get; }
    public float HintInterval { get; }
    public int CurrentPhaseIndex { get; private set; }
    public int CurrentTutorialIndex { get; private set; }

    /// <summary>Names the collections that a script is read into, so that a build compiled ahead of time has them.</summary>
    public static void AOTForCodeGenerate() => GC.KeepAlive(new TutorialPhase([], [], [], []));

    /// <summary>Announces the first phase. Its first step follows the first <see cref="CompleteOne"/>.</summary>
    public void StartTutorial()
    {
        CurrentPhaseIndex = 0;
        BeginPhase();
    }

    public void CompleteOne()
    {
        OnCompleteOne?.Invoke();
        if (++CurrentTutorialIndex < GetTotalIndex())
        {
            AnnounceStep(GetCurrentPhase());
        }
        else if (++CurrentPhaseIndex < _phases.Count)
        {
            BeginPhase();
        }
        else
        {
            IsTutorialPlaying = false;
            OnTutorialComplete?.Invoke();
        }
    }

    /// <summary>An empty phase when there is none.</summary>
    public TutorialPhase GetCurrentPhase() => _phases.ElementAtOrDefault(CurrentPhaseIndex);

    /// <inheritdoc cref="GetCurrentPhase"/>
    public TutorialPhase GetPreviousPhase() => _phases.ElementAtOrDefault(CurrentPhaseIndex - 1);

    /// <summary>The two positions of the current step; before the first step, of that one.</summary>
    public void GetPairIndexes(out Int2 it1, out Int2 it2) =>
        (it1, it2) = CurrentPair() ?? throw new InvalidOperationException("The current step is not a pair of positions.");

    public bool IsValidChoose(int x, int y) =>
        CurrentPair() is var (first, second) && (first == new Int2(x, y) || second == new Int2(x, y));

    /// <summary>The index of the last action that was announced in this phase.</summary>
    public int GetIndexCurIndex() => _curActionIndex;

    public int GetTotalIndex() => GetCurrentPhase().pairs?.Count ?? 0;

    public void ClearTutorialAction() =>
        (OnCompleteOne, OnTutorialComplete, OnPhaseChanged, TutorialPair, TutorialAction) = (null, null, null, null, null);

    (Int2, Int2)? CurrentPair() =>
        GetCurrentPhase().pairs?.ElementAtOrDefault(Math.Max(0, CurrentTutorialIndex)) is [var x1, var y1, var x2, var y2, ..]
            ? (new Int2(x1, y1), new Int2(x2, y2))
            : null;

    void BeginPhase()
    {
        _curActionIndex = CurrentTutorialIndex = BeforeFirst;
        OnPhaseChanged?.Invoke(GetCurrentPhase());
    }

    void AnnounceStep(TutorialPhase phase)
    {
        var step = phase.pairs![CurrentTutorialIndex];
        var message = (phase.messages ?? []).Find(message => message.pairIndex == CurrentTutorialIndex, TutorialMessage.Default);
        if (step is not [< 0, ..])
        {
            TutorialPair?.Invoke(step, message);
            return;
        }
        var action = phase.actions?.ElementAtOrDefault(++_curActionIndex)
            ?? throw new InvalidDataException("Tutorial action wasn't defined");
        TutorialAction?.Invoke(action, message);
    }
}
