using Quillbex.Persistence;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Services;

/// <summary>The first screen. Its bar fills while the saves load and the consent flow gets a short while to settle.</summary>
public sealed partial class SplashScreen : Component
{
    const float FirstFill = 0.4f, FirstFillSeconds = 2, LastFillSeconds = 1, PermissionDelay = 0.5f;
    const float Patience = 2, RulesDelay = 0.1f;

    /// <summary>The part of <see cref="Patience"/> that counts as spent when the wait for consent begins.</summary>
    internal float _minTimeStayInLogo;

    internal Image _gameIcon = null!, _loadingBar = null!;
    internal Text _txtVersion = null!;
    internal bool _isCanEnter;

    protected override void OnCreate()
    {
        FirebaseAnalyticsController.LogEvent(TrackingDefines.LOADING_START);
        UserProfileData.Ins.Init();
        DailyChallengeSave.Ins.Init();
        ClassicGameSaveProfiler.Ins.CheckReset();
        App.TargetFrameRate = (int)AllowedFrameRates.Rate60;
        Run(Load());
    }

    protected override void OnStart()
    {
        _txtVersion.Value = $"Version: {App.Version}";
        // The rules note each launch in the profile, and the first picture should not wait for that to reach the disk.
        this.After(RulesDelay, () => _ = GameConfig.Instance);
    }

    static IEnumerable<Wait> Patiently(Func<bool> isPending, float spent = 0)
    {
        while ((spent += Clock.SmoothDelta) <= Patience && isPending())
            yield return Wait.Frame;
    }

    IEnumerable<Wait> Load()
    {
        _loadingBar.FillAmount = 0;
        _loadingBar.FillTo(FirstFill, FirstFillSeconds);
        yield return Wait.Seconds(FirstFillSeconds);
        yield return Wait.For(Patiently(UmpManager.I.WaitForConsent, _minTimeStayInLogo));

        Log.Info("!waitForGDPR && time > 2.0f BREAK");
        _minTimeStayInLogo = LastFillSeconds;
        this.After(PermissionDelay, () =>
        {
            if (UmpManager.I.IsShowedConsent())
                NotificationPermission.Request();
        });
        yield return FillUp();

        LevelConfigBundle.Instance.Init(LevelConfigBundle.BundleName);
        _isCanEnter = true;
        FirebaseAnalyticsController.LogEvent(TrackingDefines.LOADING_FINISH);
        SceneLoader.Instance.Load(SceneId.Main);
    }

    Wait FillUp()
    {
        _loadingBar.FillTo(1, _minTimeStayInLogo);
        return Wait.Seconds(_minTimeStayInLogo);
    }
}
