/*
 * Covers how the ads start: with empty slots, with broken or bad settings, with a second start,
 * behind a consent panel, and with callbacks queued from other threads. Some tests launch the
 * whole game and others use StartAds to start the ads alone. The common rule is that a request
 * still gets its answer and the game goes on, whatever state the set-up is in.
 */
using Quillbex.Foundation;
using Quillbex.Services;
using static Quillbex.Tests.Services.AdsRig;

namespace Quillbex.Tests.Services;

public class AdsSetUpTests
{
    [Theory]
    [InlineData("Disable")]
    [InlineData("NetworkAds")]
    public void With_no_module_in_its_slots_the_game_plays_on(string module) => Player.Play(ServedBy(module), player =>
    {
        player.LaunchToMain();
        // Takes the first delay away, so time is not what keeps the ad from showing.
        AdsManager.SetInterstitialFirstDelay(0);
        AdsManager.RequestAdsInGame();
        player.Wait(1);
        AdsManager.ShowBanner();
        var runs = 0;
        // The caller's action must run exactly once although there is no ad to wait for; otherwise
        // a restart would hang or happen twice.
        GameUtils.ShowInters(() => runs++, "restart", true);
        Assert.Equal(1, runs);
        Assert.DoesNotContain(player.EventNames, name => name.StartsWith("ADS_"));
    });

    /// <summary>
    /// Without settings the start stops at the first error. With settings but no overlay template
    /// it gets as far as the dummy controller and reports that instead.
    /// </summary>
    [Theory]
    [InlineData(false, "[AdsManager]: Settings don't exist!")]
    [InlineData(true, "[AdsManager]: Dummy controller can't be null!")]
    public void A_broken_set_up_is_reported_and_still_answers(bool hasSettings, string error) => Player.Play(player =>
    {
        player.StartAds(hasSettings ? new AdsData { InsterstitialFirstDelay = 0 } : null, hasOverlay: false);
        Assert.Equal([error], player.TakeErrors());
        player.Wait(2);
        AdsManager.ShowBanner();
        var (interstitial, reward) = (AskForInterstitial(), AskForReward());
        player.Wait(2);
        // The two lists are joined, so exactly two entries prove that each request was refused
        // once and not left open.
        Assert.Equal([false, false], [.. interstitial, .. reward]);
        Assert.False(AdsManager.IsInterruptToShowAds);
    });

    [Fact]
    public void A_second_start_changes_nothing() => Player.Play(player =>
    {
        player.StartAds(new AdsData { dummyContainer = new() { bannerPosition = BannerPosition.Top } });
        // The second start brings other settings, and none may take hold: the banner stays at the
        // top as the first start placed it, and IronSource stays off.
        AdsManager.Init(new AdsManagerInitModule { settings = AdsData.FromSettings() }, loadOnStart: true);
        AdsManager.ShowBanner();
        var banner = player.Find("bannerObject").Rect;
        // A width of 1080 and an upper edge at 1920 put the banner across the very top of the
        // screen.
        Assert.Equal((1080, 1920), (MathF.Round(banner.Width), MathF.Round(banner.Max.Y)));
        Assert.False(AdsManager.IsModuleEnabled(AdvertisingModules.IronSource));
    });

    [Theory]
    [InlineData("Yes, I agree", true)]
    [InlineData("No, thanks", false)]
    public void Ads_wait_for_the_consent_panel_which_asks_only_once(string button, bool isGiven)
    {
        // Both launches share this folder, which is how the second one knows the answer given in
        // the first.
        using var folder = new TempFolder();
        const string Asking = """{"adsWaitForConsent": true, "privacyLink": "https://example.com/p"}""";
        var setup = new Setup { DataDir = folder.Path, Settings = Asking };
        Player.Play(setup, player =>
        {
            player.LaunchToMain();
            // Five seconds is well past the two that the module needs to start, so only the
            // missing consent can be holding it back.
            player.Wait(5);
            Assert.False(AdsManager.IsModuleInititalized(AdvertisingModules.IronSource) || AdsManager.IsInterstitialLoaded());
            // The settings give a privacy link only, so the panel must not offer terms it has no
            // link for.
            Assert.False(player.Sees("Terms of Use"));
            player.Press("Privacy Policy");
            Assert.Equal(["https://example.com/p"], player.Host.Opened);

            List<string> lines = [];
            // Logging is switched on just before the press, so that the line with the passed-on
            // consent is caught.
            Log.Enabled = true;
            Log.Written += line => lines.Add(line.Text);
            player.Press(button);
            Assert.False(GDPRPanel.instance!.IsPanelOpened);
            Assert.Contains(lines, line => line.StartsWith($"[Mediation]: Consent is {isGiven}"));
            // Ads load after a refusal as well; the answer changes the consent passed on, not
            // whether there are ads.
            player.WaitUntil(AdsManager.IsInterstitialLoaded);
        });
        Player.Play(setup, player =>
        {
            player.LaunchToMain();
            Assert.Equal((false, isGiven), (GDPRPanel.instance!.IsPanelOpened, AdsManager.GetGDPRState()));
            Assert.True(AdsManager.IsInterstitialLoaded());
        });
    }

    [Theory]
    [InlineData("bannerType", "\"Billboard\"")]
    [InlineData("interstitialShowingDelay", "-1")]
    [InlineData("mediationAndroidAppKey", "\"12345\"")]
    [InlineData("privacyLink", "\"file:///etc/passwd\"")]
    [InlineData("connectivityProbeUrl", "\"http://example.com\"")]
    public void A_bad_setting_is_named_and_the_shipped_one_is_used(string name, string value) =>
        Player.Play(new Setup { Settings = $$"""{"{{name}}": {{value}}}""" }, player =>
        {
            player.LaunchToMain();
            // A finished video proves that the ads still work with the bad value replaced, and the
            // single error shows that no other setting was blamed.
            var answers = AskForReward();
            player.EarnReward();
            Assert.Equal([true], answers);
            Assert.Contains($"\"{name}\"", Assert.Single(player.TakeErrors()));
        });

    [Fact]
    public void The_queue_loses_nothing_to_other_threads_or_to_a_callback_that_throws() => Player.Play(player =>
    {
        List<int> run = [];
        // The inner callback is queued while the queue is being emptied. It goes behind those
        // already waiting, so 1 comes before 2, yet it still runs within the same call.
        AdsManager.CallEventInMainThread(() => AdsManager.CallEventInMainThread(() => run.Add(2)));
        // The exception becomes one reported error and must not keep the callbacks after it from
        // running.
        AdsManager.CallEventInMainThread(() => throw new InvalidOperationException());
        AdsManager.CallEventInMainThread(() => run.Add(1));
        AdsManager.RunMainThreadEvents();
        Assert.Equal([1, 2], run);
        Assert.Single(player.TakeErrors());

        run.Clear();
        // The list has no lock of its own. That holds up only because the callbacks run on this
        // thread, inside RunMainThreadEvents, while the other threads merely queue them.
        var senders = Task.Run(() => Parallel.For(0, 20_000, i => AdsManager.CallEventInMainThread(() => run.Add(i))));
        while (!senders.IsCompleted)
            AdsManager.RunMainThreadEvents();
        // Callbacks may have arrived between the last pass of the loop and the end of the senders,
        // so the queue is emptied once more.
        AdsManager.RunMainThreadEvents();
        // The parallel loop queues in no fixed order, hence the sorting; a lost or doubled
        // callback would still break the equality.
        Assert.Equal(Enumerable.Range(0, 20_000), run.Order());
    });
}
