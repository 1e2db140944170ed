/*
 * Names the sounds that can be asked of SoundManager.Play. SoundBank files its scores under the
 * same constants, and Find compares them exactly, case included, so a name without a score plays
 * nothing and logs an error.
 */
namespace Quillbex.UI;

public sealed partial class SoundManager
{
    public const string SOUND_ADD_SCORE = "AddScore";
    /// <summary>
    /// Has to stay a compile-time constant, because DialogSetting.Confirm uses it as a default
    /// argument.
    /// </summary>
    public const string SOUND_BUTTON_CLICK = "ButtonClick";
    public const string SOUND_CHANGE_TAB = "ChangeTab";
    public const string SOUND_CORRECT_RESULT = "CorrectResult";
    public const string SOUND_HEART_RECOVERED = "HeartRecovered";
    public const string SOUND_HEART_REDUCED = "HeartReduced";
    public const string SOUND_HINT = "Hint";
    public const string SOUND_LAST_MATH_CORRECT = "LastMathCorrect";
    public const string SOUND_LEVEL_START = "LevelStart";
    public const string SOUND_LOSE_NOTIFICATION = "LoseNotification";
    public const string SOUND_MONTHLY_CHALLENGE_COMPLETED = "MonthlyChallengeCompleted";
    /// <summary>
    /// The default argument of Popup, for which the same holds.
    /// </summary>
    public const string SOUND_POPUP_SHOW = "PopupShow";
    public const string SOUND_SORT = "Sort";
    public const string SOUND_SUBMIT = "Submit";
    public const string SOUND_TILE_DROPPED = "TileDropped";
    /// <summary>
    /// The value is not simply the constant's name in another case, so refer to the constant and
    /// not to a guessed string.
    /// </summary>
    public const string SOUND_TOGGLE = "ToggleSound";
    public const string SOUND_TOGGLE_VIBRATION = "ToggleVibration";
    public const string SOUND_TROPHY_POPUP = "TrophyPopup";
    public const string SOUND_TUTORIAL_COMPLETED = "TutorialCompleted";
    public const string SOUND_WIN_NOTIFICATION = "WinNotification";
    public const string SOUND_WRONG_RESULT = "WrongResult";
    public const string SOUND_CHEAT_SUCCESSFULLY = "CheatSuccessfully";
    public const string SOUND_SETTINGS_POP_UP = "SettingsPopUp";
    public const string SOUND_STATISTICS_POP_UP = "StatisticsPopUp";
    public const string SOUND_UNDO = "Undo";
}
