using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

// Getting into a game of any mode, and to its end.
internal sealed partial class Player
{
    static readonly DialogType[] Results =
    [
        DialogType.ClassicStageCompleted, DialogType.WinDailyChallenge, DialogType.WinTraining,
        DialogType.OutOfLivesClassic, DialogType.OutOfLivesDailyChallenge, DialogType.GameEnded,
    ];

    /// <summary>The play clock of a daily or a Training game.</summary>
    public int SecondsPlayed => GameController.Instance.CurGameSave switch
    {
        GameDailySave daily => daily.CurrentTime,
        GameTrainingSave training => training.CurrentTime,
        _ => throw new PlayException("This game has no clock."),
    };

    /// <summary>Launches the game straight into Classic, today's challenge, or Beginner Training with no explanation.</summary>
    public void LaunchInto(GameMode mode)
    {
        LaunchToMain();
        Open(mode);
    }

    /// <summary>Goes from wherever the game is to a board of that mode.</summary>
    public void Open(GameMode mode, int daysAgo = 0, Difficulty training = Difficulty.Beginner)
    {
        UserProfileData.Ins.IsPlayedTraining = true;
        UserProfileData.Ins.MarkDirty();
        if (mode == GameMode.Training)
            GameController.Instance.PlayTraining(training);
        else if (mode == GameMode.Daily && daysAgo == 0)
            GameController.Instance.PlayCurDaily();
        else if (mode == GameMode.Daily)
            GameController.Instance.PlayDaily(Clock.Now.AddDays(-daysAgo), isSkipAds: true);
        else
            GameController.Instance.EnterClassic();
        OpenBoard();
    }

    /// <summary>Waits until the condition holds, pressing whichever of those comes up meanwhile; the first if there are several.</summary>
    public void PressOnUntil(Func<bool> condition, params string[] targets)
    {
        const double Glance = 0.25, Patience = 40;
        for (var waited = 0.0; !condition(); waited += Glance)
        {
            if (waited > Patience)
                throw new PlayException($"There is no way on. {Describe()}");
            var pressable = Sightings.FindAll(seen => seen.IsPressable);
            if (targets.Select(target => pressable.Find(seen => seen.Is(target))).OfType<Sighting>().FirstOrDefault() is { } next)
                Click(next.Rect.Center);
            Wait(Glance);
        }
    }

    /// <summary>Sees a full or lost board through its question and its ad, up to the dialog of its result.</summary>
    public void WaitForResult() => PressOnUntil(
        () => Results.Any(DialogManager.Instance.IsShowingDialog),
        "tip_interstitial/_btnContinue", "dialog_submit/Card/_btnSubmit");

    /// <summary>Plays the tutorial's three steps and closes the summary.</summary>
    public void FinishTutorial()
    {
        Tap(new Move(Board.GetTutorialFillingTile(0)!, Board.GetTutorialEmptyTile(0)!));
        Place(new Move(Board.GetTutorialFillingTile(1)!, Board.GetTutorialEmptyTile(1)!));
        Press("_btnConfirm");
    }

    public void SkipTutorial()
    {
        Press("Skip");
        Press("Yes");
    }

    /// <summary>Solves the board, and submits it if that is asked for.</summary>
    public void Win()
    {
        Solve();
        if (GameController.Instance.IsConfirmResultMode() && TessolanProfiler.Ins.WillShowDialogSubmitEachTimeCompletingBoard)
            Press("dialog_submit/Card/_btnSubmit");
    }

    public void LoseAllHearts()
    {
        while (Hearts > 0)
            LoseAHeart();
    }

    /// <summary>Submits a Training board with two tiles in each other's cells, and returns the move that would put it right.</summary>
    public Move SubmitWrongly()
    {
        var wrong = Board.AWrongMove();
        Place(wrong);
        Solve(leaving: 1);
        var last = Board.Moves.Single();
        Place(last);
        Press("dialog_submit/Card/_btnSubmit");
        return last with { Tile = wrong.Tile };
    }

    /// <summary>Presses as an impatient hand does: twice within a frame, and again while what that began is under way.</summary>
    public void Hammer(string target)
    {
        WaitUntil(() => CanPress(target), what: $"'{target}' to be pressable");
        var (point, scene) = (Find(target).Rect.Center, Scenes.Active);
        Pointer.QueueDown(point, false);
        Pointer.QueueUp(point);
        Click(point);
        if (scene.IsAlive())
            Click(point);
    }

    /// <summary>Does something that loads the board scene, and waits for its tiles.</summary>
    public void ToNextBoard(Action leave)
    {
        var scene = Scenes.Active;
        leave();
        WaitUntil(() => !scene.IsAlive(), what: "the next scene");
        WaitForBoard();
    }
}
