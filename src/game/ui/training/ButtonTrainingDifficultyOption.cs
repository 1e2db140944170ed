/*
 * Shows one difficulty as either a pressable button or a locked panel that says how many wins are
 * missing. Whenever the row is enabled, OnEnable asks TrainingLocks for the surplus of wins: a
 * number goes to SetCondition, while null means there is no lock and opens the row directly. Both
 * ways end in UpdateCurHighlightDisplayStatus, which keeps the flag and the two displays in step.
 */
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.UI;

/// <summary>One row of the difficulty sheet: a button, or a lock and what it takes to open it.</summary>
public sealed class ButtonTrainingDifficultyOption(Difficulty _difficultyId) : Component
{
    internal SceneObject _displayUnlock = null!, _displayLock = null!;
    internal Button _btnOption = null!;
    internal Text _txtUnlockRequest = null!;

    bool _curHighlightDisplayStatus;

    public event Action<Difficulty>? EventOnClickDifficultyOption;

    public Difficulty DifficultyId => _difficultyId;

    /// <summary>True unlocks the row.</summary>
    public void UpdateCurHighlightDisplayStatus(bool status)
    {
        _curHighlightDisplayStatus = status;
        ChangeDisplayOnCurStatus();
    }

    public void ChangeDisplayOnCurStatus()
    {
        _btnOption.Interactable = _displayUnlock.IsActive = _curHighlightDisplayStatus;
        _displayLock.IsActive = !_curHighlightDisplayStatus;
    }

    /// <summary>Takes the surplus of wins at the difficulty before: negative while some are missing.</summary>
    public void SetCondition(int conditionToUnlock)
    {
        UpdateCurHighlightDisplayStatus(conditionToUnlock >= 0);
        if (conditionToUnlock < 0)
        {
            // With 5 wins needed and 3 made, the surplus is -2 and the text asks for 2 levels of
            // the difficulty one below. At -1 it asks for 1 level.
            var missing = -conditionToUnlock;
            _txtUnlockRequest.Value = $"Finish {missing} {_difficultyId - 1} {(missing < 2 ? "level" : "levels")} to unlock";
            return;
        }
        var profile = UserProfileData.Ins;
        // Each of these three lines clears its flag only on the row of that difficulty; elsewhere
        // the comparison is true and the flag keeps its value. A row that OnEnable finds without a
        // lock doesn't come this way.
        profile.firstUnlockInterDiff &= _difficultyId != Difficulty.Intermediate;
        profile.firstUnlockAdvDiff &= _difficultyId != Difficulty.Advanced;
        profile.firstUnlockProDiff &= _difficultyId != Difficulty.Proficient;
        profile.MarkDirty();
    }

    public void OnClickOption()
    {
        if (_curHighlightDisplayStatus)
            EventOnClickDifficultyOption?.Invoke(_difficultyId);
    }

    protected override void OnCreate() => _btnOption.Clicked += OnClickOption;

    protected override void OnEnable()
    {
        if (TrainingLocks.SurplusOfWins(_difficultyId) is { } surplus)
            SetCondition(surplus);
        else
            UpdateCurHighlightDisplayStatus(true);
    }
}
