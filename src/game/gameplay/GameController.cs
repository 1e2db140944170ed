using Quillbex.Foundation;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The one place through which a game of any mode is started, replayed, revived, won and lost.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    GameSave? _curGameSave;

    public GameMode CurMode { get; private set; }
    public Difficulty CurTrainingDifficulty { get; private set; }

    /// <summary>The date of the daily challenge started last.</summary>
    public DateTime CurDateSelected { get; private set; }

    /// <summary>The saved game of the board being played. The save store owns it.</summary>
    public GameSave CurGameSave
    {
        get => _curGameSave ?? throw new InvalidOperationException("No game has been started.");
        set => _curGameSave = value;
    }

    public DailyChallengeData? CurDailyChallengeData { get; private set; }

    /// <summary>True from a win until the next game is started.</summary>
    public bool IsLastGameModeResultWin { get; private set; }

    /// <summary>The tutorial was opened from a board, and leads back to <see cref="GameModePlayTutorial"/>.</summary>
    public bool IsPlayTutorialFormGamePlay { get; private set; }

    public GameMode GameModePlayTutorial { get; private set; }

    static ControllerGameBoard Board => ControllerGameBoard.Ins!;

    public void EnablePlayTutorialFromGamePlay(bool enable) => IsPlayTutorialFormGamePlay = enable;

    public GameDailySave? GetGameSaveDaily() => CurDailyChallengeData?.GameSave;

    public bool IsHeartMode() => CurMode is GameMode.Classic or GameMode.Daily;

    /// <summary>Whether the board is judged when it is submitted rather than move by move.</summary>
    public bool IsConfirmResultMode() => CurMode == GameMode.Training;

    public void PlayNewClassic(string location)
    {
        BeginClassicRun(location);
        PlayContinueClassic();
    }

    public void PlayContinueClassic()
    {
        EnterClassic();
        Scenes.Load(Defines.SCENE_GAMEPLAY);
    }

    /// <summary>For a board that opens with no game chosen, or with one that is over: it takes up Classic.</summary>
    public void EnsureGame()
    {
        var isChosen = _curGameSave is not null && CurMode switch
        {
            GameMode.Classic => !ClassicGameSaveProfiler.Ins.IsNewGame(),
            GameMode.Daily => CurDailyChallengeData?.IsNewGame() == false,
            GameMode.Training => !TrainingSaveProfiler.Ins.IsNewGame(CurTrainingDifficulty),
            _ => false,
        };
        if (!isChosen)
            EnterClassic();
    }

    /// <summary>Makes Classic the game that the board scene will show: the run in progress, or else a new one.</summary>
    public void EnterClassic()
    {
        if (ClassicGameSaveProfiler.Ins.IsNewGame())
            BeginClassicRun("home_screen");
        AdsManager.RequestAdsInGame();
        CurMode = GameMode.Classic;
        UserProfileData.Ins.IsPlayedClassic = true;
        UserProfileData.Ins.MarkDirty();
        CurGameSave = ClassicGameSaveProfiler.Ins.GameSave!;
        CurGameSave.Log();
    }

    public void PlayCurDaily()
    {
        var now = TimeUtils.GetCurrentTime();
        LogDailyStart(now, "home_screen");
        PlayDaily(now, isSkipAds: false);
    }

    /// <summary>Tells analytics that a day's challenge is begun or taken up again, and from where.</summary>
    public static void LogDailyStart(DateTime day, string from)
    {
        TolvaParameter location = new("location", from), date = new("date", day.ToShortDateString());
        TolvaParameter level = new("level", $"{GameDefinesData.Ins.GetLevelConfigDaily(day)?.Difficulty ?? Difficulty.None}");
        if (DailyChallengeSave.Ins.GetOrCreateChallengeData(day).IsNewGame())
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.DC_START, location, level, date);
        else
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.DC_CONTINUE, location, date, level);
    }

    public void PlayDaily(DateTime date, bool isSkipAds)
    {
        Enter(GameMode.Daily);
        CurDailyChallengeData = DailyChallengeSave.Ins.GetOrCreateChallengeData(date);
        CurDailyChallengeData.StartPlay();
        CurGameSave = CurDailyChallengeData.GameSave!;
        if (Game.GetInstance() is not null)
            Game.DailyChallengeDataCurrent = CurDailyChallengeData;
        CurDateSelected = date;
        UserProfileData.Ins.Save();
        DailyChallengeSave.Ins.Save();

        // Where a past day is paid for with a rewarded video, it is not charged an interstitial as well.
        if (IsPlayToDayDailyChallenge(date) || isSkipAds || GameConfig.IsMustShowAdsToPlayPrevDaily())
            Scenes.Load(Defines.SCENE_GAMEPLAY);
        else
            DoSomethingWithInShowInterAds("dc_play_main", () => Scenes.Load(Defines.SCENE_GAMEPLAY));
    }

    public void PlayLastSelectDaily() => PlayDaily(CurDateSelected, isSkipAds: false);

    public bool IsPlayToDayDailyChallenge(DateTime date) => CurDateSelected.Date == TimeUtils.GetCurrentTime().Date;

    /// <summary>Enters Training. The caller loads the board scene.</summary>
    public void PlayTraining(Difficulty difficulty)
    {
        Enter(GameMode.Training);
        CurTrainingDifficulty = difficulty;
        var training = TrainingSaveProfiler.Ins;
        var isNew = training.IsNewGame(difficulty);
        training.StartPlay(difficulty);
        CurGameSave = training.GetGameSave(difficulty)!;
        CurGameSave.Log();
        if (isNew)
            LogTrainingStart(Defines.TrainingLocationEntry);
        else
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_CONTINUE, LevelAndBoard());
    }

    public void PlayTutorial()
    {
        IsLastGameModeResultWin = false;
        if (UIGameplay.Ins is not null)
        {
            (IsPlayTutorialFormGamePlay, GameModePlayTutorial) = (true, CurMode);
            UserData record = CurMode switch
            {
                GameMode.Training => TrainingSaveProfiler.Ins,
                GameMode.Daily => DailyChallengeSave.Ins,
                _ => ClassicGameSaveProfiler.Ins,
            };
            record.Save();
        }
        CurMode = GameMode.Tutorial;
        Scenes.Load(Defines.SCENE_GAMEPLAY);
    }

    /// <summary>Goes back to the game that was left for the tutorial.</summary>
    public void ResumeAfterTutorial(bool isSkipAds)
    {
        switch (GameModePlayTutorial)
        {
            case GameMode.Classic:
                PlayContinueClassic();
                break;
            case GameMode.Daily:
                PlayDaily(CurDateSelected, isSkipAds);
                break;
            case GameMode.Training:
                PlayTraining(CurTrainingDifficulty);
                Scenes.Load(Defines.SCENE_GAMEPLAY);
                break;
        }
    }

    /// <summary>Runs the action after an interstitial, or at once if none may show.</summary>
    public void DoSomethingWithInShowInterAds(string reason, Action? action, bool isShowWaiting = true)
    {
        if (!AdsManager.IsCanShowInterstitial())
        {
            action?.Invoke();
            return;
        }
        GameUtils.ShowInters(() =>
        {
            AdsManager.IsInterruptToShowAds = false;
            action?.Invoke();
        }, reason, isShowWaiting);
    }

    /// <summary>The analytics parameters "level" and "board_number" of the game being played.</summary>
    public TolvaParameter[] LevelAndBoard()
    {
        var (level, board) = CurMode switch
        {
            GameMode.Classic when ClassicGameSaveProfiler.Ins is { GameSave: { } run } classic =>
                ((Difficulty)run.CurrentDifficult, classic.GetBoardId(run.CurrentDifficult)),
            GameMode.Daily when GameDefinesData.Ins.GetLevelConfigDaily(CurDateSelected) is { } config =>
                (config.Difficulty, config.Board),
            GameMode.Training => (CurTrainingDifficulty, TrainingSaveProfiler.Ins.GetBoardId(CurTrainingDifficulty)),
            _ => (Difficulty.Beginner, 0),
        };
        return [new("level", level.ToString()), new("board_number", board)];
    }

    void Enter(GameMode mode)
    {
        AdsManager.RequestAdsInGame();
        (CurMode, IsLastGameModeResultWin) = (mode, false);
    }

    void BeginClassicRun(string location)
    {
        Enter(GameMode.Classic);
        ClassicGameSaveProfiler.Ins.NewGame(location);
    }

    void LogTrainingStart(string location) =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TRAINING_START, [new("location", location), .. LevelAndBoard()]);
}
