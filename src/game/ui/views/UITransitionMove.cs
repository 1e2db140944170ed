using Quillbex.Lobby;

namespace Quillbex.UI;

public enum ShowType { FromTarget, FromBottom, FromTop, FromRight, FromLeft }

public enum HideType { ToTarget, ToBottom, ToTop, ToRight, ToLeft }

/// <summary>Slides a page of the lobby in and out, and gives the tab bar back to the player when the switch is over.</summary>
public sealed class UITransitionMove : UITransition, ILayout
{
    const float ParkedScreensAbove = 3;

    public ShowType showType;
    public HideType hideType;

    internal SceneObject? _targetPos = null;
    internal float _delay = 0;
    internal bool _isHideAtShow = false;

    Vector3 _initPos;
    bool _isInited;
    float _curDurationShow;

    // How far beside its home a page that goes sideways stands, in its own widths: a resize in the middle of a slide gives it
    // its new width at once, and it goes on from the same share of it. None for a page that has not gone sideways.
    float? _aside;

    static TabSystem Bar => TabSystem.Ins!;
    float AboveTheScreen => Object.Height + Screen.Height;

    public override void Show()
    {
        if (!_isInited)
            return;
        var isInstant = Bar.CurrentTab == TabSystem.LastTab || TabSystem.LastTab == "";
        _curDurationShow = isInstant ? 0 : DurationShow;
        if (isInstant)
            Bar.Unlock();
        Object.IsActive = true;

        switch (showType)
        {
            case ShowType.FromTarget:
                ViewParent.InvokeActionOnShow();
                break;
            case ShowType.FromBottom:
                ComeVertically(-Object.SizeDelta.Y, direction: 1);
                break;
            case ShowType.FromTop:
                ComeVertically(AboveTheScreen, direction: -1);
                break;
            case ShowType.FromRight:
                ComeSideways(1);
                break;
            case ShowType.FromLeft:
                ComeSideways(-1);
                break;
        }
    }

    public override void Hide()
    {
        switch (hideType)
        {
            case HideType.ToTarget:
                _aside = null;
                Begin(() => this.MoveTo(_targetPos!.Position, DurationHide).Eased(EaseHide)
                    .OnComplete(() => Object.LocalPosition = _initPos));
                break;
            case HideType.ToTop:
                _aside = null;
                Begin(() => this.MoveLocalYTo(AboveTheScreen, DurationHide).Eased(EaseHide)
                    .OnComplete(ViewParent.InvokeActionOnHide));
                break;
            case HideType.ToRight:
                LeaveSideways(1);
                break;
            case HideType.ToLeft or HideType.ToBottom:
                LeaveSideways(-1);
                break;
        }
    }

    public override void HideWithoutAnim()
    {
        if (hideType is HideType.ToTarget or HideType.ToRight)
            return;
        Object.LocalPosition = new Vector3(Object.LocalPosition.X, ParkedScreensAbove * Screen.Height, 0);
        ViewParent.InvokeActionOnHide();
    }

    protected override void OnCreate()
    {
        (_initPos, _isInited) = (Object.LocalPosition, true);
        if (Object.Get<Tab>()?.Name != TabDefines.TabHome)
            StandAside(1);
        if (_isHideAtShow)
            Object.IsActive = false;
    }

    protected override void OnEnable() => Layout.Invalidate();

    void ILayout.Arrange()
    {
        if (_aside is { } share)
            StandAside(share);
    }

    void StandAside(float share)
    {
        _aside = share;
        Object.LocalPosition = Object.LocalPosition with { X = _initPos.X + share * Object.Width };
    }

    Motion SlideAside(float share, float seconds) => Object.Animate(() => _aside ?? 0, share, seconds, StandAside).Eased(CustomEase);

    // A slide that is still under way would fight the new one for the page.
    void Begin(Action slide)
    {
        Object.KillMotions();
        Object.After(_delay, slide);
    }

    Motion SlideHome() => this.MoveLocalTo(_initPos, _curDurationShow).Eased(EaseShow).Eased(CustomEase);

    void ComeVertically(float fromY, int direction)
    {
        _aside = null;
        Object.LocalPosition = _initPos with { Y = fromY };
        Begin(() =>
        {
            var lastY = Object.Position.Y;
            SlideHome().OnComplete(ViewParent.InvokeActionOnShow).OnUpdate(() =>
            {
                if ((Object.Position.Y - lastY) * direction <= 0)
                    ViewParent.InvokeActionOnShow();
                lastY = Object.Position.Y;
            });
        });
    }

    void ComeSideways(float fromShare)
    {
        Object.LocalPosition = _initPos;
        StandAside(fromShare);
        Log.Info($"[UITransitionMove]: {Object.Name} comes from {Object.LocalPosition}");
        Begin(() =>
        {
            ViewParent.InvokeActionOnShow();
            SlideAside(0, _curDurationShow).Eased(EaseShow);
            if (Bar.CurrentTab == TabSystem.LastTab)
                Bar.Uncover();
        });
    }

    void LeaveSideways(float toShare)
    {
        ViewParent.InvokeActionOnHide();
        Bar.ShowShadow(1, Bar.tabCurr, 0);
        Begin(() => SlideAside(toShare, DurationHide).OnComplete(() =>
        {
            // A page reads the saved records when it is enabled, so it sleeps while it is off the screen.
            Object.IsActive = false;
            Bar.Unlock();
            Bar.ShowShadow(0, Bar.tabCurr, DurationHide);
        }));
    }
}
