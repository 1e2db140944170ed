using Quillbex.Art;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>The end of the tutorial. It never hides: every way out loads a scene or opens another dialog above it.</summary>
public sealed class DialogTutorialCompleted : BaseDialog
{
    internal Button _btnContinue = null!, _btnRestart = null!;
    internal Image _radialSpinner = null!;

    public Action? OnContinue, OnRestart;

    protected override void OnCreate()
    {
        _radialSpinner.Spin();
        _btnContinue.Clicked += Continue;
        _btnRestart.Clicked += Restart;
    }

    protected override void OnStart() => AdsManager.ShowBanner();

    protected override void OnEnable() => SoundManager.Instance.Play(SoundManager.SOUND_TUTORIAL_COMPLETED, 1);

    protected override void OnDisable() => OnContinue = OnRestart = null;

    void Continue()
    {
        OnContinue?.Invoke();
    }

    void Restart()
    {
        OnRestart?.Invoke();
        SoundManager.Click();
    }
}
