/*
 * Adds the journey's rules to the player's profile, and fills the obstacle table from the current
 * journey. WinJourney moves the progress on and saves it, and the finish check tells whether
 * anything is left to travel.
 */
using Quillbex.Persistence;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>What the lower layers can only do with the list of journeys at hand.</summary>
public static class JourneyExtensions
{
    extension(UserProfileData profile)
    {
        /// <summary>Unlocked, and with a journey left to travel.</summary>
        public bool IsJourneyOpen => profile is { isUnlockJourney: true, allJourneysCompleted: false };

        public void WinJourney()
        {
            // The badge is looked up before the level goes up, because GetCurJourneyPlayed reads
            // journeyLevelToPlay. Once that number passes the last level, isLevelUpJourney is
            // false.
            var journey = Journey.Shipped.Current;
            if (journey?.GetCurJourneyPlayed() is { hasBadge: true })
                profile.CollectBadge();
            profile.journeyLevelToPlay = Counts.Plus(profile.journeyLevelToPlay);
            profile.isLevelUpJourney = journey?.IsLastLevel(profile.journeyLevelToPlay) == false;
            profile.Save();
        }

        public void SetHasNewJourneyEvent()
        {
            profile.HasNewJourneyEvent |= !profile.IsFinishAllJourneyCollection();
            profile.MarkDirty();
        }

        // With no current journey the comparison is null != false, which is true, so that counts
        // as finished.
        public bool IsFinishAllJourneyCollection() =>
            !Journey.Shipped.HasNext && Journey.Shipped.Current?.IsLastLevel(profile.journeyLevelToPlay) != false;
    }

    public static void InitObstacleSprites(this SpriteRef table) => table._sprites = [.. Journey.Shipped.Current?.obstacleSet ?? []];
}
