/*
 * Loads the game scene in the background while a bar fills in two steps and an icon bobs. OnStart
 * starts the Load routine and the animations side by side, and they meet through two flags: Load
 * holds the new scene back until both are true, then lets it activate. The bar's sequence sets one
 * flag when it ends, and a timer in Load sets both.
 */
using Quillbex.Persistence;

namespace Quillbex.Services;

/// <summary>A boot screen for a scene that stands alone: it loads the next scene behind a bar and a bobbing icon.</summary>
public sealed class BootLoader : Component
{
    const float BarWidth = 625, BarHeight = 8, FirstFillSeconds = 2, LastFillSeconds = 1, BundleSeconds = 4;
    const float BobHeight = 0.05f, BobSeconds = 0.2f;
    const int LeastFirstPercent = 40, MostFirstPercent = 60;

    internal string _sceneGameplay = "Game";
    public bool _isShowLog;
    internal SceneLoad? operation;
    bool _isFinishEffectRunning, _isFinishLoadBundle;

    public Image fill = null!, carIcon = null!;

    public static BootLoader? Ins { get; private set; }

    protected override void OnEnable() => Ins = this;

    protected override void OnDisable() => Ins = null;

    protected override void OnStart()
    {
        App.TargetFrameRate = (int)AllowedFrameRates.Rate60;
        Run(Load());
        var bobbing = carIcon.Punch(Channel.Scale, new Vector3(0, BobHeight, 0), BobSeconds).Looped();
        // The first stop is a random share of the bar in whole units: a draw of 47 gives 47 * 625
        // / 100 = 293.75, floored to 293.
        var firstWidth = MathF.Floor(GlobalRandom.Draw(LeastFirstPercent, MostFirstPercent) * BarWidth / 100);
        this.Sequence()
            .Append(fill.ResizeTo(new Vector2(firstWidth, BarHeight), FirstFillSeconds))
            .Append(fill.ResizeTo(new Vector2(BarWidth, BarHeight), LastFillSeconds))
            .OnComplete(() =>
            {
                bobbing.Kill();
                _isFinishEffectRunning = true;
            });
    }

    IEnumerable<Wait> Load()
    {
        operation = Scenes.LoadAsync(_sceneGameplay);
        Log.Info($"Progress: {operation.Progress}");
        operation.AllowsActivation = false;
        JourneyBundleManager.Instance.CheckDataBackup(null);
        // Setting both flags here ends the wait after four seconds even if the bar, which needs
        // three, has not reported its end.
        this.After(BundleSeconds, () => _isFinishLoadBundle = _isFinishEffectRunning = true);
        yield return Wait.Until(() => _isFinishEffectRunning && _isFinishLoadBundle);
        operation.AllowsActivation = true;
        yield return Wait.Until(() => operation.IsDone);
    }
}
