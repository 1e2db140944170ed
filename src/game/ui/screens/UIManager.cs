/*
 * Builds panels on demand and caches them by exact class, so Show and GetUI may create a panel
 * while Hide and IsShowed only look at one that is already alive. OnCreate fills the lookup in
 * UIAssets, so _uiAssets has to be set before it runs.
 */
namespace Quillbex.UI;

/// <summary>Keeps one panel of each class for its scene, made when it is first asked for.</summary>
public sealed class UIManager : Component
{
    internal UIAssets? _uiAssets;

    readonly Dictionary<Type, GameUI> _activedUIs = [];

    public T? Show<T>() where T : GameUI
    {
        var panel = GetUI<T>();
        panel?.Show();
        return panel;
    }

    public T? GetUI<T>() where T : GameUI
    {
        if (Living<T>() is { } living)
            return living;
        if (_uiAssets is null)
            Log.Error("[CORE] Check to create UIAssets");
        if (_uiAssets?.GetUI<T>()?.Instantiate(this).Get<T>() is not { } panel)
            return null;
        _activedUIs[typeof(T)] = panel;
        return panel;
    }

    public T? Hide<T>() where T : GameUI
    {
        var panel = Living<T>();
        panel?.Hide();
        return panel;
    }

    public bool IsShowed<T>() where T : GameUI => Living<T>()?.IsShowed() ?? false;

    protected override void OnCreate()
    {
        if (_uiAssets is null)
            Log.Error("[CORE] Init UI Asset");
        _uiAssets?.Init();
    }

    T? Living<T>() where T : GameUI
    {
        if (_activedUIs.TryGetValue(typeof(T), out var panel) && panel.IsAlive())
            return (T)panel;
        // Either nothing was stored or the stored panel is no longer alive, so a dead entry goes
        // and the next GetUI builds anew.
        _activedUIs.Remove(typeof(T));
        return null;
    }
}
