/*
 * Slides two pages past each other: Turn moves the start group aside and the trophy group to the
 * centre, or back, and ShowControls matches the buttons and page markers to the page. Init lays
 * out the first page over a clear backdrop. Show does not darken that backdrop, so the caller has
 * to run EnableAnim as well.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>Explains the daily challenge on two pages: the days, then the trophy.</summary>
public sealed class DialogDailyTutorial : BaseDialog
{
    /// <summary>How far to its side, in the world, a page waits while the other is read.</summary>
    internal const float AsideX = 15.5f;

    const float SlideSeconds = 0.5f, DarkenSeconds = 0.5f, Darkness = 0.98f;

    internal SceneObject _startGroup = null!, _trophyGroup = null!, _dialogDaily = null!;
    internal Button _btnOK = null!, _btnContinue = null!, _page1 = null!, _page2 = null!;

    /// <summary>The marker of the other page, then that of the current one.</summary>
    internal Sprite[] _toggleSprites = [];

    internal Image _darkAnim = null!;

    public override void Init()
    {
        base.Init();
        _darkAnim.Alpha = 0;
        _trophyGroup.Position = _trophyGroup.Position with { X = AsideX };
        ShowControls(isOnTrophyPage: false);
    }

    public override void Show(bool animation)
    {
        Tween.NextFrame(static () => FirebaseAnalyticsController.LogEvent(TrackingDefines.DC_TUTORIAL_POPUP));
        SoundManager.Popup();
        base.Show(animation);
    }

    public void EnableAnim() => _darkAnim.FadeTo(Darkness, DarkenSeconds);

    public void PlayBtnContinue()
    {
        FirebaseAnalyticsController.LogEvent(TrackingDefines.DC_TUTORIAL_CONTINUE);
        Turn(toTrophyPage: true);
    }

    public void PreviousPage1() => Turn(toTrophyPage: false);

    public void PlayBtnOK()
    {
        FirebaseAnalyticsController.LogEvent(TrackingDefines.DC_TUTORIAL_FINISH);
        // Show does not reset the pages, so the turn back to the first one is started here. It
        // also makes the click sound.
        PreviousPage1();
        _dialogDaily.IsActive = false;
        // The fade from EnableAnim may still be running, and would raise the alpha again after it
        // is set to 0.
        _darkAnim.KillMotions();
        _darkAnim.Alpha = 0;
    }

    public void SetFalsePage1() => _page1.Interactable = false;

    public void SetFalsePage2() => _page2.Interactable = false;

    public void SetFalseContinue() => _btnContinue.Interactable = false;

    public void SetFalseOk() => _btnOK.Interactable = false;

    static void Slide(SceneObject page, float x)
    {
        // A second turn can come within the 0.5 seconds of the first, and two motions would then
        // pull X to different places.
        page.KillMotions();
        page.MoveXTo(x, SlideSeconds);
    }

    void Turn(bool toTrophyPage)
    {
        SoundManager.Click();
        Slide(_startGroup, toTrophyPage ? -AsideX : 0);
        Slide(_trophyGroup, toTrophyPage ? 0 : AsideX);
        ShowControls(toTrophyPage);
    }

    void ShowControls(bool isOnTrophyPage)
    {
        Mark(_page1, isCurrent: !isOnTrophyPage);
        Mark(_page2, isCurrent: isOnTrophyPage);
        _btnOK.Object.IsActive = _btnOK.Interactable = isOnTrophyPage;
        _btnContinue.Object.IsActive = _btnContinue.Interactable = !isOnTrophyPage;
    }

    /// <summary>
    /// The current page's marker takes sprite 1 and cannot be pressed; the other takes sprite 0 and
    /// can. Init already comes through here, so _toggleSprites needs its two entries before that.
    /// </summary>
    void Mark(Button marker, bool isCurrent) =>
        (marker.Object.Get<Image>()!.Sprite, marker.Interactable) = (_toggleSprites[isCurrent ? 1 : 0], !isCurrent);
}
