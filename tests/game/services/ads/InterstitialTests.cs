/*
 * Follows an interstitial from the gate that permits it to the answer its caller gets. The gate
 * depends on a first delay, on a spacing counted from the last close and on extra conditions, and
 * the tests move time to either side of each limit. The others check that a request is answered
 * once, after the view is gone, also when the show fails or a second request comes in between.
 * Most use AskForInterstitial; GameUtils.ShowInters is the shortcut that adds a loading dialog.
 */
using Quillbex.Foundation;
using Quillbex.Services;
using static Quillbex.Tests.Services.AdsRig;

namespace Quillbex.Tests.Services;

public class InterstitialTests
{
    [Fact]
    public void The_gate_opens_after_the_first_delay_and_again_a_spacing_after_each_close() => Player.Play(player =>
    {
        player.StartAds(new AdsData());
        player.Wait(39);
        var early = AskForInterstitial();
        // Even a refusal is not given inside the call; it arrives a frame later, so callers must
        // not count on an immediate answer.
        Assert.Empty(early);
        player.Frame();
        Assert.Equal([false], early);
        Assert.False(AdsManager.IsInterruptToShowAds);

        // The spacing is shorter than what is left of a first delay, and must not cut it short.
        AdsManager.SetInterstitialFirstDelay(50);
        AdsManager.ResetInterstitialDelayTime();
        Assert.Equal(50, player.WaitUntil(AdsManager.IsCanShowInterstitial, atMost: 60), 0.1);

        var shown = AskForInterstitial();
        // The view stays open for 45 seconds, longer than the spacing of 30. The full 30 still has
        // to pass after the close, so the spacing is not counted from the show.
        player.Wait(45);
        player.Press("Close");
        Assert.Equal(30, player.WaitUntil(AdsManager.IsCanShowInterstitial, atMost: 60), 0.1);
        Assert.Equal([true], shown);

        AdsManager.SetInterstitialFirstDelay(0);
        // The new delay does not open the gate at once, only when the next frame has run.
        Assert.False(AdsManager.IsCanShowInterstitial());
        player.Frame();
        Assert.True(AdsManager.IsCanShowInterstitial());
        // One condition that returns false is enough to shut a gate that time has already opened.
        AdsManager.ExtraInterstitialReadyConditions += () => false;
        Assert.False(AdsManager.IsCanShowInterstitial());
    });

