/*
 * Leads the player through a fixed list of steps that Init queues, each with an action to begin it
 * and, for the three the player performs, one to complete it. The tiles report progress through
 * CheckDoneTask: a cell when it is selected with a highlight, a tray tile when it enters a cell.
 * Each step narrows what the board accepts by switching tiles, cells and the selectable number,
 * and relies on what the step before left switched. Finish clears the tutorial flag and opens the
 * closing dialogs.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The first board anyone sees: tap a cell, tap a tile, drag a tile. Nothing on it is judged, scored or saved.</summary>
public sealed class TutorialCoreGame : TutorialGame
{
    public enum TutorialState { Start, TapEmptyTile, FillTileIn, Drag, Finish }

    /// <summary>The two numbers that the board hides.</summary>
    public const int TappedNumber = 6, DraggedNumber = 10;

    // No cell holds it, so the selection can neither move nor be taken back.
    const int NoNumber = 9999;

    // The two equations cross in this column and row.
    const int Crossing = 2;

    internal BoardDataSO _levelTutorial = null!;
    internal SceneObject _backdrop = null!;

    TutorialHand _tutorialHand = null!;
    UITutorial _captions = null!;
    /// <summary>
    /// Read once in Init, before the first event is logged, so that all events of one run carry the
    /// same location even if the profile changes meanwhile.
    /// </summary>
    bool _isFirstTutorial;

    /// <summary>The step that the player is on, from 1 to 3.</summary>
    public static int StepTutorial1 { get; private set; } = 1;

    static ControllerGameBoard Board => ControllerGameBoard.Ins!;

    TolvaParameter Location => LocationOf(_isFirstTutorial);

    /// <summary>The analytics parameter that says where the tutorial was opened.</summary>
    public static TolvaParameter LocationOf(bool isFirstTutorial) => new("location", isFirstTutorial ? "home_screen" : "settings");

    /// <summary>Opens the dialog that ends the tutorial, and has its answers reported.</summary>
    public static void ShowCompleted(TolvaParameter location)
    {
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TUTORIAL_2_COMPLETE, location);
        var dialog = DialogManager.Instance.ShowDialog<DialogTutorialCompleted>(DialogManager.DialogType.TutorialCompleted);
        (dialog.OnContinue, dialog.OnRestart) = (() => Report("continue"), () => Report("restart"));

        void Report(string action) =>
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.TUTORIAL_FINAL_COMPLETE, new("action", action), location);
    }

    public TutorialHand GetTutorialHand() => _tutorialHand;

    public override void Init()
    {
        AdsManager.ShowBanner();
        _isFirstTutorial = UserProfileData.Ins.firstTutorial;
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TUTORIAL_START, Location);
        _backdrop.IsActive = true;
        _captions = CoreManagers.Instance.GetUIManager().Show<UITutorial>()!;
        _tutorialHand = DialogManager.Instance.GetDialog<TutorialHand>(DialogManager.DialogType.TutorialHand);
        // The step is static and would otherwise still be 3 when the tutorial is played again.
        StepTutorial1 = 1;
        // Dragging also waits for FillTileIn, because a dropped tile goes through TileFill.Enter
        // just as a tapped one does. The board is fetched only when a step runs, so Init itself
        // does not need one.
        _listAction.AddRange(
            new(nameof(TutorialState.Start), () => Board.SetTutorialBoard(_levelTutorial), null),
            new(nameof(TutorialState.TapEmptyTile), AskToTapCell, () => Complete(1)),
            new(nameof(TutorialState.FillTileIn), AskToTapTile, () => Complete(2)),
            new(nameof(TutorialState.FillTileIn), AskToDrag, () => Complete(3)),
            new(nameof(TutorialState.Finish), Finish, null));
    }

    public void ShowDragDemonstration()
    {
        _tutorialHand.MoveHandBetweenTile(Board.GetTutorialFillingTile(1)!, Board.GetTutorialEmptyTile(1)!);
        _tutorialHand.Show(true);
    }

    /// <summary>
    /// Called on each drag event of the held tile, before it has moved far enough to lift, so it
    /// must bear being repeated.
    /// </summary>
    public void HideDragDemonstration()
    {
        _tutorialHand.Hide(false);
        _tutorialHand.StopAnimMoveHandTutorial();
    }

    /// <summary>
    /// TileFill.Judge stops early on a tutorial board, so the look of a solved equation is put on
    /// here. The test picks cells by grid place: X == 2 takes the whole column, Y == 2 the whole
    /// row.
    /// </summary>
    static void LightUp(int tile, Func<Int2, bool> isInEquation)
    {
        Board.GetTutorialFillingTile(tile)!.SetHighlightCorrect(true);
        foreach (var cell in Board.ListTileOnBoard.Where(cell => isInEquation(cell.LevelCell!.PosGrid)))
            cell.SetHighlightCorrect(true);
    }

    void Explain(int step, string caption)
    {
        StepTutorial1 = step;
        _captions.SetDescription(caption);
        _captions.SetStep(step);
    }

    void Complete(int step)
    {
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TUTORIAL_1_COMPLETE, new("step", step), Location);
        _tutorialHand.Hide(false);
    }

    void AskToTapCell()
    {
        (Board.ForceSelectTileNum, Board.IsEnableDoMoveTileBack) = (TappedNumber, false);
        // Leaves the cell as the only thing to tap; the later steps switch on one tile each.
        Board.ListTileFill.ForEach(tile => tile.IsEnable = false);
        Explain(1, "Tap to select an empty cell");
        _tutorialHand.TouchToTile(Board.GetTutorialEmptyTile(0)!);
        _tutorialHand.PlayAnimTouch();
        _tutorialHand.Show(true);
    }

    void AskToTapTile()
    {
        // The cell chosen in the last step must stay selected: a pressed tile flies to the
        // selected cell, and with none it would only be lifted.
        Board.ForceSelectTileNum = NoNumber;
        var tile = Board.GetTutorialFillingTile(0)!;
        (tile.IsEnable, tile.IsEnableDrag) = (true, false);
        Explain(2, "Then tap to select the correct candidate\nto make the equation true");
        _tutorialHand.TouchToTile(tile);
        _tutorialHand.Show(true);
    }

    void AskToDrag()
    {
        (Board.GetTutorialFillingTile(0)!.IsEnable, Board.GetTutorialFillingTile(1)!.IsEnable) = (false, true);
        // This stops taps only. A dragged tile selects the cell it covers through
        // CheckOverlapTileOnBoard, which does not ask IsEnable, so dragging is the one way left to
        // fill the cell.
        foreach (var cell in Board.TutorialEmptyTiles)
            cell.IsEnable = false;
        LightUp(0, place => place.X == Crossing);
        (Board.ForceSelectTileNum, Board.IsEnableDoMoveTileBack) = (DraggedNumber, true);
        Explain(3, "You can also drag a candidate\nto the correct cell");
        ShowDragDemonstration();
    }

    void Finish()
    {
        LightUp(1, place => place.Y == Crossing);
        UserProfileData.Ins.IsTutorial = false;
        UserProfileData.Ins.MarkDirty();
        IsEnabled = false;
        AdsManager.HideBanner();
        var summary = DialogManager.Instance.ShowDialog<DialogHowToPlaySummary>(DialogManager.DialogType.HowToPlaySummary);
        summary.OnClickConfirm = () => ShowCompleted(Location);
    }
}
