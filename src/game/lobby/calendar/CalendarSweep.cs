namespace Quillbex.Lobby;

/// <summary>Turns a sideways drag that begins on its object, or on anything below it, into a change of month.</summary>
public sealed class CalendarSweep : HitArea, IDragHandler
{
    const float LeastShareOfWidth = 0.1f;

    public Action? OnDragNextMonth, OnDragPrevMonth;

    void IDragHandler.DragEnded()
    {
        var leftwards = Pointer.PressPosition.X - Pointer.Position.X;
        if (!Pointer.WasCancelled && Math.Abs(leftwards) / Screen.Width >= LeastShareOfWidth)
            (leftwards > 0 ? OnDragNextMonth : OnDragPrevMonth)?.Invoke();
    }
}
