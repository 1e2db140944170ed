using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.UI;

/// <summary>The sheet of Training difficulties. A choice starts its game; a press beside the sheet dismisses it.</summary>
public sealed class DialogTrainingDifficulty : BaseDialog
{
    /// <summary>How far below its rest the sheet waits, just out of sight.</summary>
    internal const float WaitingY = -1010;

    const float GoneY = -1510, BackdropAlpha = 0.98f;
    const float RiseSeconds = 0.25f, SinkSeconds = 0.35f, FadeOutSeconds = 0.4f;
    const float NarrowShift = -260;

    internal Button _btnBG = null!;
    internal SceneObject _nailPosition = null!;
    internal readonly List<ButtonTrainingDifficultyOption> _btnDifficultyOptions = [];

    /// <summary>Runs once a difficulty has been chosen and the sheet has gone.</summary>
    public Action? OnConfirm;

    TweenCase? _slide, _fade;

    /// <summary>Whether the choice deals a fresh board even where one is unfinished. It lasts for one showing.</summary>
    public bool IsNewGame { get; set; }

    Image Backdrop => _btnBG.Object.Get<Image>()!;

    /// <summary>Where the card rests: on the foot of the window, which lies below the screen's in a window taller than the tallest screen.</summary>
    internal float Rest => _nailPosition.LocalPosition.Y - Screen.Shape.RoomBelow;

    public static void OptionDisplayChangeForValidity(Button option, bool validity)
    {
        foreach (var child in option.Object.Children.Skip(1).Take(2))
            child.IsActive = !validity;
    }

    /// <summary>A lower stop for a screen narrower than 9:16, by its ratio. The sheet itself stands on the foot of the window.</summary>
    public static float GetCurrentPos() => Screen.Shape is { IsTallerThanDesign: true } shape ? shape.ShareOfDesignRatio * NarrowShift : 0;

    public static bool CheckIsWinTrainingMode() => GameController.Instance.IsLastGameModeResultWin;

    public static bool IsScreenHome() => UIGameplay.Ins is null;

    public static void PlayTrainingAfterCheckShowInterAds(string reason, Action HandlePlayTraning, bool isIgnoreAds)
    {
        if (isIgnoreAds)
            HandlePlayTraning();
        else
            GameController.Instance.DoSomethingWithInShowInterAds(reason, HandlePlayTraning);
    }

    public override void Show(bool animation) => Move(WaitingY, 0, 0, 0, Ease.Type.Linear).OnComplete(() =>
    {
        // The rows apply their own rules on becoming active, which a sheet that is already up won't do again.
        if (!Object.IsActive)
            UpdateOptionValidity();
        base.Show(animation);
        // The second half of a double click on the opener must not choose or dismiss.
        TakesPresses = false;
        Move(0, RiseSeconds, BackdropAlpha, RiseSeconds, Ease.Type.QuadOut)
            .OnComplete(() => TakesPresses = true);
    });

    /// <summary>It sinks away in either case: true dismisses it, and false goes on to the game that was chosen.</summary>
    public override void Hide(bool animation)
    {
        TakesPresses = false;
        Move(GoneY, SinkSeconds, 0, FadeOutSeconds, Ease.Type.Linear).OnComplete(() =>
        {
            base.Hide(false);
            if (!animation)
            {
                OnConfirm?.Invoke();
                Scenes.Load(Defines.SCENE_GAMEPLAY);
            }
            OnConfirm = null;
        });
    }

    public void BeginnerOptionOnClick() => Start(Difficulty.Beginner);

    public void IntermediateOptionOnClick() => Start(Difficulty.Intermediate);

    public void AdvanceOptionOnClick() => Start(Difficulty.Advanced);

    public void ProficientOptionOnClick() => Start(Difficulty.Proficient);

    public void UpdateOptionValidity() =>
        _btnDifficultyOptions.ForEach(static option =>
            option.UpdateCurHighlightDisplayStatus(option.DifficultyId == Difficulty.Beginner));

    public ButtonTrainingDifficultyOption? GetButtonDifficultyOption(Difficulty difficulty) =>
        _btnDifficultyOptions.Find(option => option.DifficultyId == difficulty);

    protected override void OnCreate()
    {
        _btnBG.Clicked += () => Hide(true);
        _btnDifficultyOptions.ForEach(option => option.EventOnClickDifficultyOption += Choose);
    }

    protected override void OnDisable() => IsNewGame = false;

    void Choose(Difficulty difficulty)
    {
        TakesPresses = false;
        var followsWin = !IsScreenHome() && CheckIsWinTrainingMode();
        PlayTrainingAfterCheckShowInterAds(
            followsWin ? "training_play_win" : "training_play", () => Start(difficulty), isIgnoreAds: !followsWin);
    }

    void Start(Difficulty difficulty)
    {
        SoundManager.Instance.Stop();
        SoundManager.Click();
        if (IsNewGame)
            TrainingSaveProfiler.Ins.SetNewGame(difficulty);
        GameController.Instance.PlayTraining(difficulty);
        Hide(false);
    }

    /// <summary>Slides the sheet to that far below its rest and fades the backdrop, in place of any move under way. Returns the fade, which ends last.</summary>
    TweenCase Move(float y, float slideSeconds, float alpha, float fadeSeconds, Ease.Type ease)
    {
        _slide?.Kill();
        _fade?.Kill();
        _slide = contentFrame!.DOLocalMoveY(y, slideSeconds).SetEasing(ease);
        return _fade = Backdrop.DOFade(alpha, fadeSeconds).SetEasing(ease);
    }
}
