using System.Runtime.CompilerServices;
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

/// <summary>
/// Watches every frame and throws a <see cref="PlayException"/> when a rule is broken. It only reads, and nothing whose reading
/// changes the game, so that the same commands give the same run without it.
/// </summary>
internal sealed partial class Referee(Player player, Account account, Tally tally)
{
    const string Classic = nameof(GameMode.Classic), Runs = "Classic runs";

    static AdsDummyController? _dummy;

    readonly List<BaseDialog> _dialogs = [];
    readonly GameSave?[] _trainingGames = new GameSave?[(int)Difficulty.Max];

    // Wins and losses that have been counted, and whose dialog is still to come.
    readonly HashSet<string> _unannounced = [];

    long _version;
    bool _isStarted;

    /// <summary>A board has just been solved, or has lost its last heart.</summary>
    public event Action? BoardEnded;

    public static bool IsCovered => IsUnderACard || DialogManager.Instance.GetCurDialogShowing() is not null;

    static bool IsUnderACard =>
        App.IsAside || _dummy is { interstitialObject.IsActive: true } or { rewardedVideoObject.IsActive: true };

    public static void Require(bool holds, [InterpolatedStringHandlerArgument(nameof(holds))] ref Complaint complaint)
    {
        if (!holds)
            throw new PlayException(complaint.ToString());
    }

    public void Begin()
    {
        UserProfileData.HintUsed += () => _hintsUnpaid--;
        player.Watch = Watch;
    }

    /// <summary>What costs too much to check in every frame.</summary>
    public void SpotCheck()
    {
        player.CheckSaved();
        if (TabSystem.Ins is not { inTransition: false })
            return;
        foreach (var placement in Stage.Placements)
            Require(placement.Order != BannerStrip.Order || placement.Object.Get<Text>() is null, $"A banner covers the tabs.");
    }

    /// <summary>After the last frame, or the quit.</summary>
    public void Close()
    {
        Inspect();
        CheckLog();
        SpotCheck();
        _left?.Standing = Standing();
    }

    void Watch()
    {
        tally.Frames++;
        CheckLog();
        if (_version != Stage.Version)
            Inspect();
        WatchTime();
    }

    static StatisticsSaveData? AllTime(StatisticsSave? statistics) => statistics?.StatisticsSaveFilter[(int)StatisticsSave.Filter.AllTime];

    static string TrainingKey(Difficulty difficulty) => $"Training {difficulty}";

    void CheckLog() =>
        Require(!player.HasErrors, $"The game logged errors:\n{string.Join('\n', player.TakeErrors())}");

    void Inspect()
    {
        _version = Stage.Version;
        // Until the splash is over, reading a record would be what loads it.
        if (!_isStarted && Game.GetInstance() is null && ControllerGameBoard.Ins is null)
            return;
        if (!_isStarted)
            _dummy = Scenes.Find<AdsDummyController>();
        if (_board != ControllerGameBoard.Ins)
            LeaveBoard();
        WatchNewGames();
        if (_board != ControllerGameBoard.Ins && UIGameplay.Ins is not null)
            OpenBoard();
        if (_board is not null)
            WatchBoard();
        WatchCounts();
        WatchDialogs();
        _isStarted = true;
    }

    // A game in progress is replaced only when the player has asked for that.
    void WatchNewGames()
    {
        if (Rises(Runs, ClassicGameSaveProfiler.Ins.NewGameCount))
        {
            Require(account.ClassicHearts == 0 || _dialogs.Exists(dialog => dialog.type == DialogType.NewGameConfirm),
                $"A Classic run was replaced with no question asked.");
            (account.ClassicScore, account.ClassicHearts) = (0, GameClassicSave.MaxHearts);
            account.Counts[Wins[Classic]] = account.Counts[Losses[Classic]] = 0;
            Forget(Classic);
        }
        for (var index = 0; index < _trainingGames.Length; index++)
        {
            var game = TrainingSaveProfiler.Ins.GameTrainingSave[index];
            if (_isStarted && game != _trainingGames[index]
                && _dialogs.Exists(dialog => dialog is DialogTrainingDifficulty { IsNewGame: true }))
                Forget(TrainingKey((Difficulty)index));
            _trainingGames[index] = game;
        }
    }

    void WatchDialogs()
    {
        // An answer may change the board's looks with nothing moving.
        if (_dialogs.RemoveAll(static dialog => !dialog.IsLive) > 0 && _left is { Picture: not null })
            _left.Picture = _board!.Picture();
        foreach (var dialog in DialogManager.Instance.dialogMap.Values)
        {
            if (!dialog.IsLive || _dialogs.Contains(dialog))
                continue;
            _dialogs.Add(dialog);
            tally.Count("dialogs", $"{dialog.type}");
            if (dialog.type is DialogType.OutOfLivesClassic or DialogType.OutOfLivesDailyChallenge or DialogType.GameEnded)
                Announce(Losses[_mode]);
            else if (dialog.type is DialogType.ClassicStageCompleted or DialogType.WinDailyChallenge or DialogType.WinTraining)
                AnnounceWin();
        }
    }

    /// <summary>A message that is put together only if the rule is broken.</summary>
    [InterpolatedStringHandler]
    public ref struct Complaint
    {
        DefaultInterpolatedStringHandler _text;

        public Complaint(int literalLength, int formattedCount, bool holds, out bool isWanted)
        {
            isWanted = !holds;
            _text = isWanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);
        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);
        public override string ToString() => _text.ToStringAndClear();
    }
}
