using Quillbex.Art;

namespace Quillbex.UI;

/// <summary>A question in the opener's words, with a yes and, if there is anything to do about it, a no.</summary>
public sealed class DialogCommon : BaseDialog
{
    internal Button btnYes = null!, btnNo = null!, btnClose = null!;
    internal Text _header = null!, _content = null!;

    Action? _yesAction, _noAction;

    public override void Init()
    {
        btnYes.Clicked += () => Answer(ref _yesAction);
        btnNo.Clicked += () => Answer(ref _noAction);
        btnClose.Clicked += () => Answer(ref _noAction);
    }

    public void Setup(
        string header, string content, Action? yesAction, Action? noAction, string yesBtnTxt = "Yes", string noBtnTxt = "No")
    {
        (_header.Value, _content.Value) = (header, content);
        (_yesAction, _noAction) = (yesAction, noAction);
        btnNo.Object.IsActive = noAction is not null;
        (btnYes.Caption().Value, btnNo.Caption().Value) = (yesBtnTxt, noBtnTxt);
    }

    void Answer(ref Action? action)
    {
        Hide(false);
        OneShot.Run(ref action);
    }
}
