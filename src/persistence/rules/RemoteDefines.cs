/*
 * Holds the strings by which GameConfig asks RemoteConfig for its rules; the range checks sit in
 * GameConfig, and a changed string asks for a different entry.
 */
namespace Quillbex.Persistence;

/// <summary>The keys of the remote configuration.</summary>
public static class RemoteDefines
{
    /// <summary>
    /// In seconds: a negative value gives way to the shipped default, while 0 is kept.
    /// </summary>
    public const string INTERSTITIAL__WAITING_TIME_FOR_BETWEEN = "Interstitial_WaitingTimeForBetween";
    public const string INTERSTITIAL__WAITING_TIME_FOR_FIRST = "Interstitial_WaitingTimeForFirst";
    /// <summary>
    /// Below 1 the default is used, raised to at least 1, so -5 with a default of 0 gives 1.
    /// </summary>
    public const string CONDITION_UNLOCK_JOURNEY = "ConditionUnlockJourney";
    public const string SPLASH_ADS__ENABLED = "SplashAds_Enabled";
    public const string D_C__PLAY_PRE_DAILY_WITH_R_V = "DC_PlayPreDaily_withRV";
    public const string LEVEL_COLLECTION = "LevelCollection";
    public const string CLASSIC__HEART_IS_RESET = "Classic_Heart_isReset";
    /// <summary>
    /// Needs exactly three win counts, none negative: [5, -1, 5] is dropped whole for the default.
    /// </summary>
    public const string TRAINING__UNLOCK_CONDITION = "Training_UnlockCondition";
    public const string CLASSIC__DIFFICULTY = "Classic_Difficulty";
    public const string HINT_WITH_R_V = "Hint_withRV";
    public const string MAIN_MENU_TRAINING_MODE_CENTER = "MainMenuTrainingModeCenter";
    public const string ONE_SIGNAL_TAG = "OneSignalTag";
}

/// <summary>The names that a remote training-unlock record may hold.</summary>
public static class FieldNameDefines
{
    /// <summary>
    /// Spelt like the field that GameConfig checks.
    /// </summary>
    public const string TRAINING__UNLOCK_CONDITION = "conditions";

    public static readonly IReadOnlyList<string> DefinedFieldName = [TRAINING__UNLOCK_CONDITION];
}
