/*
 * Plays through the daily challenge's calendar, trophies and celebration, taking a named picture
 * at each stop. The gallery finds these tours by their attribute and plays each in a game of its
 * own, so none relies on what another left behind. Where past wins are needed, the clock is set
 * and the days are granted before the launch to the calendar.
 */
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal static class DailyTour
{
    [Tour]
    static void FirstVisit(Player player)
    {
        player.LaunchToLobby();
        player.OpenTab("Daily");
        player.Wait(1);
        player.Picture("dialog-daily-how-to-1");
        player.Press("Continue");
        player.Wait(1);
        player.Picture("dialog-daily-how-to-2");
        player.Press("OK");
        player.Picture("daily-empty");
        player.Press("btnTrophy");
        player.Picture("trophies-empty");
        player.Press("exitButton");
        // Shown directly, not by a press. The title reads Calendar.Ins, which must exist by this
        // point.
        DialogManager.Instance.ShowDialog<DialogConfirmDaily>(DialogType.ConfirmDaily).SetTitle(Calendar.Ins!.selectedDate);
        player.Picture("dialog-confirm-daily");
    }

    [Tour(RemoteConfig = """{"DC_PlayPreDaily_withRV": true}""")]
    static void WellUsed(Player player)
    {
        player.Host.SetClock(new DateTime(2026, 8, 26, 10, 0, 0));
        foreach (var month in Enumerable.Range(1, 12))
            player.GrantMonth(2025, month);
        foreach (var month in (int[])[1, 3, 4, 7])
            player.GrantMonth(2026, month);
        player.GrantDays(2026, 6, Enumerable.Range(1, 17));
        // Days 4, 9, 14, 19 and 24 are left out, so 20 days are granted, the last of them the day
        // before the clock's date. The 19th must stay a gap, because it is the past day clicked
        // below.
        player.GrantDays(2026, 8, Enumerable.Range(1, 25).Where(day => day % 5 != 4));
        player.LaunchToCalendar();
        player.Press("Play");
        player.WaitForBoard();
        // The division rounds down: with 9 tiles to fill, 4 would be left, so the board stays
        // unfinished when the home scene loads.
        player.Solve(leaving: player.Board.ListTileFill.Count / 2);
        Scenes.Load(Defines.SCENE_HOME);
        player.Wait(1);
        player.Picture("daily-half-done");
        player.Click(player.Day(19));
        player.Wait(0.3);
        player.Picture("daily-past-day-for-a-video");
        player.Press("_btnBack");
        player.Wait(0.5);
        player.Picture("daily-month-changing");
        player.Wait(1);
        player.Picture("daily-month-won");
        player.Press("btnTrophy");
        player.Picture("trophies-this-year");
        player.Press("previousYearButton");
        player.Wait(1);
        player.Picture("trophies-all-won");
    }

    [Tour]
    static void Celebration(Player player)
    {
        player.Host.SetClock(new DateTime(2026, 10, 31, 10, 0, 0));
        player.GrantMonth(2026, 10, isCelebrated: false);
        player.LaunchToCalendar();
        player.Wait(0.5);
        foreach (var moment in Enumerable.Range(1, 3))
        {
            // Together with the half second above, the pictures come after 0.85, 1.2 and 1.55
            // seconds of waiting.
            player.Wait(0.35);
            player.Picture($"daily-celebration-{moment}");
        }
    }
}
