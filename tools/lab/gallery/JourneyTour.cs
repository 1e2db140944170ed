/*
 * Pictures the journey map from locked to finished. The tours change the player's profile directly
 * instead of playing boards, then return to the lobby or run the map's own coroutine-like steps
 * before taking a picture. Most pictures go through Settle, while those of a passing effect use
 * waits of their own.
 */
using Quillbex.Lobby;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal static class JourneyTour
{
    static UserProfileData Profile => UserProfileData.Ins;

    [Tour]
    static void Locked(Player player)
    {
        player.LaunchToLobby();
        player.OpenTab(TabDefines.TabJourney);
        Settle(player, "journey-locked");
        player.Map.scrollRect.NormalizedPosition = 1;
        Settle(player, "journey-locked-engine");
        player.Press("Awards");
        Settle(player, "journey-locked-awards");
    }

    [Tour]
    static void FirstBadge(Player player)
    {
        player.LaunchToLobby();
        // The unlocking is written straight into the profile, and the return to the lobby comes
        // after it so that the picture shows the new state.
        Profile.isUnlockJourney = true;
        Profile.SetHasNewJourneyEvent();
        player.ReturnToLobby();
        Settle(player, "journey-unlocked");
        player.Press("playButton");
        Settle(player, "journey-first-level");
        player.Press("Awards");
        Settle(player, "journey-no-awards");
        for (var level = 0; level < 3; level++)
            Profile.WinJourney();
        Profile.ClickToCollectBadge = false;
        Profile.MarkDirty();
        player.ReturnToLobby();
        player.Map.PlayEffectScrollToCurrentLevel(0, null, isScrollToBadge: true);
        player.PresentBadge();
        player.Picture("journey-badge");
        player.Press("_tapArea");
        // This wait ends while the badge is in flight. The next ones add 3 seconds and Settle's
        // one, by which time it has landed.
        player.Wait(1.9);
        player.Picture("journey-badge-flight");
        player.Wait(3);
        Settle(player, "journey-badge-collected");
    }

    [Tour]
    static void ToTheEnd(Player player)
    {
        player.LaunchToJourney(level: 11);
        var popUp = DialogManager.Instance.GetDialog<DialogJourneyCompleted>(DialogType.JourneyCompleted);
        // Needs the level data of a map that is already loaded, hence the launch to the journey
        // first.
        popUp.ManualSetup(player.Map.JourneyLevelData!);
        popUp.Show(true);
        Settle(player, "journey-completed");
        player.Press("Continue");
        player.Map.Run(player.Map.CompleteJourney());
        player.Wait(2.8);
        player.Picture("journey-ribbon");
        // Each round pictures the journey that the previous CompleteJourney unlocked: the call
        // above the loop leads to the seaside, the first round's last line to the mountains, and
        // the second round's to the end of all journeys.
        foreach (var name in (string[])["seaside", "mountains"])
        {
            player.WaitUntil(() => Profile.unlockJourneyShowed);
            Settle(player, $"journey-{name}-unlocked");
            player.Press("exitButton");
            player.Wait(2);
            // Stops with level 6 next to play, so the map is pictured partly done. The later loop
            // goes on until the level to play is one past the count, such as 13 for 12 levels.
            while (Profile.journeyLevelToPlay < 6)
                Profile.WinJourney();
            player.ReturnToLobby();
            player.Wait(60);
            player.Picture($"journey-{name}");
            while (Profile.journeyLevelToPlay <= player.Map.JourneyLevels.Count)
                Profile.WinJourney();
            player.Map.Run(player.Map.CompleteJourney());
        }
        player.WaitUntil(() => Profile.allJourneysCompleted);
        Settle(player, "journey-awards");
        player.Press("Map");
        Settle(player, "journey-all-over");
    }

    /// <summary>
    /// Waits a second before the picture, so that movement started by the step before has time to
    /// end.
    /// </summary>
    static void Settle(Player player, string picture)
    {
        player.Wait(1);
        player.Picture(picture);
    }
}
