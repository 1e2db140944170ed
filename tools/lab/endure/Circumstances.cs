/*
 * Makes up the conditions for each launch, and adds to Random the draws that random play is built
 * on. Next combines a start time, a developer flag and two JSON objects into one Setup. Everything
 * comes from the dice passed in, so a seed gives the same worlds again only while the number and
 * order of the draws stay the same.
 */
using System.Text.Json.Nodes;
using static Quillbex.Persistence.RemoteDefines;

namespace Quillbex.Lab;

/// <summary>Draws the world that each life wakes up in: the date, the settings and the remote rules.</summary>
internal sealed class Circumstances(Random dice)
{
    /// <summary>
    /// The repeated entry gets half of the draws, and the other two a quarter each.
    /// </summary>
    static readonly string[] Modules = ["\"IronSource\"", "\"IronSource\"", "\"Dummy\"", "\"Disable\""];

    /// <summary>
    /// Each value is JSON text that SomeOf parses, so a string needs quotes of its own inside the
    /// C# ones.
    /// </summary>
    static readonly (string Key, string[] Values)[] Settings =
    [
        ("interstitialFirstDelay", ["0", "5", "60"]),
        ("interstitialShowingDelay", ["0", "10", "45"]),
        ("adLoadFailureRate", ["0.2", "0.6", "1"]),
        ("adShowFailureRate", ["0.2", "0.5", "1"]),
        ("bannerType", Modules),
        ("interstitialType", Modules),
        ("rewardedVideoType", Modules),
        ("consentRequired", ["true"]),
        ("adsWaitForConsent", ["true"]),
        ("storePageUrl", ["\"https://example.com/store\""]),
        ("supportAddress", ["\"help@example.com\""]),
    ];

    static readonly (string Key, string[] Values)[] Rules =
    [
        (INTERSTITIAL__WAITING_TIME_FOR_BETWEEN, ["0", "8", "30", "-1"]),
        (INTERSTITIAL__WAITING_TIME_FOR_FIRST, ["0", "20", "-1"]),
        (CONDITION_UNLOCK_JOURNEY, ["0", "1", "3"]),
        (SPLASH_ADS__ENABLED, ["true", "false"]),
        (D_C__PLAY_PRE_DAILY_WITH_R_V, ["true", "false"]),
        (LEVEL_COLLECTION, ["""{"AndroidData": "", "AndroidVersion": 2}"""]),
        (CLASSIC__HEART_IS_RESET, ["true", "false"]),
        (TRAINING__UNLOCK_CONDITION,
            ["""{"conditions": [0, 0, 0]}""", """{"conditions": [1, 1, 1]}""", """{"conditions": [2, -1]}"""]),
        (CLASSIC__DIFFICULTY, [Stages("3"), Stages("0"), Stages("0, 1, 2, 3")]),
        (HINT_WITH_R_V, ["0", "1", "3"]),
        (MAIN_MENU_TRAINING_MODE_CENTER, ["0", "1", "2", "3"]),
        (ONE_SIGNAL_TAG, ["\"tag\""]),
    ];

    int _lives;

    public DateTime FirstDay() => new DateTime(2025, 1, 1).AddMinutes(dice.Next(3 * 365 * 24 * 60));

    /// <summary>
    /// Half of the lives start two seconds after the last one ended; the rest leap to another time,
    /// which may be earlier.
    /// </summary>
    public Setup Next(DateTime lastSeen) => new()
    {
        Now = dice.OneIn(2) ? lastSeen.AddSeconds(2) : dice.Leap(lastSeen),
        // Only the console unlocks the journey, so most players who get one get it early.
        IsDev = dice.OneIn(++_lives <= 2 ? 2 : 12),
        Settings = SomeOf(Settings),
        RemoteConfig = SomeOf(Rules),
    };

    static string Stages(string cycle) =>
        $$"""{"ListStageDifficult": [{"FromHighestStage": 0, "StageDifficulty": [{"FromStage": 1, "Difficulty": [{{cycle}}]}]}]}""";

    /// <summary>
    /// Each key gets in with a chance of two in five and is otherwise left out of the object. Where
    /// and Select run lazily, so a key's value is drawn before the next key is considered.
    /// </summary>
    string SomeOf((string Key, string[] Values)[] choices) => new JsonObject(choices.Where(_ => dice.Next(5) < 2)
        .Select(choice => KeyValuePair.Create(choice.Key, JsonNode.Parse(dice.Pick(choice.Values))))).ToJsonString();
}

internal static class Dice
{
    extension(Random dice)
    {
        public bool OneIn(int chances) => dice.Next(chances) == 0;

        // The list must not be empty, or the index is out of range.
        public T Pick<T>(IReadOnlyList<T> items) => items[dice.Next(items.Count)];

        /// <summary>Does one of the deeds, each as often as its weight says.</summary>
        public void DoOneOf(params ReadOnlySpan<(int Weight, Action Deed)> deeds)
        {
            var total = 0;
            foreach (var (weight, _) in deeds)
                total += weight;
            var (drawn, index) = (dice.Next(total), 0);
            // Takes weights off the drawn number until it falls below zero. With weights 8, 3 and
            // 1, a draw of 9 leaves 1 and then -2, which picks the second deed. A weight of 0 is
            // never picked, but one must be above 0, or the index runs off the end.
            while ((drawn -= deeds[index].Weight) >= 0)
                index++;
            deeds[index].Deed();
        }

        /// <summary>Another time: often the last seconds of a day, a month or a year, and sometimes in the past.</summary>
        public DateTime Leap(DateTime now) => dice.Next(20) switch
        {
            < 6 => now.AddHours(dice.Next(1, 60)),
            < 11 => now.Date.AddDays(1).AddSeconds(-dice.Next(1, 40)),
            < 13 => new DateTime(now.Year, now.Month, 1).AddMonths(1).AddSeconds(-dice.Next(1, 40)),
            < 14 => new DateTime(now.Year + 1, 1, 1).AddSeconds(-dice.Next(1, 40)),
            < 18 => now.AddHours(-dice.Next(1, 1000)),
            _ => new DateTime(dice.Next(2024, 2040), 1, 1).AddHours(dice.Next(365 * 24)),
        };
    }
}
