/*
 * Shows one day from three values: its number, its progress and its state. Calendar first sets the
 * number and state of each cell, then the progress of the open ones. Whether the star and a
 * selection mark show depends on progress and state together, so UpdateProgress ends by applying
 * the state again. A click changes nothing here directly: it hands the day to the calendar, which
 * calls back into UpdateState.
 */
using Quillbex.Persistence;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>One cell of the calendar: a day's number on a star that fills as the day's board does.</summary>
public sealed class DayButton(Calendar calendar) : Button
{
    public const int NoDay = -1;

    const int LongestMonth = 31;
    const float TintSeconds = 0.2f;

    internal Image _imgStarYellow = null!, _imgStarGrey = null!;
    internal SceneObject _holderStar = null!;
    internal Image _selectedFrame = null!, _selectedCircle = null!;
    internal Text _txtDay = null!;

    Motion? _numberColorSeq;

    /// <summary>A disabled cell lies outside the month, and a locked one after today.</summary>
    public enum State { Init, Disabled, Selected, Unlocked, Locked }

    public enum Progress { NotPlayed, Playing, Done }

    public State state { get; private set; }
    public Progress progress { get; private set; }
    public int Day { get; private set; }

    public bool IsOpen => state is State.Selected or State.Unlocked;

    /// <summary>
    /// For a number outside 1 to 31 the text becomes -1 and Day keeps its old value. Calendar
    /// disables such a cell, which makes the text transparent and blocks the press.
    /// </summary>
    public void SetDay(int day)
    {
        var isDay = day is >= 1 and <= LongestMonth;
        _txtDay.Value = $"{(isDay ? day : NoDay)}";
        if (isDay)
            Day = day;
    }

    public void UpdateProgress(DailyChallengeData? record)
    {
        (progress, _imgStarYellow.FillAmount) = record switch
        {
            { IsCompleted: true } => (Progress.Done, 1),
            not null when !record.IsNewGame() => (Progress.Playing, record.GetProgressPercent()),
            _ => (Progress.NotPlayed, 0f),
        };
        UpdateState(state);
    }

    public void UpdateState(State newState)
    {
        // Relies on the order of the enum: Init stands before Disabled and is turned away, so a
        // cell cannot return to it.
        if (newState is < State.Disabled or > State.Locked)
            return;
        state = newState;
        Interactable = IsOpen;
        var hasStar = _holderStar.IsActive = IsOpen && progress != Progress.NotPlayed;
        _selectedCircle.Object.IsActive = state == State.Selected && hasStar;
        _selectedFrame.Object.IsActive = state == State.Selected && !hasStar;

        var colors = calendar.calendarRef;
        switch (state)
        {
            case State.Disabled:
                // A tint that is still running would go on to overwrite the clear colour.
                _numberColorSeq?.Kill();
                _txtDay.Color = Color.Clear;
                break;
            // A selected day with a star matches no case, so its number keeps the colour or the
            // running tint it had.
            case State.Selected when !hasStar:
                TintNumber(colors.NumberColorSelected);
                break;
            case State.Unlocked:
                TintNumber(colors.NumberColorNormal);
                break;
            case State.Locked:
                TintNumber(colors.NumberColorDisabled);
                break;
        }
    }

    protected override void OnClick()
    {
        SoundManager.Click();
        calendar.SetSelectedDateOnCalendar(calendar.selectedDate.Year, calendar.selectedDate.Month, Day);
    }

    void TintNumber(Color color)
    {
        _numberColorSeq?.Kill();
        // No motion is made for a colour that is already there, so repeated updates of the grid
        // start no needless tints.
        _numberColorSeq = _txtDay.Color == color ? null : _txtDay.TintTo(color, TintSeconds);
    }
}
