namespace Quillbex.UI;

/// <summary>Brings a result on stage piece by piece, from the look its template gave it. The buttons wait for the end.</summary>
public sealed class AnimShowDialogWinLose : Component
{
    /// <summary>The height that the board rises to.</summary>
    public const float BoardY = 340;

    /// <summary>The moment at which the board has risen and the title comes.</summary>
    public const float TitleAt = 1.2f;

    internal Image _imgBg = null!;
    internal OpacityGroup _groupDecor = null!;
    internal Image _imgTitle = null!, _imgAura = null!, _imgBoard = null!;
    internal OpacityGroup _groupInf = null!;
    internal List<Button> _btnWinLose = [];

    Sequence? _seq;

    public void AnimShowDialog()
    {
        SetButtonsInteractable(false);
        _seq?.Kill();
        _seq = this.Sequence()
            .Insert(0, _imgBoard.ScaleTo(1, 1))
            .Insert(0, _imgBg.FadeTo(1, 0.2f))
            .Insert(0, _groupDecor.FadeTo(1, 0.5f))
            .Insert(1, _imgBoard.MoveLocalYTo(BoardY, 0.2f))
            .Insert(1, _imgAura.FadeTo(1, 0.2f))
            .Insert(TitleAt, _imgTitle.FadeTo(0, 0))
            .Insert(TitleAt, _imgTitle.ScaleTo(1.5f, 0))
            .Insert(TitleAt, _imgTitle.FadeTo(1, 0.1f))
            .Insert(1.3f, _imgTitle.ScaleTo(0.95f, 0.5f))
            .Insert(1.8f, _imgTitle.ScaleTo(1, 0.1f))
            .Insert(1.9f, _groupInf.FadeTo(1, 0.5f));
        _seq.OnKill(() => SetButtonsInteractable(true));
    }

    void SetButtonsInteractable(bool isInteractable) => _btnWinLose.ForEach(button => button.Interactable = isInteractable);
}
