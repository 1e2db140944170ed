/*
 * Sends the start and end events of a journey level. The numbers are read from UserProfileData
 * during the call, so call these methods before the profile moves on to another level.
 */
using Quillbex.Persistence;
using Tolva;

namespace Quillbex.Services;

/// <summary>The analytics events of the journey's levels.</summary>
public static class TrackingUtils
{
    /// <summary>
    /// A stored 0 is reported as 1, whereas the level below goes out as stored.
    /// </summary>
    static TolvaParameter JourneyNumber => new("level_mode", UserProfileData.Ins.currentJourneyEvent + 1);
    static TolvaParameter LevelNumber => new("level", UserProfileData.Ins.journeyLevelToPlay);

    public static void StartJourney() =>
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.LEVEL_START, JourneyNumber, LevelNumber);

    public static void WinJourney() => EndJourney(bool.TrueString);

    public static void LoseJourney() => EndJourney(bool.FalseString);

    /// <summary>
    /// The outcome travels as the text "True" or "False".
    /// </summary>
    static void EndJourney(string success) => FirebaseAnalyticsController.LogEventParams(
        TrackingDefines.LEVEL_END, JourneyNumber, LevelNumber, new TolvaParameter(EventParameter.StandardSuccess, success));
}
