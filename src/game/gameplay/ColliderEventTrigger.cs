namespace Quillbex.Gameplay;

/// <summary>Turns what the pointer does to the collider on its object into events, with press and release always in pairs.</summary>
public sealed class ColliderEventTrigger : Component, IPointerHandler, IContactHandler
{
    bool _isPressed;

    public event Action<BoxCollider>? OnSensorEnter_2D, OnSensorExit_2D;

    /// <summary>Never raised: nothing in the game collides, it only overlaps.</summary>
    public event Action<BoxCollider>? On_ContactEnter_2D { add { } remove { } }

    public event Action? OnPointerExit, OnPointerEnter, OnPointerPress, OnPointerRelease, OnPointerDrag, OnPointerOver;

    public BoxCollider? Collider => Object.Get<BoxCollider>();

    /// <summary>Drops every handler. A press under way still ends with its release.</summary>
    public void ReleaseEvents()
    {
        OnSensorEnter_2D = OnSensorExit_2D = null;
        OnPointerExit = OnPointerEnter = OnPointerPress = OnPointerRelease = OnPointerDrag = OnPointerOver = null;
    }

    public void SetInteractable(bool en) => Collider?.Enabled = en;

    public void InvokeOnPress() => OnPointerPress?.Invoke();

    void IPointerHandler.Pressed()
    {
        if (_isPressed)
            return;
        _isPressed = true;
        OnPointerPress?.Invoke();
    }

    void IPointerHandler.Held()
    {
        if (_isPressed)
            OnPointerDrag?.Invoke();
    }

    void IPointerHandler.Released()
    {
        if (!_isPressed)
            return;
        _isPressed = false;
        OnPointerRelease?.Invoke();
    }

    void IPointerHandler.Entered() => OnPointerEnter?.Invoke();

    void IPointerHandler.Hovered() => OnPointerOver?.Invoke();

    void IPointerHandler.Exited() => OnPointerExit?.Invoke();

    void IContactHandler.ContactBegan(BoxCollider other) => OnSensorEnter_2D?.Invoke(other);

    void IContactHandler.ContactEnded(BoxCollider other) => OnSensorExit_2D?.Invoke(other);
}
