/*
 * Holds the player's first-time flags, settings, journey progress, awards and hints, with
 * initialisers that give a new player's values. Map hands each field to Members by reference, so a
 * field added here needs its own line there. The fields are plain and public, and assigning one
 * marks nothing by itself. Code that changes them must follow up with a save or a mark, as Flip
 * does through SaveAndNotify, UpdateHint and WinDaily through Save, and CollectBadge through
 * MarkDirty.
 */
using Quillbex.Persistence;

namespace Tolva;

public sealed partial class UserProfileData
{
    public const int StagesBeforeRateDialog = 2;

    /// <summary>
    /// The zeros and default date only give the factory an award to build; the award's own Map then
    /// covers its three fields. OrNull applies to the list, not to its items, because awardsInfo is
    /// null until a badge is collected.
    /// </summary>
    static readonly Form<List<AwardsInfo>?> Awards = Form.ListOf(Form.Part(() => new AwardsInfo(default, 0, 0))).OrNull();
    static readonly Form<List<string>> Texts = Form.ListOf(Form.Text);

    public string? userId;

    /// <summary>The first interstitial's longer delay has not been applied yet.</summary>
    public bool IsFirstLogin = true;

    /// <summary>This is the very first launch.</summary>
    public bool FirstLogin = true;

    // Steps of the journey map that were left unfinished.
    public bool checkExitJourneyBadge;
    public bool checkExitDialogWinBeforeCollectBadge;
    public bool checkExitOnCompleteJourney;

    /// <summary>Classic stages still to win before the rate-us prompt.</summary>
    public int stageToShowRateDialog = StagesBeforeRateDialog;

    public bool hideRateUsPermanently;
    public bool hideRateUsUntilNextDay;
    public bool unlockJourneyShowed;
    public bool canShowTip;

    /// <summary>The tutorial has been neither finished nor skipped.</summary>
    public bool IsTutorial = true;

    public bool firstTutorial = true;
    public bool IsPlayedTraining;
    public bool IsPlayedClassic;

    // Settings.
    public bool soundOn = true;
    /// <summary>
    /// Change this through SwitchVibrateOn, which also saves and notifies under its scope; a direct
    /// assignment does neither. The same goes for the other settings here and their own switch
    /// methods.
    /// </summary>
    public bool vibrateOn = true;
    public bool autoSubmitOn;
    public bool largeFontEnabled = true;
    public bool timerDisplayed = true;

    // Each is true until its analytics event has been sent.
    public bool classicFirstWin = true;
    public bool dailyFirstWin = true;
    public bool firstUnlockInterDiff = true;
    public bool firstUnlockAdvDiff = true;
    public bool firstUnlockProDiff = true;
    public bool firstWinBgnDiff = true;
    public bool firstWinInterDiff = true;
    public bool firstWinAdvDiff = true;
    public bool firstWinProDiff = true;

    // The journey map.
    public int journeyLevelToPlay = 1;
    /// <summary>
    /// CollectBadge compares this with the journeyIndex of the last award. If they match, that
    /// award's count goes up by one and its first date is kept; otherwise a new award starts with
    /// one badge.
    /// </summary>
    public int currentJourneyEvent;
    public int currentGemSpriteIndex;
    public int currentBlockSpriteIndex;
    /// <summary>
    /// While this is true, WinDaily adds no day to listWinDaily, though it still saves.
    /// </summary>
    public bool isUnlockJourney;
    public bool HasNewJourneyEvent;
    public bool isLevelUpJourney;
    public int DayCheatTime;
    public DateTime currentJourneyStartTime;
    public DateTime currentJourneyEndTime;
    public bool inProgress;
    public bool completedJourney;
    public bool allJourneysCompleted;
    public bool journeyTimeout;
    public bool ClickToCollectBadge;
    /// <summary>
    /// Null until the first badge, which GetAwardsInfoByQuarter answers with an empty list. New
    /// awards go at the end, and CollectBadge looks only at the last one, so the order matters.
    /// </summary>
    public List<AwardsInfo>? awardsInfo;

    /// <summary>The daily tab's help has been shown.</summary>
    public bool dailyTutorialPanel;

    /// <summary>Days won, as day/month/year.</summary>
    public List<string> listWinDaily = [];

    /// <summary>
    /// UpdateHint lowers this only while GameConfig.GetHintAmountFromRV() is above 0. At 0 it then
    /// returns early, without raising HintUsed or saving.
    /// </summary>
    public int HintsLeft = GameDefinesData.NUM_HINT_WHEN_START;
    public DateTime lastLoginDate;

    internal override void Map(Members members)
    {
        members.Map(ref userId, Form.TextOrNull);
        members.Map(ref IsFirstLogin);
        members.Map(ref FirstLogin);
        members.Map(ref checkExitJourneyBadge);
        members.Map(ref checkExitDialogWinBeforeCollectBadge);
        members.Map(ref checkExitOnCompleteJourney);
        members.Map(ref stageToShowRateDialog);
        members.Map(ref hideRateUsPermanently);
        members.Map(ref hideRateUsUntilNextDay);
        members.Map(ref unlockJourneyShowed);
        members.Map(ref canShowTip);
        members.Map(ref IsTutorial);
        members.Map(ref firstTutorial);
        members.Map(ref IsPlayedTraining);
        members.Map(ref IsPlayedClassic);
        members.Map(ref soundOn);
        members.Map(ref vibrateOn);
        members.Map(ref autoSubmitOn);
        members.Map(ref largeFontEnabled);
        members.Map(ref timerDisplayed);
        members.Map(ref classicFirstWin);
        members.Map(ref dailyFirstWin);
        members.Map(ref firstUnlockInterDiff);
        members.Map(ref firstUnlockAdvDiff);
        members.Map(ref firstUnlockProDiff);
        members.Map(ref firstWinBgnDiff);
        members.Map(ref firstWinInterDiff);
        members.Map(ref firstWinAdvDiff);
        members.Map(ref firstWinProDiff);
        // Levels count from 1, as the initialiser does, so this takes a form of its own.
        members.Map(ref journeyLevelToPlay, Form.CountFromOne);
        members.Map(ref currentJourneyEvent);
        members.Map(ref currentGemSpriteIndex);
        members.Map(ref currentBlockSpriteIndex);
        members.Map(ref isUnlockJourney);
        members.Map(ref HasNewJourneyEvent);
        members.Map(ref isLevelUpJourney);
        members.Map(ref DayCheatTime, Form.Int);
        members.Map(ref currentJourneyStartTime);
        members.Map(ref currentJourneyEndTime);
        members.Map(ref inProgress);
        members.Map(ref completedJourney);
        members.Map(ref allJourneysCompleted);
        members.Map(ref journeyTimeout);
        members.Map(ref ClickToCollectBadge);
        members.Map(ref awardsInfo, Awards);
        members.Map(ref dailyTutorialPanel);
        // Unlike awardsInfo, this list takes a form without OrNull, since WinDaily calls Contains
        // on it with no null check.
        members.Map(ref listWinDaily, Texts);
        members.Map(ref HintsLeft, Form.NonNegative);
        members.Map(ref lastLoginDate);
    }
}
