using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The footer's tab bar.</summary>
public sealed partial class TabSystem : Component
{
    const float BounceHeight = -0.35f, BounceSeconds = 0.222f, UncoverSeconds = 0.3f;

    /// <summary>The tab that was shown last in this run, which the next lobby opens on.</summary>
    public static string LastTab = "";

    /// <summary>In the footer's order, which decides the way the pages slide.</summary>
    public readonly List<Tab> TabList = [];

    public Tab? tabCurr;

    internal SceneObject _footer = null!;
    internal Image imgFade = null!;

    bool _isEnableTouch = true;
    Motion? footerBounceAnim;

    public static TabSystem? Ins { get => field.IfAlive(); private set; }

    /// <summary>The tab that is shown, or on its way in.</summary>
    public string CurrentTab { get; private set; } = "";

    public bool inTransition { get; private set; }

    public Tab? FindTabWithName(string s) => TabList.Find(tab => tab.Name == s);

    public bool IsInAction(Tab? tabToShow) => inTransition || tabToShow == tabCurr;

    public void SetTabsEnable(bool b) => TabList.ForEach(tab => tab.btn.Enabled = b);

    public void SetEnableTouch(bool isEnable)
    {
        _isEnableTouch = isEnable;
        TabList.ForEach(tab => tab.btn.Interactable = isEnable);
    }

    public void ShowShadow(float fade, Tab? tab, float duration)
    {
        var shadow = tab?._shadow.Get<Image>();
        shadow?.KillMotions();
        shadow?.FadeTo(fade, duration);
    }

    public void BounceFooter()
    {
        footerBounceAnim?.Kill();
        footerBounceAnim = FooterBounce().Play();
    }

    /// <summary>A dip of the footer, for the caller to play.</summary>
    public Motion FooterBounce()
    {
        var rest = _footer.Position;
        return _footer.JumpTo(rest, BounceHeight, jumps: 1, BounceSeconds).OnKill(() => _footer.Position = rest).Paused();
    }

    public IEnumerable<Wait> IEShowTab(Tab tab, bool b)
    {
        yield return Wait.Frame;
        if (b)
        {
            Show(tab);
            yield break;
        }
        tab.Object.IsActive = true;
        tab.Hide(animated: false, null);
    }

    /// <summary>Ends a switch.</summary>
    internal void Unlock()
    {
        inTransition = false;
        SetTabsEnable(true);
    }

    /// <summary>Fades the lobby in from under its cover.</summary>
    internal void Uncover()
    {
        if (imgFade.Object.IsActive)
            imgFade.FadeTo(0, UncoverSeconds).OnComplete(() => imgFade.Hidden());
    }

    protected override void OnCreate()
    {
        if (Ins is null)
            Ins = this;
        else
            Object.Destroy();

        foreach (var tab in TabList)
        {
            tab.btn.Clicked += () => OnTap(tab);
            tab.Hide(animated: false, () => tab.Hidden());
        }
    }

    void OnTap(Tab tab)
    {
        // With no current tab, the one that the lobby opens on has yet to appear.
        if (inTransition || !_isEnableTouch || tabCurr is null)
            return;
        Show(tab);
        var eventName = tab.Name switch
        {
            TabDefines.TabJourney => TrackingDefines.JOURNEY_BUTTON,
            TabDefines.TabStatistic => TrackingDefines.STATISTICS_BUTTON,
            TabDefines.TabHome => TrackingDefines.HOME_BUTTON,
            _ => null,
        };
        if (eventName is not null)
            FirebaseAnalyticsController.LogEvent(eventName);
        EventDispatch.Ins?.Dispatch(null, LobbyScopes.MoveUpTimeRemain);
    }
}
