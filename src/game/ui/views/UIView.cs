using Quillbex.Foundation;

namespace Quillbex.UI;

/// <summary>A part of the interface that comes and goes by the transitions on and below its object.</summary>
public sealed class UIView : Component
{
    public string ViewName = "";

    /// <summary>Set by the caller beforehand; each transition runs it at a moment of its own choosing.</summary>
    public Action? OnShowAction, OnHideAction;

    UITransition[] _uiTransitions = [];
    UIViewManager? _registry;

    public void Show() => Array.ForEach(_uiTransitions, static transition => transition.Show());

    public void Hide(bool bTransition) =>
        Array.ForEach(_uiTransitions,
            bTransition ? static transition => transition.Hide() : static transition => transition.HideWithoutAnim());

    public void InvokeActionOnShow() => OneShot.Run(ref OnShowAction);

    public void InvokeActionOnHide() => OneShot.Run(ref OnHideAction);

    public float GetTotalTimeForAnim(bool isShow) =>
        _uiTransitions.Select(transition => isShow ? transition.DurationShow : transition.DurationHide).DefaultIfEmpty().Max();

    protected override void OnCreate()
    {
        _uiTransitions = [.. Object.AllBelow<UITransition>()];
        Array.ForEach(_uiTransitions, transition => transition.ViewParent = this);
    }

    protected override void OnEnable() => (_registry = UIViewManager.Instance).AddView(this);

    protected override void OnDisable() => _registry?.RemoveView(this);
}

/// <summary>Knows every enabled view.</summary>
public sealed class UIViewManager : SingletonPersistentAutoCreate<UIViewManager>
{
    readonly List<UIView> _listView = [];
    bool _isDestroying;

    public void AddView(UIView view) => _listView.Add(view);

    public void RemoveView(UIView view)
    {
        if (!_isDestroying)
            _listView.Remove(view);
    }

    public UIView? GetView(string view) => _listView.Find(known => known.ViewName == view);

    protected override void OnDestroy() => _isDestroying = true;
}
