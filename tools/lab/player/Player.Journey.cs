using Quillbex.Lobby;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    public JourneyController Map => JourneyController.Ins ?? throw new PlayException($"There is no map. {Describe()}");

    /// <summary>Opens the game on the unlocked map, as someone who has come to that level of that journey.</summary>
    public void LaunchToJourney(int journey = 0, int level = 1)
    {
        LaunchToLobby();
        var profile = UserProfileData.Ins;
        (profile.isUnlockJourney, profile.currentJourneyEvent) = (true, journey);
        while (profile.journeyLevelToPlay < level)
            profile.WinJourney();
        profile.isLevelUpJourney = false;
        profile.MarkDirty();
        OpenTab(TabDefines.TabJourney);
        Wait(1);
    }

    /// <summary>Loads the lobby afresh, as coming back from a board does.</summary>
    public void ReturnToLobby()
    {
        var old = TabSystem.Ins;
        Scenes.Load(SceneLoader.PathOf(SceneId.Main));
        WaitUntil(() => TabSystem.Ins is { tabCurr: not null, inTransition: false } bar && bar != old, what: "a new lobby");
    }

    /// <summary>Shows the badge of the level won last, and waits until it asks to be tapped.</summary>
    public DialogCollectBadge PresentBadge()
    {
        var popUp = DialogManager.Instance.GetDialog<DialogCollectBadge>(DialogType.CollectBadge);
        popUp.ManualSetup(Map.JourneyLevelData!.GetLastJourneyPlayed()!);
        popUp.Show(true);
        Wait(1.5);
        return popUp;
    }
}