    /// <summary>
    /// The rows take the delays from the defaults, from the settings and from the remote values in
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(null, null, 600, 300)]
    [InlineData("""{"interstitialFirstDelay": 90, "interstitialShowingDelay": 20}""", null, 90, 20)]
    [InlineData(null, """{"Interstitial_WaitingTimeForFirst": 50, "Interstitial_WaitingTimeForBetween": 70}""", 50, 70)]
    public void Only_the_very_first_launch_has_the_first_delay(string? settings, string? remote, int first, int spacing)
    {
        using var folder = new TempFolder();
        // Two launches share one folder. With the default row the first launch waits 600 seconds,
        // while the second finds the saved data and waits only the spacing of 300.
        foreach (var delay in (int[])[first, spacing])
        {
            Player.Play(new Setup { DataDir = folder.Path, Settings = settings, RemoteConfig = remote }, player =>
            {
                player.LaunchToMain();
                AssertOpensAfter(delay);
                AskForInterstitial();
                player.CloseInterstitial();
                // The next ad is loaded before the measuring starts, so a gate still shut is shut
                // by time and not by a missing ad.
                player.WaitUntil(AdsManager.IsInterstitialLoaded);
                AssertOpensAfter(spacing);

                void AssertOpensAfter(int seconds)
                {
                    // Jumps to three seconds before the limit, checks that the gate is shut, then
                    // allows those three seconds for it to open.
                    player.Host.Advance(TimeSpan.FromSeconds(seconds - 3));
                    Assert.False(AdsManager.IsCanShowInterstitial());
                    player.WaitUntil(AdsManager.IsCanShowInterstitial, atMost: 3);
                }
            });
        }
    }

    [Theory]
    [InlineData("IronSource", "_btnContinue")]
    [InlineData("IronSource", "tip_interstitial/_btnClose")]
    [InlineData("Dummy", "Close")]
    public void The_shortcut_goes_on_once_after_the_view_has_closed(string module, string button) => Player.Play(ServedBy(module), player =>
    {
        player.LaunchToMain();
        var runs = 0;
        GameUtils.ShowInters(() => runs++, "restart", true);
        // With the gate still shut the action runs inside the call and no loading dialog appears.
        Assert.Equal((1, false), (runs, player.Sees("dialog_loading")));

        player.AllowInterstitial();
        // Adds 100 if the action runs while the ad still holds the game. The final total of 2
        // therefore proves that it ran once, and only after the hold was released.
        GameUtils.ShowInters(() => runs += AdsManager.IsInterruptToShowAds ? 100 : 1, "classic_win", true);
        Assert.True(player.Sees("dialog_loading"));
        // The dialog covers a lead-in of half a second before the view can be used.
        Assert.Equal(0.5, player.WaitUntil(() => player.CanPress(button)), 0.04);
        player.Wait(3);
        Assert.Equal((1, true), (runs, AdsManager.IsInterruptToShowAds));

        player.Press(button);
        player.Frame();
        // A second, late answer from the ad finds nothing left to call, so the total must stay at
        // 2.
        AdsManager.ExecuteInterstitialCallback(true);
        player.Wait(1);
        Assert.Equal((2, false, false), (runs, player.Sees("dialog_loading"), App.IsAside));
        Assert.Equal((1, 1), (player.Count("ADS_INTERSTITIAL_SHOW"), player.Count("ADS_INTERSTITIAL_COMPLETE")));
    });

    [Theory]
    [InlineData("IronSource", "_btnContinue")]
    [InlineData("Dummy", "Close")]
    public void A_second_request_leaves_the_first_its_answer(string module, string button) => Player.Play(ServedBy(module), player =>
    {
        player.LaunchToMain();
        player.AllowInterstitial();
        // With no spacing, the second request cannot be refused for coming too soon; it is refused
        // because the first is still showing.
        AdsManager.InterstitialShowingDelay = 0;
        var first = AskForInterstitial("classic_win");
        player.Frame();
        var second = AskForInterstitial("splash ad");
        player.Press(button);
        player.Wait(1);
        Assert.Equal([true], first);
        Assert.Equal([false], second);
        // The refused request must not overwrite the reason, which still belongs to the ad on
        // screen.
        Assert.Equal("classic_win", AdsManager.m_InterReason);
    });

    [Fact]
    public void A_failed_show_answers_false_frees_the_clock_and_loads_the_next() => Player.Play(player =>
    {
        player.LaunchToMain();
        player.AllowInterstitial();
        Player.Mediation.ShowFailureRate = 1;
        var answers = AskForInterstitial();
        player.Wait(1);
        Assert.Equal([false], answers);
        Assert.Equal((false, false), (AdsManager.IsInterruptToShowAds, App.IsAside));
        // The next ad is already loaded, yet the gate is shut again: a failed show does not leave
        // it open for an immediate second try.
        Assert.Equal((true, false), (AdsManager.IsInterstitialLoaded(), AdsManager.IsCanShowInterstitial()));
    });

    [Fact]
    public void Views_and_clicks_are_reported_at_their_marks_only() => Player.Play(player =>
    {
        player.StartAds(new AdsData());
        // Starting from 88, the four views count 89, 90, 91 and 92, so the mark at 90 is passed
        // exactly once.
        Preferences.SetInt("AD_VIEW", 88);
        for (var i = 0; i < 4; i++)
        {
            player.AllowInterstitial();
            AskForInterstitial();
            AdsManager.RaiseInterstitialClicked();
            // Each round raises two clicks but the saved count ends at 4, so only one of the two
            // kinds is counted.
            AdsManager.RaiseBannerAdClicked();
            player.Press("Close");
        }
        Assert.Equal(["ad_view_90", "ad_click_3"], player.EventNames.Where(name => name.StartsWith("ad_")));
        Assert.Equal((92, 4), (Preferences.GetInt("AD_VIEW"), Preferences.GetInt("AD_CLICK")));
    });
}
