namespace Quillbex.UI;

/// <summary>The least that a pop-up needs, for one that does without the <see cref="DialogManager"/>.</summary>
public class UIDialogBase : Component
{
    public virtual void Show()
    {
        Object.IsActive = true;
        OnShow();
    }

    public virtual void Hide()
    {
        OnHide();
        Object.IsActive = false;
    }

    public virtual bool IsShowed() => Object.IsActive;

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}

/// <summary>The starting point for a new pop-up.</summary>
public sealed class DialogTemplate : UIDialogBase
{
    protected override void OnShow() => base.OnShow();

    protected override void OnHide() => base.OnHide();
}

/// <summary>The templates of such pop-ups, by their exact class. A second one of a class is refused.</summary>
public sealed class DialogAssets(ClassTemplate[] _dialogs) : DataAsset
{
    readonly Dictionary<Type, Template> _dialogDict = [];

    public void Init()
    {
        foreach (var (dialog, template) in _dialogs.Where(entry => entry.Class.IsAssignableTo(typeof(UIDialogBase))))
            _dialogDict.Add(dialog, template);
    }

    public Template? GetDialog<T>() where T : UIDialogBase => _dialogDict.GetValueOrDefault(typeof(T));
}
