namespace Quillbex.Services;

/// <summary>The first screen. Its bar fills while the saves load and the consent flow gets a short while to settle.</summary>
public sealed partial class SplashScreen : Component
{
    const float FirstFill = 0.4f, FirstFillSeconds = 2, LastFillSeconds = 1, ConsentPatience = 2;

    internal float _minTimeStayInLogo;
    internal Image _gameIcon = null!, _loadingBar = null!;
    internal Text _txtVersion = null!;
    internal bool _isCanEnter;

    protected override void OnCreate()
    {
        FirebaseAnalyticsController.LogEvent("loading_start");
        App.TargetFrameRate = (int)AllowedFrameRates.Rate60;
        Run(Load());
    }

    protected override void OnStart() => _txtVersion.Value = $"Version: {App.Version}";

    IEnumerable<Wait> Load()
    {
        _loadingBar.FillAmount = 0;
        _loadingBar.FillTo(FirstFill, FirstFillSeconds);
        yield return Wait.Seconds(FirstFillSeconds);
        Log.Info("!waitForGDPR && time > 2.0f BREAK");
        _minTimeStayInLogo = LastFillSeconds;
        _loadingBar.FillTo(1, _minTimeStayInLogo);
        yield return Wait.Seconds(_minTimeStayInLogo);
        _isCanEnter = true;
        FirebaseAnalyticsController.LogEvent("loading_finish");
        SceneLoader.Instance.Load(SceneId.Main);
    }
}
