/*
 * Keeps one page object per screen type, tracks which is current and remembers those to go back
 * to. Register the factory first, then get a page with GetScreen and call Show, which builds a
 * view if there is none, makes the page current and calls OnShow. Update reaches the current page
 * only. Hide either switches the view off for reuse or destroys it and forgets the page. The
 * dictionary, history and current page are static and shared by all pages.
 */
using Quillbex.Foundation;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Services;

namespace Quillbex.UI;

public enum ScreenType { PortalScreen, ClassicGameScreen, TutorialGameScreen, BlockGameScreen, ScoreGameScreen, GemGameScreen }

/// <summary>A full-screen page. The page lives for the whole run; its view is built anew whenever the last one is gone.</summary>
public abstract class CScreen(string resourcePath)
{
    const float TidyUpDelay = 2;

    static readonly Dictionary<ScreenType, CScreen> screensDic = [];
    static readonly Stack<CScreen> historyStack = [];
    static CScreen? currentScreen;

    public static bool IsSkipPullBack { get; set; }
    public static bool IsInited { get; private set; }

    public ScreenType SType { get; private set; }

    /// <summary>The view, while there is one.</summary>
    public SceneObject? root { get => field.IfAlive(); private set; }

    /// <summary>
    /// Later calls return at once, so the registration happens a single time.
    /// </summary>
    public static void RegisterScreenFactory()
    {
        if (IsInited)
            return;
        IsInited = true;
        Factory<CScreen>.Register<PortalScreen>((int)ScreenType.PortalScreen);
    }

    /// <summary>The one page of that type; the arguments go to its constructor if it has to be made.</summary>
    public static CScreen GetScreen(ScreenType type, params object[] args)
    {
        // For a page that already exists the arguments are ignored.
        if (screensDic.TryGetValue(type, out var screen))
            return screen;
        screen = Factory<CScreen>.Create((int)type, args);
        screen.SType = type;
        return screensDic[type] = screen;
    }

    public static void RemoveScreen(CScreen screen) => screensDic.Remove(screen.SType);

    public static CScreen? getCurrentScreen() => currentScreen;

    public static void Update(float dt) => currentScreen?.OnUpdate(dt);

    /// <summary>Returns to the page that was pushed last.</summary>
    public static void Back()
    {
        // The flag is tested first, so a blocked Back leaves the history as it is. Showing with
        // false keeps the page being left off the stack; otherwise two pages would send Back to
        // and fro between them.
        if (!IsSkipPullBack && historyStack.TryPop(out var screen))
            screen.Show(false);
    }

    public SceneObject Show(bool pushCurrentScreen)
    {
        var view = root ?? CreateView();
        view.IsActive = true;
        // A page shown again while current is not pushed, so Back never leads from it to itself
        // that way. This must run before currentScreen is overwritten below.
        if (pushCurrentScreen && currentScreen is not null && currentScreen != this)
            historyStack.Push(currentScreen);
        currentScreen = this;
        OnShow();
        // The collection waits 2 after the page is shown and runs on the persistent scene.
        Scenes.Persistent.After(TidyUpDelay, Game.GCCollect);
        return view;
    }

    public virtual void Hide(bool isDestroy) => Hide(null, isDestroy);

    /// <summary>
    /// OnHide runs even when there is no view. Without destroyGameobject the view is only made
    /// inactive, and the next Show uses it again without OnInit.
    /// </summary>
    public void Hide(CScreen? nextScreen, bool destroyGameobject)
    {
        OnHide(nextScreen);
        if (root is not { } view)
            return;
        view.IsActive = false;
        if (!destroyGameobject)
            return;
        // Comes before Destroy, so the page can still reach its view while it releases things.
        OnRelease();
        view.Destroy();
        root = null;
        // The next GetScreen for this type makes a new page.
        RemoveScreen(this);
    }

    /// <summary>Once for each new view.</summary>
    protected abstract void OnInit();

    protected abstract void OnRelease();

    protected abstract void OnShow();

    protected abstract void OnHide(CScreen? nextScreen);

    protected abstract void OnUpdate(float dt);

    protected virtual void OnReconnect() { }

    protected virtual void OnShowAction() { }

    SceneObject CreateView()
    {
        Log.Info($"Create Screen: {resourcePath}");
        var template = ResourceManager.Instance.LoadResourceSceneObject(ResolutionResolver.Instance.resolutionPrefix + resourcePath)
            ?? throw new InvalidOperationException($"There is no template for the page '{resourcePath}'.");
        // The view is stored in root before OnInit, so that OnInit can already use it.
        var view = root = template.Instantiate(Game.uiLayer1);
        OnInit();
        return view;
    }
}
