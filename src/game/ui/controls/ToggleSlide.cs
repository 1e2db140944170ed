namespace Quillbex.UI;

/// <summary>Makes the button on its object an on-off switch whose handle slides between two markers.</summary>
public sealed class ToggleSlide : Component
{
    const float SlideSeconds = 0.1f;

    internal SceneObject _onState = null!, _offState = null!, _handle = null!, _onPos = null!, _offPos = null!;
    bool _isSet;

    /// <summary>Hears of each tap, once the handle has arrived.</summary>
    public Action<bool>? HandleAction { get; set; }

    /// <summary>Setting it moves the handle at once and tells nobody.</summary>
    public bool IsSet
    {
        get => _isSet;
        set
        {
            _isSet = value;
            _handle.KillMotions();
            PutHandleAt(value);
            Settle();
        }
    }

    Button Button => Object.Get<Button>()!;

    protected override void OnStart() => Button.Clicked += Flip;

    void Flip()
    {
        Button.Interactable = false;
        _isSet = !_isSet;
        PutHandleAt(!_isSet);
        _handle.MoveLocalTo(PlaceOf(_isSet), SlideSeconds).OnComplete(() =>
        {
            Settle();
            HandleAction?.Invoke(_isSet);
        });
    }

    Vector3 PlaceOf(bool state) => (state ? _onPos : _offPos).LocalPosition;

    void PutHandleAt(bool state)
    {
        _handle.LocalPosition = PlaceOf(state);
        _handle.Child("on")?.IsActive = _isSet;
        _handle.Child("off")?.IsActive = !_isSet;
    }

    void Settle() => (Button.Interactable, _onState.IsActive, _offState.IsActive) = (true, _isSet, !_isSet);
}
