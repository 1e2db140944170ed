namespace Quillbex.Services;

/// <summary>A tip in one line. It moves on with each new board and when it is pressed, but never while the player thinks.</summary>
public sealed class TipBanner(Func<Tip> nextTip) : Component
{
    internal Text _txtTip = null!;

    public void ShowNext() => _txtTip.Value = nextTip().Line;

    protected override void OnEnable()
    {
        ShowNext();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadMode mode) => ShowNext();
}
