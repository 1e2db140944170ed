namespace Quillbex.UI;

/// <summary>A box of advice that starts out hidden, and whose text fades in.</summary>
public sealed class TextBoxHint : Component
{
    const float FadeSeconds = 0.5f;

    public Text _textHint = null!;
    public OpacityGroup? canvasGroup;

    bool _isWanted;

    public void Show()
    {
        Object.IsActive = _isWanted = true;
        _textHint.FadeTo(1, FadeSeconds);
    }

    public void Hide() => Object.IsActive = false;

    public void SetText(string text) => _textHint.Value = text;

    protected override void OnCreate()
    {
        // A box that was built hidden is only created by its first showing.
        if (!_isWanted)
            Hide();
    }
}
