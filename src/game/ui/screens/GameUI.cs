namespace Quillbex.UI;

/// <summary>A panel of a scene's interface, which the <see cref="UIManager"/> makes and finds by its class.</summary>
public class GameUI : Component
{
    public virtual void Show() => Object.IsActive = true;

    public virtual void Hide() => Object.IsActive = false;

    public virtual bool IsShowed() => Object.IsActive;
}

/// <summary>The starting point for a new panel.</summary>
public sealed class UITemplate : GameUI;
