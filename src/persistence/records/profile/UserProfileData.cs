using Quillbex.Persistence;

namespace Tolva;

/// <summary>Everything about the player that is not a game in progress: settings, first times, hints and the journey.</summary>
public sealed partial class UserProfileData : UserData
{
    const int MonthsInQuarter = 3;

    /// <summary>A hint has been paid for, so what shows the count is out of date.</summary>
    public static event Action? HintUsed;

    public static UserProfileData Ins => LocalData.Get<UserProfileData>();

    /// <summary>Not stored.</summary>
    public Component? currentJourneyLevel
    {
        get => GlobalVariables.Instance.CurrentJourneyLevel;
        set => GlobalVariables.Instance.CurrentJourneyLevel = value;
    }

    /// <summary>Does nothing: <c>Ins.Init()</c> is a way to have the record loaded early.</summary>
    public void Init() { }

    public void SwitchSound() => Flip(ref soundOn, "UpdateSound");
    public void SwitchVibrateOn() => Flip(ref vibrateOn, "UpdateVibrate");
    public void SwitchAutoSubmitOn() => Flip(ref autoSubmitOn, "UpdateAutoAubmit");
    public void ToggleLargeNumber() => Flip(ref largeFontEnabled, "UpdateLargeNumber");
    public void ToggleTimerDisplay() => Flip(ref timerDisplayed, "UpdateDisplayingTimer");

    /// <summary>Takes one hint off the count, unless hints are free.</summary>
    public void UpdateHint()
    {
        if (GameConfig.GetHintAmountFromRV() > 0)
        {
            if (HintsLeft <= 0)
                return;
            HintsLeft--;
            Log.Info($"[@Orry] UpdateHint() {HintsLeft}");
        }
        HintUsed?.Invoke();
        Save();
    }

    public void ClearSaveLastGame() => Save();

    public void WinDaily(DateTime date)
    {
        Defines.isWonDailyToday = true;
        var day = $"{date.Day}/{date.Month}/{date.Year}";
        if (!isUnlockJourney && !listWinDaily.Contains(day))
            listWinDaily.Add(day);
        Save();
    }

    public void CollectBadge()
    {
        awardsInfo ??= [];
        if (awardsInfo is [.., var last] && last.journeyIndex == currentJourneyEvent)
            awardsInfo[^1] = new AwardsInfo(last.acquiredTime, last.journeyIndex, Counts.Plus(last.numberOfBadges));
        else
            awardsInfo.Add(new AwardsInfo(TimeUtils.GetCurrentTime(), currentJourneyEvent, 1));
        MarkDirty();
    }

    /// <summary>The awards of a quarter, from 1 to 4, oldest first.</summary>
    public List<AwardsInfo> GetAwardsInfoByQuarter(int quarter, int year) => awardsInfo?.FindAll(award =>
        award.acquiredTime.Year == year && (award.acquiredTime.Month - 1) / MonthsInQuarter + 1 == quarter) ?? [];

    /// <summary>Does nothing: only the developer console unlocks the journey.</summary>
    public void CheckUnlockJourney() { }

    void Flip(ref bool setting, string scope)
    {
        setting = !setting;
        SaveAndNotify(scope);
    }
}
