/*
 * Handles what belongs to the lobby as a whole: changing tabs through TabSystem, starting play,
 * and opening the settings, the daily how-to and the Classic dialog. OnCreate hooks handlers to
 * the buttons that are in the lists by then, so a button added later gets none. Requests to play
 * end in the OnEnterGame event, which PortalScreen answers by loading the board.
 */
using Quillbex.Foundation;
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

/// <summary>The root of the lobby, with the buttons that belong to no single page.</summary>
public sealed class PortalScreenObject : GameUI
{
    const float HowToStartY = -50, HowToRiseSeconds = 0.5f;

    internal readonly List<Button> _btnSetting = [];
    internal readonly List<Button> showMenuDaily = [];
    internal TabSystem _tab = null!;
    internal Button playJourney = null!;
    internal Button journeyBtn = null!;

    public event Action? OnEnterGame;

    /// <summary>
    /// Read through IfAlive, so that a lobby that is gone no longer counts and the next one can
    /// register in OnCreate.
    /// </summary>
    public static PortalScreenObject? Ins { get => field.IfAlive(); private set; }

    public Tab? GetTab(string name) => _tab.FindTabWithName(name);

    public string CurrentTab() => _tab.CurrentTab;

    public void ShowTab(string name) => ShowTab(GetTab(name));

    public void ShowTab(Tab? tab)
    {
        // Sent before the tab is asked to change, and also when TabSystem.Show then turns the
        // request down, as it does for null or during a switch.
        EventDispatch.Ins?.Dispatch(null, LobbyScopes.KillSeq);
        _tab.Show(tab);
    }

    public void PlayGame() => OnEnterGame?.Invoke();

    public void OnClick_NewGame(bool isShowAdsInter)
    {
        if (!isShowAdsInter)
        {
            PlayGame();
            return;
        }
        // With an ad, play starts only in the callback, so the board is not loaded until
        // ShowInters calls back.
        GameUtils.ShowInters(() =>
        {
            AdsManager.IsInterruptToShowAds = false;
            PlayGame();
        }, "Classic", isShowWaiting: true);
    }

    public void OnClick_BtnPlayJourney()
    {
        TrackingUtils.StartJourney();
        UserProfileData.Ins.currentJourneyLevel = JourneyController.Ins!.GetJourneyNodeByLevel(UserProfileData.Ins.journeyLevelToPlay);
        OnClick_NewGame(true);
    }

    public void OnClick_BtnTutorialDaily()
    {
        var howTo = DialogManager.Instance.GetDialog<DialogDailyTutorial>(DialogType.DailyTutorial);
        // The dialog starts 50 below its place and rises for half a second. EnableAnim darkens the
        // backdrop only once it has arrived.
        howTo.Object.Position = new Vector3(0, HowToStartY, 0);
        howTo.Show(false);
        howTo.MoveYTo(0, HowToRiseSeconds).OnComplete(howTo.EnableAnim);
    }

    public void UpdateDisplay() { }

    protected override void OnCreate()
    {
        if (Ins is null)
            Ins = this;
        else
            Object.Destroy();

        showMenuDaily.ForEach(button => button.Clicked += ExplainDailyOnce);
        _btnSetting.ForEach(button => button.Clicked += OpenSettings);
        playJourney.Clicked += SoundManager.Click;
        playJourney.Clicked += OnClick_BtnPlayJourney;
        journeyBtn.Clicked += () =>
        {
            FirebaseAnalyticsController.LogEvent(TrackingDefines.JOURNEY_BUTTON);
            ShowTab(TabDefines.TabJourney);
        };

        // After an endless game, flows 1 and 2 open the Classic dialog at once. Flow 0 does not,
        // as its home page already puts the Classic buttons first. The flag is cleared in either
        // case, so it counts for one lobby only.
        if (Defines.IsFromEndless && GameConfig.GetFlowMainMenu() is 1 or 2)
            DialogManager.Instance.ShowDialog(DialogType.PlayClassic);
        Defines.IsFromEndless = false;
    }

    void ExplainDailyOnce()
    {
        var profile = UserProfileData.Ins;
        // The same button also changes tabs through TabSystem, which sets inTransition. A tap that
        // finds a switch under way leaves the profile's flag unset, so the how-to can still come
        // at a later tap.
        if (profile.dailyTutorialPanel || _tab.inTransition)
            return;
        SoundManager.Click();
        profile.dailyTutorialPanel = true;
        profile.MarkDirty();
        OnClick_BtnTutorialDaily();
    }

    void OpenSettings()
    {
        SoundManager.Click();
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.SETTINGS_ENTRY, new TolvaParameter("location", CurrentTab() switch
        {
            TabDefines.TabJourney => "journey",
            TabDefines.TabDaily => "dc",
            TabDefines.TabStatistic => "statistics",
            TabDefines.TabHome => TabHome.Location,
            _ => "",
        }));
        DialogManager.Instance.ShowDialog(DialogType.Setting);
    }
}

/// <summary>Knows the lobby's footer.</summary>
public sealed class UIMainMenu : Component
{
    internal SceneObject _holderFooter = null!;
}

/// <summary>Marks the root of a Classic page.</summary>
public sealed class ClassicGameScreenObject : Component;
