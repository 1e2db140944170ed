/*
 * Lets the game drive any mode's figures through one base type. Its heart and difficulty calls do
 * nothing by default, so a mode without hearts can receive them and never reports a loss.
 * UIGroupWithHearts reads the count from the save that GetSave returns, and redraws after each
 * change.
 */
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.Gameplay;

/// <summary>A group that has a play clock.</summary>
public interface ITimer
{
    TimerCounting timerCounting { get; }

    void SetTime(int totalSeconds) => timerCounting.SetTime(totalSeconds);
}

/// <summary>The line of figures that one mode shows above the board.</summary>
public abstract class UIGroupGameMode : Component
{
    /// <summary>
    /// Null in a mode without hearts, where updates are skipped.
    /// </summary>
    internal HeartContainer? _heartContainer;

    protected static GameController Controller => GameController.Instance;

    public virtual void ReduceHeart() { }

    public virtual void SetDifficulty(Difficulty difficulty) { }

    public virtual bool IsLose() => false;

    public virtual void UpdateHeart(bool withAnim) { }

    public void SetVisible(bool isVisible) => Object.IsActive = isVisible;

    public void UpdateHeart(int curHeart, bool withAnim)
    {
        if (withAnim)
            _heartContainer?.SetCurHeartWithAnim(curHeart);
        else
            _heartContainer?.SetCurHeart(curHeart);
    }
}

/// <summary>The group of a mode that is played for hearts.</summary>
public abstract class UIGroupWithHearts<TSave> : UIGroupGameMode where TSave : GameClassicSave
{
    public abstract TSave GetSave();

    public override bool IsLose() => GetSave().CurrentHeart <= 0;

    public override void UpdateHeart(bool withAnim) => UpdateHeart(GetSave().CurrentHeart, withAnim);

    public override void ReduceHeart()
    {
        // With 0 hearts left, nothing more is taken or animated.
        if (IsLose())
            return;
        // Changes the controller's current save, while the redraw reads GetSave: both must be the
        // same object.
        Controller.CurGameSave.ReduceHeart();
        UpdateHeart(withAnim: true);
    }

    protected override void OnCreate() => UpdateHeart(withAnim: false);
}
