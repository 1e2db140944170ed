/*
 * Lets a segment swap between two looks and report clicks for the switches of the statistics page,
 * and shades rows of its table. A clicked segment does not highlight itself: it raises its event
 * with its own value, and the highlight changes only through ToggleChangeActivityStatus.
 */
using Quillbex.Puzzle;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>One segment of a switch on the statistics page.</summary>
public abstract class StatisticsSegment : Component
{
    internal SceneObject _highLightDisplay = null!, _nomalDisplay = null!;

    /// <summary>
    /// Starts false, which matches the looks as StatisticsTemplate builds them, with the
    /// highlighted one hidden.
    /// </summary>
    bool _curDisplayStatus;

    public bool CurrentDisplayStatus => _curDisplayStatus;

    /// <summary>
    /// Sets the status and both looks together, so that exactly one look is active after a call.
    /// </summary>
    public void ToggleChangeActivityStatus(bool status) =>
        (_curDisplayStatus, _highLightDisplay.IsActive, _nomalDisplay.IsActive) = (status, status, !status);
}

/// <summary>Chooses a mode.</summary>
public sealed class ButtonShowTypeStatistic : StatisticsSegment
{
    public Action<GameMode>? EventOnclickButtonStatisticType;

    internal GameMode _typeStatisticView;
    internal Button _btnStatisticType = null!;

    public GameMode TypeStatisticView => _typeStatisticView;

    /// <summary>
    /// The button must be in place before this runs. The mode is read at each click.
    /// </summary>
    protected override void OnCreate() =>
        _btnStatisticType.Clicked += () => EventOnclickButtonStatisticType?.Invoke(_typeStatisticView);
}

/// <summary>Chooses a difficulty of Training.</summary>
public sealed class ButtonTrainingStatisticDinfficulty : StatisticsSegment
{
    public Action<Difficulty>? EventOnclickButtonTraningDifficulty;

    internal Difficulty typeTrainingDifficulty;
    internal Button _btnDifficultyType = null!;

    public Difficulty TypeTrainingDifficulty => typeTrainingDifficulty;

    protected override void OnCreate() =>
        _btnDifficultyType.Clicked += () => EventOnclickButtonTraningDifficulty?.Invoke(typeTrainingDifficulty);
}

/// <summary>A row of the statistics table.</summary>
public sealed class UIIngameInformationElement : BaseUIInformationElement
{
    internal Image _imgBgHighlight = null!;

    public void ToggleBgHighLightDisplay(bool status) => _imgBgHighlight.Object.IsActive = status;
}
