/*
 * Checks what happens to ads when the player comes back to the game, from another app or from a
 * view of the game's own. LeaveAndReturn plays the return, and AssertNoAdAfter then waits long
 * enough for a resume ad to have appeared. Times add up across these helpers, so changing a wait
 * in one place shifts the limits tested further down. The last test follows the connection probes
 * that a return sets off.
 */
using Quillbex.Services;
using static Quillbex.Tests.Services.AdsRig;

namespace Quillbex.Tests.Services;

public class ResumeTests
{
    const string Card = "tip_interstitial";

    static readonly Setup Eager = new() { Settings = Player.EagerAds, RemoteConfig = """{"SplashAds_Enabled": true}""" };

    [Fact]
    public void A_return_brings_the_resume_ad_and_then_none_for_35_seconds() => Player.Play(Eager, player =>
    {
        player.LaunchToMain();
        // A return straight after the launch comes before the resume ad is armed. The 2.5 seconds
        // spent in this check are what arms it for the next one.
        AssertNoAdAfter(player, player.LeaveAndReturn);

        player.LeaveAndReturn();
        Assert.True(player.Sees("dialog_loading"));
        // The loading dialog stays for two seconds before the card takes its place.
        Assert.Equal(2, player.WaitUntil(() => player.Sees(Card)), 0.05);
        Assert.Equal(("splash ad", false), (AdsManager.m_InterReason, player.Sees("dialog_loading")));
        AssertNoAdAfter(player, player.CloseInterstitial);
        player.Wait(29);
        // This return comes 31.5 seconds after the close, 2.5 from the check before and 29 from
        // the wait. The check itself and one more second then complete the 35.
        AssertNoAdAfter(player, player.LeaveAndReturn);
        player.Wait(1);

        // The flag uses up one return that would otherwise bring an ad; the return after it brings
        // one again.
        Scenes.Find<SplashAdCallback>()!.isSkipNextIntersAds = true;
        AssertNoAdAfter(player, player.LeaveAndReturn);
        player.LeaveAndReturn();
        player.CloseInterstitial();
    });

    [Fact]
    public void The_shipped_rules_have_no_resume_ad() => Player.Play(Eager with { RemoteConfig = null }, player =>
    {
        player.LaunchToMain();
        player.Wait(3);
        // The gate is open here, so the missing ad is due to the rule being off and not to the
        // time.
        Assert.True(AdsManager.IsCanShowInterstitial());
        AssertNoAdAfter(player, player.LeaveAndReturn);
    });

    [Theory]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    [InlineData("rewarded, after a return during its lead-in")]
    [InlineData("help")]
    [InlineData("help, before the resume ad is armed")]
    public void Coming_back_from_the_games_own_views_frees_the_clock_and_brings_no_ad(string view) => Player.Play(Eager, player =>
    {
        player.LaunchToMain();
        // The row that names arming goes on at once; the others wait until a return could bring an
        // ad, so that its absence means something.
        player.Wait(view.Contains("armed") ? 0 : 3);
        AssertNoAdAfter(player, () =>
        {
            if (view == "interstitial")
                AskForInterstitial();
            else if (view.StartsWith("help"))
                HelpShiftController.Ins.ShowHelp();
            else
                AskForReward();
            if (view.Contains("lead-in"))
            {
                player.Wait(0.5);
                // Returns half a second into the request, before its view is up, when a resume ad
                // could get in ahead of the video.
                player.LeaveAndReturn();
            }
            player.WaitUntil(() => App.IsAside);
            Assert.True(AdsManager.IsInterruptToShowAds);
            player.Press(view.StartsWith("help") ? "_btnBack" : "_btnClose");
            player.WaitUntil(() => !App.IsAside);
        });
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_return_probes_three_times_and_refreshes_or_drops_the_ads_once(bool isOnline) => Player.Play(player =>
    {
        var probe = FakeProbe.Install();
        player.LaunchToMain();
        InternetConnectionWatcher.Instance.CheckInternetNoPing(null);
        player.Wait(3);
        var (sent, loads) = (probe.Sent, 0);
        AdsManager.OnBannerAdLoadedEvent += () => loads++;
        AdsManager.ShowBanner();
        // When online the banner is destroyed so that a reload can be counted; when offline it
        // stays up so that its removal can be seen.
        if (isOnline)
            AdsManager.DestroyBanner();
        probe.Succeeds = isOnline;

        player.LeaveAndReturn();
        player.Wait(2.5);
        // Online, the banner has loaded once but stays hidden because it was destroyed and not
        // asked for again. Offline, nothing has loaded and the strip is gone.
        Assert.Equal((isOnline ? 1 : 0, false), (loads, player.Sees("Strip")));

        // Undo what the first probe did; the other two must leave it so.
        AdsManager.RequestBanner();
        AdsManager.ShowBanner();
        if (isOnline)
            AdsManager.DestroyBanner();
        player.Wait(10);
        // Three probes went out, yet one load is counted either way: the refresh when online, the
        // request just above when offline. The strip stays as the test left it.
        Assert.Equal((3, 1, !isOnline), (probe.Sent - sent, loads, player.Sees("Strip")));
    });

    static void AssertNoAdAfter(Player player, Action comeBack)
    {
        comeBack();
        // Half a second longer than the dialog before a resume ad, so an ad on its way would be on
        // screen by now.
        player.Wait(2.5);
        Assert.Equal((false, false), (player.Sees(Card), AdsManager.IsInterruptToShowAds));
    }
}
