namespace Quillbex.DevTools;

/// <summary>Keeps its object, and the developer interface under it, hidden.</summary>
public sealed class CheatEnable : Component
{
    protected override void OnCreate() => Object.IsActive = false;
}
