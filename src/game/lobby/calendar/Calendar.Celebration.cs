/*
 * Plays the celebration of a completed month as a routine. CelebrateIfDue starts it when the
 * selected month's record is complete and not yet marked as celebrated. The routine sets up the
 * trophy, waits until the Daily tab is in view without a dialog, marks the record, plays the
 * animation and may then ask for a rating.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

// A month that has been won whole is celebrated once.
public sealed partial class Calendar
{
    Routine? _celebration;

    static bool IsInPlainSight => TabSystem.Ins is { inTransition: false, tabCurr.Name: TabDefines.TabDaily }
        && DialogManager.Instance.GetCurDialogShowing() is null;

    public IEnumerable<Wait> PlayCompleteMonthChallengeAnimCo()
    {
        // Copied, because the selection may move to another month while the routine waits.
        var date = selectedDate;
        dailyTrophyController.SetupAnim(date.Year, date.Month);
        yield return Wait.Until(static () => IsInPlainSight);

        // Only now is the celebration spent: a player who leaves without opening the page still has it coming.
        if (RecordOf(date) is { } record)
        {
            record.IsShowAnimCompleteMonth = true;
            record.MarkDirty();
        }
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.DAILY_COMPLETE_MONTH, new TolvaParameter("MONTH", date.Month));
        SoundManager.Instance.Play(SoundManager.SOUND_MONTHLY_CHALLENGE_COMPLETED, 1);
        yield return Wait.For(dailyTrophyController.CompleteMonthChallengeAnim(date.Year, date.Month));

        if (!DialogRateUs.IsDue)
            yield break;
        DialogManager.Instance.GetDialog<DialogRateUs>(DialogType.RateUs).Mode = "daily challenge";
        DialogManager.Instance.ShowDialog(DialogType.RateUs);
    }

    void CelebrateIfDue()
    {
        // The record stays unmarked during the wait, so the IsRunning check is what prevents a
        // second start.
        if (_celebration is not { IsRunning: true } && RecordOf(selectedDate) is { IsCompleted: true, IsShowAnimCompleteMonth: false })
            _celebration = Run(PlayCompleteMonthChallengeAnimCo());
    }
}
