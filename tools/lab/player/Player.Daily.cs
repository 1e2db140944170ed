using Quillbex.Lobby;
using Tolva;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>Launches the game and goes to the calendar, as someone who has read its how-to.</summary>
    public void LaunchToCalendar()
    {
        SkipDailyHowTo();
        LaunchToLobby();
        OpenTab(TabDefines.TabDaily);
    }

    /// <summary>The calendar's cell of a day of the month on show.</summary>
    public DayButton Day(int day) => Calendar.Ins!.days.Single(cell => cell.state != DayButton.State.Disabled && cell.Day == day);

    /// <summary>Writes these days into the records as won, without playing them.</summary>
    public void GrantDays(int year, int month, params IEnumerable<int> days)
    {
        foreach (var day in days)
        {
            var challenge = DailyChallengeSave.Ins.GetOrCreateChallengeData(new DateTime(year, month, day));
            challenge.IsCompleted = true;
            challenge.MarkDirty();
        }
    }

    public void GrantMonth(int year, int month, bool isCelebrated = true)
    {
        GrantDays(year, month, Enumerable.Range(1, DateTime.DaysInMonth(year, month)));
        var record = DailyChallengeSave.Ins.GetMonthYearChallenge(year, month)!;
        record.IsShowAnimCompleteMonth = isCelebrated;
        record.MarkDirty();
    }
}
