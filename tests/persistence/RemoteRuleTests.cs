/*
 * Checks how remote configuration turns into rules of the game, from the fetch to the value that
 * the game uses. Rules prints several rules as one line, which the tests compare with Defaults
 * before and after a launch. Sound values must take effect, and unsound ones must give way to the
 * default one by one without harming their neighbours. The fetch test runs two launches on one
 * folder, since values from a good fetch have to outlast a failed one.
 */
using Quillbex.Persistence;

namespace Quillbex.Tests.Persistence;

public class RemoteRuleTests
{
    const string Defaults = "between=300 first=600 hints=3 hearts=True past=False unlock=1,4,10 stage=0";

    /// <summary>
    /// Worked out anew at each reading, so the same expression can be compared before and after the
    /// launch.
    /// </summary>
    static string Rules => $"between={GameConfig.GetTimeDelayBetweenInters()} first={GameConfig.Instance.GetTimeWaitFirstInter()} "
        + $"hints={GameConfig.GetHintAmountFromRV()} hearts={GameConfig.CanResetHeart()} "
        + $"past={GameConfig.IsMustShowAdsToPlayPrevDaily()} "
        + $"unlock={string.Join(',', GameConfig.GetConditionToUnlockNextDifficulty().conditions)} "
        + $"stage={GameConfig.GetDifficultClassic(0, 1)}";

    /// <summary>
    /// A whole number may come as text, so "7.0" counts as 7, and -2 hints are raised to 0. A
    /// fraction, a negative waiting time and a word give the default. Unlock conditions may be an
    /// object or a text that holds one, and a list of two or one with a negative entry is refused.
    /// </summary>
    [Theory]
    [InlineData("""{"Interstitial_WaitingTimeForBetween": 45, "Interstitial_WaitingTimeForFirst": "7.0", "Hint_withRV": -2}""",
        "between=45 first=7 hints=0")]
    [InlineData("""{"Interstitial_WaitingTimeForBetween": 2.5, "Interstitial_WaitingTimeForFirst": -3, "Hint_withRV": "many"}""",
        Defaults)]
    [InlineData("""{"Classic_Heart_isReset": "FALSE", "DC_PlayPreDaily_withRV": 1}""", "hearts=False past=True")]
    [InlineData("""{"Training_UnlockCondition": {"conditions": [0, 2, 0]}}""", "unlock=0,2,0")]
    [InlineData("""{"Training_UnlockCondition": "{\"conditions\": [2, 5, 8]}"}""", "unlock=2,5,8")]
    [InlineData("""{"Training_UnlockCondition": {"conditions": [2, 5]}, "Classic_Difficulty": ""}""", Defaults)]
    [InlineData("""{"Training_UnlockCondition": {"conditions": [2, -5, 1]}, "Classic_Difficulty": {"ListStageDifficult": []}}""",
        Defaults)]
    [InlineData("""{"Classic_Difficulty": {"ListStageDifficult": [{"StageDifficulty": [{"Difficulty": [2]}]}]}}""", "stage=2")]
    public void A_sound_remote_value_counts_and_any_other_gives_the_default(string remote, string rules) =>
        Player.Play(new Setup { RemoteConfig = remote }, player =>
        {
            // Before the launch the remote values have no effect yet, which shows that the later
            // change comes from them.
            Assert.Equal(Defaults, Rules);
            player.LaunchToMain();
            Assert.Contains(rules, Rules);
        });

    /// <summary>
    /// Cut to 32 bits, several of these would look sound: 4294967296 becomes 0, 4294967298 becomes
    /// 2 and -4294967000 becomes 296. The test makes sure that they are refused instead.
    /// </summary>
    [Theory]
    [InlineData("Hint_withRV", "4294967296")]
    [InlineData("MainMenuTrainingModeCenter", "4294967298")]
    [InlineData("Interstitial_WaitingTimeForBetween", "2147483648")]
    [InlineData("Interstitial_WaitingTimeForFirst", "-4294967000")]
    [InlineData("ConditionUnlockJourney", "1e20")]
    [InlineData("Hint_withRV", "\"-Infinity\"")]
    public void A_whole_number_beyond_32_bits_gives_the_default_and_one_line_by_its_key(string key, string value) =>
        Player.Play(new Setup { RemoteConfig = $$"""{"{{key}}": {{value}}}""" }, player =>
        {
            player.LaunchToMain();
            // The value is read twice on purpose, as the complaint checked below must come once
            // and not at each reading.
            Assert.Equal(
                (RemoteConfig.GetIntDefault(key), RemoteConfig.GetIntDefault(key)), (RemoteConfig.GetInt(key), RemoteConfig.GetInt(key)));
            Assert.Contains($"\"{key}\"", Assert.Single(player.TakeErrors()));
        });

