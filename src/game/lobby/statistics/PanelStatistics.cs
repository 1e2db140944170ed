/*
 * Turns saved play records into rows of names and values. A mode button goes through
 * ListenRequestChangeStatisticView, which remembers the choice, to ShowInformationForCurTypeView,
 * which clears the page and picks the mode's own method. That method reads its save for the
 * current Period, has StatisticsRows make the pairs and gives them to ShowRows. The period sheet
 * comes in through ChangeCurTimeFrame, and the reset dialogs call the Show methods again once a
 * save is cleared.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

/// <summary>The statistics page: one mode and one period at a time.</summary>
public sealed class PanelStatistics : Component
{
    /// <summary>
    /// The order counts: Period casts these to StatisticsSave.Filter by number, and TimeFrameNames
    /// uses the number as an index into its labels and tracking names. A new period needs the same
    /// place in all of them.
    /// </summary>
    public enum ETimeFrame { ToDay, ThisWeek, ThisMonth, ThisYear, AllTime }

    /// <summary>
    /// Static, so that the choice outlives this page and OnEnable can return to it when the player
    /// comes back from a tutorial.
    /// </summary>
    static GameMode _lastViewType = GameMode.Training;
    static Difficulty _lastTrainingDifficulty = Difficulty.Beginner;

    public GameMode curViewType = GameMode.Training;
    public ETimeFrame curTimeFrame = ETimeFrame.AllTime;

    internal readonly List<UIIngameInformationElement> informationElements = [];
    internal readonly List<ButtonShowTypeStatistic> btnShowTypeStatistic = [];
    internal readonly List<ButtonTrainingStatisticDinfficulty> btnTrainingStatisticDifficulty = [];
    internal Button btnResetStats = null!, btnTimeFrame = null!;
    internal SceneObject informationContains = null!, comingSoonDisplay = null!, btnTrainingStatisticDifficultyContain = null!;
    internal Text _txtTimeFrame = null!;

    readonly int viewTypeCount = Enum.GetNames<GameMode>().Length;

    public Difficulty CurTrainingDifficulty { get; private set; }

    /// <summary>The page of the lobby that is loaded.</summary>
    internal static PanelStatistics InLobby =>
        PortalScreenObject.Ins!.GetTab(TabDefines.TabStatistic)!.Object.GetBelow<PanelStatistics>()!;

    StatisticsSave.Filter Period => (StatisticsSave.Filter)curTimeFrame;

    public void ShowInformationForCurTypeView(GameMode mode)
    {
        curViewType = mode;
        // Hidden whatever the mode. ShowTrainingInformation brings the button back if the record
        // has any games played.
        btnResetStats.Hidden();
        informationContains.Hidden();
        HideAllInformationElementOnView();
        btnTrainingStatisticDifficultyContain.IsActive = mode == GameMode.Training;
        // Journey has no case in the switch below, so its page is this notice alone.
        comingSoonDisplay.IsActive = mode == GameMode.Journey;
        switch (mode)
        {
            case GameMode.Classic:
                ShowClassicInformation();
                break;
            case GameMode.Daily:
                ShowDailyInformation();
                break;
            case GameMode.Training:
                // Passes Beginner without touching _lastTrainingDifficulty, which lets OnEnable
                // still find the player's own choice afterwards.
                ShowDifficulty(Difficulty.Beginner);
                break;
        }
    }

    public void ChangeCurTimeFrame(ETimeFrame type)
    {
        if (type == curTimeFrame)
            return;
        // Must be set before the reload, which reads it through Period and for the label.
        curTimeFrame = type;
        ReLoadCurStatistic();
    }

    public void ShowClassicInformation() => ShowRows(
        StatisticsRows.Classic(
            ClassicGameSaveProfiler.Ins.Statistic.GetStatisticFortUITab(Period), UserProfileData.Ins.IsPlayedClassic));

    public void ShowTrainingInformation()
    {
        var record = TrainingSaveProfiler.Ins.GetStatistic(CurTrainingDifficulty).GetStatisticFortUITab(Period);
        ShowRows(StatisticsRows.Training(record));
        btnResetStats.Object.IsActive = record.Played > 0;
    }

    public void HideAllInformationElementOnView() => informationElements.ForEach(static row => row.Hide());

    public void ReLoadCurStatistic() => ShowInformationForCurTypeView(curViewType);

    public void SwitchTurnRightViewType() => TurnViewType(1);

    public void SwitchTurnLeftViewType() => TurnViewType(-1);

    protected override void OnCreate()
    {
        btnResetStats.Clicked += AskToReset;
        btnTimeFrame.Clicked += AskForTimeFrame;
        btnShowTypeStatistic.ForEach(button => button.EventOnclickButtonStatisticType = ListenRequestChangeStatisticView);
        btnTrainingStatisticDifficulty.ForEach(button => button.EventOnclickButtonTraningDifficulty = difficulty =>
        {
            SoundManager.Click();
            // Only a press on a difficulty button is remembered; ShowDifficulty itself leaves the
            // static field alone.
            ShowDifficulty(_lastTrainingDifficulty = difficulty);
        });
    }

    protected override void OnEnable()
    {
        // Passes only when there is a Tab above and it is the chosen one, so a page enabled inside
        // another tab neither clicks nor loads anything.
        if (Object.GetAbove<Tab>() is not { IsChosen: true } tab)
            return;
        ListenRequestChangeStatisticView(tab.IsBackFromTutorial ? _lastViewType : curViewType);
        // The call above has set curViewType to the mode now shown and, for Training, drawn
        // Beginner. The remembered difficulty therefore has to be put back after it.
        if (tab.IsBackFromTutorial && curViewType == GameMode.Training)
            ShowDifficulty(_lastTrainingDifficulty);
        tab.ReopenSettingsAfterTutorial();
    }

    void ListenRequestChangeStatisticView(GameMode mode)
    {
        // Compared before _lastViewType is overwritten below, so showing the same mode again logs
        // no event, though it still clicks and redraws.
        if (mode != _lastViewType)
        {
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.STATISTICS_CLICK, new TolvaParameter("play_mode", mode switch
            {
                GameMode.Classic => "classic",
                GameMode.Daily => "dc",
                GameMode.Training => "training",
                GameMode.Journey => "journey",
                _ => "",
            }));
        }
        SoundManager.Click();
        _lastViewType = mode;
        Log.Info($"last view type: {mode}");
        btnShowTypeStatistic.ForEach(button => button.ToggleChangeActivityStatus(button.TypeStatisticView == mode));
        ShowInformationForCurTypeView(mode);
    }

    /// <summary>
    /// The count is added because % keeps the sign of a negative number in C#. With four modes, a
    /// step left from 0 gives (0 - 1 + 4) % 4 = 3, and a step right from 3 gives 0. The modes must
    /// be numbered from 0 without gaps.
    /// </summary>
    void TurnViewType(int step) =>
        ShowInformationForCurTypeView((GameMode)(((int)curViewType + step + viewTypeCount) % viewTypeCount));

    void ShowDailyInformation() =>
        ShowRows(StatisticsRows.Daily(
            DailyChallengeSave.Ins.Statistic.GetStatistic(Period), Calendar.Ins!.GetAcquiredTrophiesAmount()));

    void ShowDifficulty(Difficulty difficulty)
    {
        btnTrainingStatisticDifficulty.ForEach(
            button => button.ToggleChangeActivityStatus(button.TypeTrainingDifficulty == difficulty));
        CurTrainingDifficulty = difficulty;
        ShowTrainingInformation();
    }

    void ShowRows((string Name, string Value)[] rows)
    {
        // Each pair below takes the first inactive row, so the rows must all be hidden first or
        // old ones would stay among the new.
        HideAllInformationElementOnView();
        informationContains.IsActive = true;
        _txtTimeFrame.Value = curTimeFrame.Label;
        foreach (var (name, value) in rows)
            AddInformationOnVIew(name, value);
        ActiveBgInformationStats();
    }

    void AddInformationOnVIew(string name, string value)
    {
        // Relies on Show making the row active, so that the next search passes it by. When the
        // rows run out, Find gives null and the remaining pairs are dropped without an error.
        var row = informationElements.Find(static row => !row.Object.IsActive);
        row?.UpdateInformation(name, value);
        row?.Show();
    }

    void ActiveBgInformationStats()
    {
        // Reads as (mode is Training) != (index is odd). Training highlights rows 0, 2, 4 and the
        // other modes rows 1, 3, 5, so the stripes alternate either way.
        foreach (var (index, row) in informationElements.Index())
            row.ToggleBgHighLightDisplay(curViewType == GameMode.Training != int.IsOddInteger(index));
    }

    void AskForTimeFrame()
    {
        SoundManager.Instance.Play(SoundManager.SOUND_STATISTICS_POP_UP, 1);
        var sheet = DialogManager.Instance.GetDialog<DialogStatisticTimeFrame>(DialogType.StatisticTimeFrame);
        sheet.Show(false);
        // Follows Show because the sheet's OnCreate sets its options back to normal, which would
        // wipe out a highlight given before it ran.
        sheet.SetHighlightBtnTimeFrame(curTimeFrame);
    }

    void AskToReset()
    {
        // Daily and Journey match neither branch, so a press does nothing for them.
        if (curViewType == GameMode.Training)
            AskToReset(DialogType.ResetStatisticTrainingConfirm, "reset_training");
        else if (curViewType == GameMode.Classic)
            AskToReset(DialogType.ResetStatisticClassicConfirm, "reset_classic");
    }

    void AskToReset(DialogType type, string placement)
    {
        var question = DialogManager.Instance.GetDialog<DialogResetStatistic>(type);
        // Assigned, not added: a dialog that is handed out again keeps one action, and a reset is
        // logged once with its own placement.
        question.YesOnClick = () =>
        {
            btnResetStats.Hidden();
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.STATISTICS_RESET,
                new TolvaParameter("param_placement", placement));
        };
        question.Show(true);
    }
}
