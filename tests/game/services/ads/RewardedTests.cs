/*
 * Checks how a request for a rewarded video is answered, with the game run by Player.Play and the
 * asking done through AskForReward, which returns the list that its answers land in. An empty list
 * means that no answer has come, [true] that the reward was earned and [false] that it was not.
 * Where the network matters, FakeProbe is installed before LaunchToMain. The tests read the
 * answers together with the flags and dialogs that show whether the game is still held up by an
 * ad.
 */
using Quillbex.Services;
using Tolva;
using static Quillbex.Tests.Services.AdsRig;

namespace Quillbex.Tests.Services;

public class RewardedTests
{
    const string NoAds = "No Ads to show!", NoInternet = "Please check your internet connection!";

    [Theory]
    [InlineData("IronSource", 5.05, "Collect Reward", true)]
    [InlineData("IronSource", 5.05, "tip_rewarded/_btnClose", true)]
    [InlineData("IronSource", 4.9, "tip_rewarded/_btnClose", false)]
    [InlineData("Dummy", 0, "Get Reward", true)]
    [InlineData("Dummy", 0, "Close", false)]
    public void A_video_is_answered_once_it_has_closed(string module, double watched, string button, bool isEarned) =>
        Player.Play(ServedBy(module), player =>
        {
            player.LaunchToMain();
            player.AllowInterstitial();
            List<object?> blocks = [];
            // Records the argument of every blocker event, so the later [true, false] proves that
            // input was blocked once and then released, with the dropped request adding nothing.
            EventDispatch.AddEvent(EventDispatch.Ins.Object, blocks.Add, Event.SetInputBlocker);

            var answers = AskForReward();
            player.WaitUntil(() => player.Sees("Loading..."));
            // This second request comes while the first is still loading. Its list must stay empty
            // to the end: a dropped request is not even answered false.
            var dropped = AskForReward();
            Assert.InRange(player.WaitUntil(() => player.Sees("tip_rewarded") || player.Sees("Get Reward")), 0.9, 1.02);
            player.Wait(watched);
            // The answer waits for the video to close, even at 5.05 seconds when the reward is
            // already due. The same close button gives true at 5.05 and false at 4.9.
            Assert.Empty(answers);
            Assert.True(AdsManager.IsInterruptToShowAds);
            Assert.True(player.CanPress(button));
            player.Press(button);
            // Leaves time for a second answer or a leftover dialog to turn up before the checks.
            player.Wait(7);

            Assert.Equal([isEarned], answers);
            Assert.Empty(dropped);
            Assert.Equal([true, false], blocks);
            Assert.Equal((1, isEarned ? 1 : 0), (player.Count("ADS_REWARD_SHOW"), player.Count("ADS_REWARD_COMPLETE")));
            Assert.Equal((false, false, false), (AdsManager.IsInterruptToShowAds, App.IsAside, player.Sees("dialog_loading")));
            // The video also uses up the leave for an interstitial granted at the start, while the
            // next video is loaded already.
            Assert.Equal((false, true), (AdsManager.IsCanShowInterstitial(), AdsManager.IsRewardBasedVideoLoaded()));
        });

    [Theory]
    [InlineData("no network", false, NoInternet)]
    [InlineData("probe fails", false, NoAds)]
    [InlineData("slot disabled", true, NoInternet)]
    [InlineData("slot disabled", false, null)]
    [InlineData("nothing loaded", true, NoAds)]
    [InlineData("nothing loaded", false, null)]
    [InlineData("show fails", true, "Loading...")]
    [InlineData("consent awaited", true, null)]
    public void A_video_that_cannot_show_answers_false_and_the_next_request_is_heard(string trouble, bool showErrorMessage, string? message)
    {
        // The two network troubles fall through to null because they are set on FakeProbe below,
        // not through settings.
        var settings = trouble switch
        {
            "slot disabled" => """{"rewardedVideoType": "Disable"}""",
            "nothing loaded" => """{"adLoadFailureRate": 1}""",
            "show fails" => """{"adShowFailureRate": 1}""",
            "consent awaited" => """{"rewardedVideoType": "Dummy", "adsWaitForConsent": true}""",
            _ => null,
        };
        Player.Play(new Setup { Settings = settings }, player =>
        {
            var probe = FakeProbe.Install();
            (probe.IsNetworkReachable, probe.Succeeds) = (trouble != "no network", trouble != "probe fails");
            player.LaunchToMain();
            // The second round shows that a failure leaves no request pending: if it did, the new
            // list would stay empty instead of holding false.
            for (var round = 0; round < 2; round++)
            {
                var answers = AskForReward(showErrorMessage);
                // Only a missing network is answered within the call itself; every other trouble
                // is answered later.
                Assert.Equal(trouble == "no network", answers.Count > 0);
                player.Wait(0.5);
                Assert.Equal(message, player.Sees("dialog_loading") ? player.Find("loadingText").Text : null);
                player.Wait(2);
                Assert.Equal([false], answers);
                Assert.Equal((false, false), (AdsManager.IsInterruptToShowAds, player.Sees("dialog_loading")));
            }
        });
    }

    [Fact]
    public void A_slow_probe_drops_a_second_request_and_one_with_no_callback_blocks_nothing() => Player.Play(player =>
    {
        // With a probe of 8 seconds, the first request is still waiting at 4 seconds, when the
        // second arrives and is dropped.
        FakeProbe.Install().Seconds = 8;
        player.LaunchToMain();
        AdsManager.ShowRewardBasedVideo(null, "rv_hint", true);
        player.Wait(4);
        var dropped = AskForReward();
        player.ForgoReward();

        var answers = AskForReward();
        player.EarnReward();
        Assert.Empty(dropped);
        Assert.Equal([true], answers);
    });

    [Fact]
    public void A_request_whose_scene_is_left_during_the_probe_shows_nothing_and_blocks_nothing() => Player.Play(player =>
    {
        FakeProbe.Install().Seconds = 2;
        player.LaunchToMain();
        var abandoned = AskForReward();
        // The scene is replaced before the 2 second probe ends, and the 4 second wait runs well
        // past that end.
        SceneLoader.Instance.Load(SceneId.Main);
        player.Wait(4);
        Assert.False(App.IsAside);

        AskForReward();
        player.EarnReward();
        Assert.Empty(abandoned);
    });

    [Fact]
    public void The_countdown_stands_still_while_the_window_is_minimised() => Player.Play(player =>
    {
        player.LaunchToMain();
        AskForReward();
        player.WaitUntil(() => player.Sees("Your reward in 3"));
        player.SetMinimised(true);
        player.Wait(10);
        player.SetMinimised(false);
        Assert.True(App.IsAside && AdsManager.IsInterruptToShowAds);
        // The count stood at 3 before ten minimised seconds. Had it run on, the button would be
        // ready at once instead of after 3 seconds.
        Assert.Equal(3, player.WaitUntil(() => player.CanPress("Collect Reward")), 0.1);
    });
}
