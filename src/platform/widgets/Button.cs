namespace Quillbex.Platform;

/// <summary>An area that can be clicked. It has no look of its own: whoever draws it follows <see cref="StateChanged"/>.</summary>
public class Button : HitArea, IPointerHandler
{
    public event Action? Clicked;

    /// <summary><see cref="IsPressed"/> or <see cref="Interactable"/> has changed.</summary>
    public event Action? StateChanged;

    public bool Interactable { get; set => ChangeState(ref field, value); } = true;

    public bool IsPressed { get; private set => ChangeState(ref field, value); }

    public override bool InvitesPress => Interactable;

    /// <summary>Drops every handler of <see cref="Clicked"/>.</summary>
    public void ClearClicked() => Clicked = null;

    void IPointerHandler.Pressed() => OnPress();

    void IPointerHandler.Released() => OnRelease();

    void IPointerHandler.Clicked()
    {
        if (Interactable)
            OnClick();
    }

    protected virtual void OnPress() => IsPressed = Interactable;

    protected virtual void OnRelease() => IsPressed = false;

    protected virtual void OnClick() => Clicked?.Invoke();

    void ChangeState(ref bool state, bool value)
    {
        if (Stage.Change(ref state, value))
            StateChanged?.Invoke();
    }
}

/// <summary>A button that each click turns on or off.</summary>
public class Toggle : Button
{
    bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>The object that is active while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            SetSilently(_isOn);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets it without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        Mark?.IsActive = isOn;
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
