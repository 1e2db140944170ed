using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The lobby as a page of the game: it chooses the tab to open on and leads to the board.</summary>
public sealed class PortalScreen() : CScreen(ResourcePath)
{
    internal const string ResourcePath = "screens/portal_screen";

    const float SecondsBeforeJourneyNews = 0.1f, SecondsBeforeResumeAds = 2;

    PortalScreenObject _obj = null!;

    public PortalScreenObject ScreenObject => _obj;

    /// <summary>A journey level has no board of its own, so the Classic game starts or goes on.</summary>
    public void OnEnterGame()
    {
        GameController.Instance.EnterClassic();
        Scenes.Load(Defines.SCENE_GAMEPLAY);
    }

    protected override void OnInit()
    {
        _obj = root!.Get<PortalScreenObject>()!;
        _obj.OnEnterGame += OnEnterGame;
    }

    protected override void OnShow()
    {
        if (Defines.IsFirstGetIntoLobby || UserProfileData.Ins is { isLevelUpJourney: false, completedJourney: false })
            OpenOnLastTab();
        else
            OpenOnJourney();
        AdsManager.HideBanner();
    }

    protected override void OnHide(CScreen? nextScreen) { }

    protected override void OnRelease() { }

    protected override void OnUpdate(float dt) { }

    void OpenOnLastTab()
    {
        if (TabSystem.LastTab == "")
        {
            _obj.ShowTab(TabDefines.TabHome);
            _obj.GetTab(TabDefines.TabDaily)!.Object.IsActive = true;
        }
        else
        {
            _obj.ShowTab(TabSystem.LastTab);
        }
        Defines.IsFirstGetIntoLobby = false;
        _obj.After(SecondsBeforeJourneyNews, JourneyController.Ins!.CheckForNewJourney);
        Scenes.Persistent.After(SecondsBeforeResumeAds, () => SplashAdCallback.IsEnable = true);
    }

    void OpenOnJourney()
    {
        _obj.ShowTab(TabDefines.TabJourney);
        JourneyController.Ins!.FollowWin();
    }
}