    [Fact]
    public void An_invalid_stage_table_is_refused_and_not_remembered()
    {
        const string Remote =
            """{"Hint_withRV": 5, "Classic_Difficulty": {"ListStageDifficult": [{"StageDifficulty": [{"Difficulty": [7]}]}]}}""";
        Player.Play(new Setup { RemoteConfig = Remote }, player =>
        {
            player.LaunchToMain();
            // The hints next to the refused table still take effect, so one bad value doesn't cost
            // the others.
            Assert.Equal(Defaults.Replace("hints=3", "hints=5"), Rules);
            Assert.Contains("Classic_Difficulty", Assert.Single(player.TakeErrors()));
            // A new client sees what was stored, and the refused table must not be there.
            Assert.Null(new RemoteConfigClient().GetString("Classic_Difficulty"));
        });
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Mishaps), MemberType = typeof(LoopbackServer))]
    public void Fetched_values_last_through_a_launch_whose_fetch_fails(string mishap, bool isError)
    {
        using var folder = new TempFolder();
        // The initialiser adds "good" to the pages that the server already has, so "garbage" keeps
        // its answer.
        using var server = new LoopbackServer { Pages = { ["good"] = """{"Hint_withRV": 8}""" } };
        // "moved" redirects to "good", so this fetch also covers a redirect that is followed. It
        // leaves 8 hints in the folder, and the second launch must still have them after its own
        // fetch fails.
        Fetch(folder.Path, server.Address("moved"), timeout: 60, FetchStatus.Success, errors: 0);
        Fetch(
            folder.Path, server.Address(mishap), timeout: mishap == "stall" ? 1 : 60, FetchStatus.Failure, errors: isError ? 1 : 0);
    }

    static void Fetch(string folder, string address, int timeout, FetchStatus status, int errors)
    {
        var settings = $$"""{"remoteConfigUrl": "{{address}}", "downloadTimeoutSeconds": {{timeout}}}""";
        Player.Play(new Setup { DataDir = folder, Settings = settings, IsRepeatable = false }, player =>
        {
            FetchStatus? outcome = null;
            // Both handlers are in place before FirebaseInitialised sets the fetch going, so its
            // outcome can't be missed.
            FirebaseRemoteConfigManager.OnRemoteFetchSuccess += () => outcome = FetchStatus.Success;
            FirebaseRemoteConfigManager.OnRemoteFetchFail += () => outcome = FetchStatus.Failure;
            new FirebaseRemoteConfigManager().Under(Scenes.Persistent).FirebaseInitialised();
            var frames = 0;
            // Frames go on until one of the events sets the outcome, and the short sleep gives the
            // server's thread time to answer.
            for (; outcome is null; frames++, Thread.Sleep(1))
                player.Frame();

            Assert.Equal((status, 8, errors), (outcome, GameConfig.GetHintAmountFromRV(), player.TakeErrors().Count));
            // A stalled server takes the full second to fail. If the game had blocked on it,
            // hardly any frames would have passed by then.
            Assert.True(!address.EndsWith("stall") || frames > 3, "The frames waited for the server.");
        });
    }

    [Theory]
    [InlineData("https://example.invalid/a", true)]
    [InlineData("http://localhost:81/a", true)]
    [InlineData("http://[::1]/a", true)]
    [InlineData("http://127.0.0.1.example.invalid/a", false)]
    [InlineData("http://127.0.0.1@example.invalid/a", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Only_https_and_loopback_are_trusted(string address, bool isTrusted) =>
        Assert.Equal(isTrusted, Web.IsTrusted(address));
}
