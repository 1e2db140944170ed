using Quillbex.Foundation;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>The rules that remote configuration may change, and what has to be done at each launch once they are known.</summary>
public sealed class GameConfig : SingletonPersistentAutoCreate<GameConfig>
{
    const int UnlockableDifficulties = 3;

    public delegate void InterstitialDelays(int secondsBetween, int secondsBeforeFirst);

    public static event InterstitialDelays? InterstitialDelaysChosen;

    public static int GetTimeDelayBetweenInters() => Seconds(RemoteDefines.INTERSTITIAL__WAITING_TIME_FOR_BETWEEN);

    public int GetTimeWaitFirstInter() => Seconds(RemoteDefines.INTERSTITIAL__WAITING_TIME_FOR_FIRST);

    public int GetConditionToUnlockJourney() => RemoteConfig.GetInt(RemoteDefines.CONDITION_UNLOCK_JOURNEY) is > 0 and var condition
        ? condition
        : Math.Max(RemoteConfig.GetIntDefault(RemoteDefines.CONDITION_UNLOCK_JOURNEY), 1);

    /// <summary>Whether an interstitial may show when the player comes back to the game.</summary>
    public static bool IsShowSplashAd() => RemoteConfig.GetBool(RemoteDefines.SPLASH_ADS__ENABLED);

    public static bool IsMustShowAdsToPlayPrevDaily() => RemoteConfig.GetBool(RemoteDefines.D_C__PLAY_PRE_DAILY_WITH_R_V);

    /// <summary>Whether each Classic stage, and a replay of it, begins with full hearts.</summary>
    public static bool CanResetHeart() => RemoteConfig.GetBool(RemoteDefines.CLASSIC__HEART_IS_RESET);

    /// <summary>The hints that a video gives. At 0 hints are free.</summary>
    public static int GetHintAmountFromRV() => Math.Max(RemoteConfig.GetInt(RemoteDefines.HINT_WITH_R_V), 0);

    /// <summary>0 puts Classic first on the home screen, anything else Training; 2 also unlocks all its difficulties.</summary>
    public static int GetFlowMainMenu() => RemoteConfig.GetInt(RemoteDefines.MAIN_MENU_TRAINING_MODE_CENTER);

    public static int GetBlocksOnStage(int stage) => stage is 1 or 2 ? stage : 3;

    public static TrainingModeUnlockingCondition GetConditionToUnlockNextDifficulty()
    {
        const string Key = RemoteDefines.TRAINING__UNLOCK_CONDITION;
        if (RemoteConfig.GetValue<TrainingModeUnlockingCondition>(Key) is { conditions.Length: UnlockableDifficulties } record)
        {
            if (Array.FindIndex(record.conditions, wins => wins < 0) is not (>= 0 and var invalid))
                return record;
            Log.Info($"[@Orry] result.conditions[{invalid}] invalid");
            Log.Info("[@Orry] 0");
        }
        return RemoteConfig.GetValueDefault<TrainingModeUnlockingCondition>(Key) ?? new();
    }

    /// <summary>A <see cref="Difficulty"/>. Choosing it may reseed the global generator.</summary>
    public static int GetDifficultClassic(int highestStage, int stage)
    {
        var stages = RemoteConfig.GetValue<StageListDifficult>(RemoteDefines.CLASSIC__DIFFICULTY) ?? StageListDifficult.Shipped();
        return (int)stages.GetDifficulty(
            highestStage, stage, ClassicGameSaveProfiler.Ins.NewGameCount, TimeUtils.GetCurrentTime().Millisecond);
    }

    /// <summary>The fetch has succeeded.</summary>
    public void Init()
    {
        FirebaseRemoteConfigManager.OnRemoteFetchSuccess -= Init;
        CheckInterAdsFirstDelay();
        if (RemoteConfig.GetValue<LevelRemoteConfig>(RemoteDefines.LEVEL_COLLECTION) is { } levels)
            LevelConfigBundle.Instance.DownloadData(levels.AndroidData, levels.AndroidVersion);
        RemoteConfig.ShowLogs();
    }

    /// <summary>The fetch has failed.</summary>
    public void InitFail()
    {
        FirebaseRemoteConfigManager.OnRemoteFetchFail -= InitFail;
        CheckInterAdsFirstDelay();
    }

    /// <summary>The very first launch has a delay of its own before the first interstitial.</summary>
    public void CheckInterAdsFirstDelay()
    {
        var (profile, between) = (UserProfileData.Ins, GetTimeDelayBetweenInters());
        InterstitialDelaysChosen?.Invoke(between, profile.IsFirstLogin ? GetTimeWaitFirstInter() : between);
        if (!profile.IsFirstLogin)
            return;
        profile.IsFirstLogin = false;
        profile.Save();
    }

    /// <summary>Notes this launch. On another day than the last, a dismissed rate-us prompt may show again.</summary>
    public void CheckResetShowingRateDialogCondition()
    {
        var (profile, now) = (UserProfileData.Ins, TimeUtils.GetCurrentTime());
        profile.FirstLogin = profile.lastLoginDate == DateTime.MinValue;
        var isAnotherDay = !profile.FirstLogin && profile.lastLoginDate.Date != now.Date;
        Log.Info(profile.FirstLogin ? "[@Orry] first init" : isAnotherDay ? "[@Orry] first login" : "[@Orry] not first login");
        if (isAnotherDay)
            profile.hideRateUsUntilNextDay = false;
        profile.lastLoginDate = now;
        profile.stageToShowRateDialog = UserProfileData.StagesBeforeRateDialog;
        profile.MarkDirty();
        Log.Info($"""
            [@Orry] Rate Dialog OnInit
            UserProfileData.Ins.hideRateUsPermanently = {profile.hideRateUsPermanently}
            UserProfileData.Ins.hideRateUsUntilNextDay = {profile.hideRateUsUntilNextDay}
            UserProfileData.Ins.stageToShowRateDialog = {profile.stageToShowRateDialog}
            TodayFirstLogin = {profile.FirstLogin}
            """);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckResetShowingRateDialogCondition();
        FirebaseRemoteConfigManager.OnRemoteFetchSuccess += Init;
        FirebaseRemoteConfigManager.OnRemoteFetchFail += InitFail;
    }

    static int Seconds(string key) => RemoteConfig.GetInt(key) is >= 0 and var seconds ? seconds : RemoteConfig.GetIntDefault(key);
}
