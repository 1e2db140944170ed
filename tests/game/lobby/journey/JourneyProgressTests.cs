/*
 * Follows a journey from a won level through badges, completion and the pop-up that opens the next
 * one. The tests change the saved Profile directly, then return to the lobby or call the map, and
 * let simulated time run until the map has caught up. Two of them play two runs on one data
 * folder, so the second run starts from what the first had saved. Looks and IsCentred come from
 * JourneyMapTests, and WinTheFirstBadge sets the scene for the badge tests.
 */
using Quillbex.Lobby;
using Quillbex.UI;
using Tolva;
using static Quillbex.Tests.Lobby.JourneyMapTests;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.Lobby;

public class JourneyProgressTests
{
    const string PopUp = "dialog_unlock_journey";

    static UserProfileData Profile => UserProfileData.Ins;

    [Fact]
    public void A_traveller_goes_from_the_first_level_to_the_end_of_all_journeys()
    {
        // Both runs share this folder, and it is removed only after the second has ended.
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            player.LaunchToJourney();
            Profile.WinJourney();
            player.ReturnToLobby();
            Assert.False(player.Map.playButton.Interactable);
            // WaitUntil gives back the seconds that passed. Play stays blocked while the map moves
            // on to the next level, which must take between 1.1 and 1.3 seconds.
            Assert.InRange(player.WaitUntil(() => player.Map.playButton.Interactable), 1.1, 1.3);
            Assert.Equal(("+1 >2 (3) 4 5 (6) 7 8 9 (10)", false), (Looks(player), Profile.isLevelUpJourney));

            (string Title, string Button, string Looks)[] onward =
            [
                ("Seaside Express", "exitButton", ">1 2 (3) 4 5 (6) 7 8 (9)"),
                ("Starlight Pass", "playButton", ">1 2 (3) 4 5 (6) 7 8 (9) 10 (11)"),
            ];
            // One round leaves the pop-up by its exit and the other by its play button; both must
            // end on the new journey's first level, scrolled to the start.
            foreach (var (title, button, looks) in onward)
            {
                Complete(player);
                player.WaitUntil(() => player.Sees(PopUp) && player.Sees(title));
                player.Press(button);
                // The next journey is completed after this wait, because a move that follows too
                // soon on the last one can be ignored.
                player.Wait(60);
                Assert.Equal((looks, 0, false), (Looks(player), player.Map.scrollRect.Offset, Profile.unlockJourneyShowed));
                Assert.True(player.CanPress("Play") && player.CanPress("Awards") && player.Map.timeRemain.IsLive);
            }

            Complete(player);
            player.WaitUntil(() => Profile.allJourneysCompleted);
            // Complete ends on the awards, so the map has to be brought back before its looks are
            // read.
            player.Press("Map");
            player.Wait(1);
            Assert.Equal(("~ ~", false, false), (Looks(player), Profile.isUnlockJourney, player.Sees(PopUp)));
        });
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            player.OpenTab("Journey");
            // Each finished journey has left one award with its number of badges; the third has
            // four, on levels 3, 6, 9 and 11.
            Assert.Equal([(0, 3), (1, 3), (2, 4)], Profile.awardsInfo!.Select(award => (award.journeyIndex, award.numberOfBadges)));
            Assert.Equal(("~", true, false), (Looks(player), player.Sees("End of the Line"), player.Sees("Play")));
        });

        static void Complete(Player player)
        {
            // Wins are booked straight into the profile until the level to play is past the end,
            // which is 11 for a journey of ten levels.
            while (Profile.journeyLevelToPlay <= player.Map.JourneyLevels.Count)
                Profile.WinJourney();
            // The last win leaves no level-up pending, and only the journey with index 2 finishes
            // the collection.
            Assert.Equal((false, Profile.currentJourneyEvent == 2),
                (Profile.isLevelUpJourney, Profile.IsFinishAllJourneyCollection()));
            // The completion is run on the map itself, without a return to the lobby. After 2.8
            // seconds the ribbon is at full size, and a second later the awards have slid into
            // place.
            player.Map.Run(player.Map.CompleteJourney());
            player.Wait(2.8);
            Assert.Equal((true, 1), (player.Map._journeyEndRibbon!.activeRibbon(), player.Map._journeyEndRibbon.Object.Scale));
            player.Wait(1);
            Assert.True(IsCentred(player.Map.journeyAwardsTab));
        }
    }

    [Fact]
    public void A_badge_waits_for_its_tap_and_holds_the_bar_until_it_has_landed() => Player.Play(player =>
    {
        WinTheFirstBadge(player);
        // Five seconds without a tap must change nothing: slot 3 and level 4 are both marked as
        // current, and Play stays blocked.
        player.Wait(5);
        Assert.Equal(("+1 +2 >(3) >4 5 (6) 7 8 9 (10)", false), (Looks(player), player.Map.playButton.Interactable));
        Fly(3);
        Assert.Equal("+1 +2 B >4 5 (6) 7 8 9 (10)", Looks(player));
        Assert.True(IsCentred(player.Map.GetJourneyNodeByLevel(4)!) && player.CanPress("Play"));

        // The second badge is won without leaving the lobby, so the same map has to present and
        // fly a badge twice.
        for (var level = 4; level <= 6; level++)
            Profile.WinJourney();
        Fly(6);

        void Fly(int level)
        {
            var map = player.Map;
            player.PresentBadge();
            player.Press("_tapArea");
            player.WaitUntil(() => map.IsMovingBadge);
            player.Wait(0.5);
            // Changing tabs is blocked while the badge flies and only opens again once it has
            // landed and been hidden.
            Assert.Equal((true, false), (map._badge.IsLive, player.CanPress("tab_Home")));
            player.WaitUntil(() => !map.IsMovingBadge);
            var slot = Player.PointOf(map.GetJourneyNodeByLevel(level)!.imgBadge);
            // The flying badge must end within 30 of the slot's centre, or the badge that takes
            // its place would seem to jump.
            Assert.InRange(Vector2.Distance(Player.PointOf(map._badge), slot), 0, 30);
            player.Wait(1.5);
            Assert.Equal((false, true), (map._badge.IsLive, player.CanPress("tab_Home")));
        }
    });

    [Fact]
    public void A_badge_left_in_flight_is_in_its_slot_at_the_next_launch()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            WinTheFirstBadge(player);
            player.PresentBadge();
            player.Press("_tapArea");
            // The run stops as soon as the badge is moving, before it can reach its slot.
            player.WaitUntil(() => player.Map.IsMovingBadge);
        });
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            // This flag is how the second run knows of the flight that was cut off. Opening the
            // journey fills the slot and clears the flag, so it is not handled twice.
            Assert.True(Profile.checkExitJourneyBadge);
            player.OpenTab("Journey");
            player.Wait(1.5);
            Assert.Equal(("+1 +2 B >4 5 (6) 7 8 9 (10)", true), (Looks(player), player.CanPress("Play")));
            Assert.False(Profile.checkExitJourneyBadge || Profile.checkExitOnCompleteJourney || Profile.isLevelUpJourney);
        });
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_completed_journey_that_was_left_or_ran_out_gives_way_to_the_next(bool wasLeft, bool ranOut) => Player.Play(player =>
    {
        // Level 11 is one past the ten levels of this journey, so all of it has been won.
        player.LaunchToJourney(level: 11);
        (Profile.completedJourney, Profile.checkExitOnCompleteJourney, Profile.journeyTimeout) = (true, wasLeft, ranOut);
        Profile.MarkDirty();
        player.ReturnToLobby();
        player.Press("playButton");
        player.Wait(2);
        // All three rows expect the same end: whichever flag was saved, the player lands on the
        // next journey, able to play.
        Assert.Equal((1, ">1 2 (3) 4 5 (6) 7 8 (9)", true), (Profile.currentJourneyEvent, Looks(player), player.CanPress("Play")));
    });

    [Theory]
    [InlineData(false, 0, "+1 >2 (3)")]
    [InlineData(true, 1, ">1 2 (3)")]
    public void A_run_that_begins_on_the_map_catches_up_with_the_last_one(bool isComplete, int journey, string looks) =>
        Player.Play(player =>
        {
            // Set before the launch, so the lobby opens on the journey at once and the map has to
            // catch up without a tab press. The profile holds either a pending level-up or a
            // completed journey that ran out, not both.
            TabSystem.LastTab = "Journey";
            (Profile.isUnlockJourney, Profile.journeyLevelToPlay) = (true, 2);
            (Profile.isLevelUpJourney, Profile.completedJourney, Profile.journeyTimeout) = (!isComplete, isComplete, isComplete);
            Profile.MarkDirty();
            player.LaunchToLobby();
            player.Wait(2);
            Assert.StartsWith(looks, Looks(player));
            Assert.Equal((journey, false, isComplete), (Profile.currentJourneyEvent, Profile.isLevelUpJourney, player.Sees(PopUp)));
        });

    /// <summary>
    /// The first call leads to journey 1. A second call after 0.5 or 61 seconds goes on to journey
    /// 2, while one after 5 seconds is ignored and leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2)]
    [InlineData(5, 1)]
    [InlineData(61, 2)]
    public void A_second_unlock_within_a_minute_is_ignored(double seconds, int journey) => Player.Play(player =>
    {
        player.LaunchToJourney();
        player.Map.MoveToNextJourney();
        player.Wait(seconds);
        player.Map.MoveToNextJourney();
        Assert.Equal(journey, Profile.currentJourneyEvent);
    });

    [Fact]
    public void The_lobby_announces_an_unlocked_journey_once_and_its_pop_up_forgets_its_handlers() => Player.Play(player =>
    {
        player.LaunchToLobby();
        Profile.isUnlockJourney = true;
        Profile.SetHasNewJourneyEvent();
        player.ReturnToLobby();
        player.WaitUntil(() => player.Sees("Meadow Line"));
        var (popUp, hides) = (DialogManager.Instance.GetDialog<DialogUnlockJourney>(DialogType.UnlockJourney), 0);
        // Added while the pop-up is showing, so the count tells whether the handler is still
        // attached when the pop-up is shown again.
        popUp.OnHide += () => hides++;
        player.Press("playButton");
        player.Wait(1);
        Assert.Equal(("Journey", false, 1), (TabSystem.LastTab, player.Sees(PopUp), hides));

        player.OpenTab("Home");
        // Shown a second time by hand. The handlers went with the first hiding, so play no longer
        // opens the journey and the count stays at 1.
        popUp.Show(true);
        player.Press("playButton");
        player.Press("exitButton");
        player.Wait(1);
        Assert.Equal(("Home", 1), (TabSystem.LastTab, hides));
        player.ReturnToLobby();
        player.Wait(1);
        // The announcement has been used up, so a further return to the lobby brings no pop-up.
        Assert.False(player.Sees(PopUp));
    });

    /// <summary>
    /// An index past the last journey gives a shuttered map, and a level far past the end gives a
    /// map with everything won.
    /// </summary>
    [Theory]
    [InlineData(7, 1, "~")]
    [InlineData(0, 99, "+1 +2 B +4 +5 B +7 +8 +9 B")]
    public void A_saved_place_beyond_the_journeys_still_gives_a_map(int journey, int level, string looks) => Player.Play(player =>
    {
        player.LaunchToLobby();
        (Profile.currentJourneyEvent, Profile.journeyLevelToPlay) = (journey, level);
        // The pending level-up makes the map try to move on from the impossible place as well as
        // draw it.
        Profile.isUnlockJourney = Profile.isLevelUpJourney = true;
        Profile.MarkDirty();
        player.ReturnToLobby();
        player.Wait(2);
        Assert.Equal(looks, Looks(player));
    });

    /// <summary>
    /// Leaves the player in the lobby with the badge of level 3 won but not collected. The collect
    /// flag is cleared before the win, so the badge waits for its tap.
    /// </summary>
    static void WinTheFirstBadge(Player player)
    {
        player.LaunchToJourney(level: 3);
        Profile.ClickToCollectBadge = false;
        Profile.WinJourney();
        player.ReturnToLobby();
    }
}
