namespace Quillbex.Platform;

/// <summary>A component that hears what the pointer does to the <see cref="HitArea"/> on its object.</summary>
public interface IPointerHandler
{
    void Pressed() { }

    /// <summary>Every frame while a press that began here lasts, wherever the pointer is.</summary>
    void Held() { }

    /// <summary>Follows every press, wherever it ends. <see cref="Pointer.WasCancelled"/> tells whether the player let go.</summary>
    void Released() { }

    /// <summary>After <see cref="Released"/>, when the press ended where it began.</summary>
    void Clicked() { }

    void Entered() { }

    /// <summary>Every frame while the pointer is over the area.</summary>
    void Hovered() { }

    void Exited() { }
}

/// <summary>A component that takes over a press on or below its object once the pointer has moved a little.</summary>
public interface IDragHandler
{
    void DragBegan() { }

    void Dragged() { }

    void DragEnded() { }
}

/// <summary>A component that hears the wheel while the pointer is on or below its object.</summary>
public interface IWheelHandler
{
    /// <summary>Notches to the right and away from the user.</summary>
    void Wheeled(Vector2 notches);
}

/// <summary>The topmost of these under the pointer gets it. On its own, one just keeps presses from what lies beneath.</summary>
public class HitArea : Component
{
    /// <summary>How far beyond the object's rectangle it reaches.</summary>
    public float Reach { get; set; }

    /// <summary>Whether a press here does something, so that the mouse should turn into a hand.</summary>
    public virtual bool InvitesPress
    {
        get
        {
            foreach (var component in Object.ComponentSpan)
            {
                if (component is IPointerHandler and not HitArea && component.IsLive)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The area in the object's space.</summary>
    public Rect Area => Object.Rect.Grown(Reach);
}
