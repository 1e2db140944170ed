using Quillbex.Services;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>What the lower layers can only do with the calendar's help.</summary>
public static class CalendarExtensions
{
    extension(TimeUtils)
    {
        /// <summary>The first day of the daily challenges.</summary>
        public static DateTime GetReleaseTime() => CalendarRef.Shared.dateStartDailyChallenge;
    }

    extension(UserProfileData profile)
    {
        /// <summary>Notes the calendar's selected day as won.</summary>
        public void WinDaily()
        {
            FirebaseAnalyticsController.LogEvent("dailychallenge_win");
            profile.WinDaily(Calendar.Ins?.selectedDate ?? Game.lastSelectedDate);
        }
    }
}
