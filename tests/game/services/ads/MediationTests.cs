/*
 * Tests the ads on top of the simulated mediation: retries after failed loads, the life of the
 * banner, the reports for each impression and the threads on which events arrive. Failure rates
 * and load times come from the mediation, so waits can be worked out exactly. Most tests subscribe
 * before StartAds, since loading begins with the start and early events would be missed otherwise.
 */
using Quillbex.Services;
using Tolva;
using static Quillbex.Tests.Services.AdsRig;

namespace Quillbex.Tests.Services;

public class MediationTests
{
    static readonly Setup FailingLoads = new() { Settings = """{"adLoadFailureRate": 1}""" };

    [Fact]
    public void Failed_loads_are_retried_three_times_until_a_new_game_asks_again() => Player.Play(FailingLoads, player =>
    {
        List<double> interstitials = [], banners = [];
        AdsManager.OnInterstitialLoadFailedEvent += () => interstitials.Add(Clock.UnscaledTime);
        AdsManager.OnBannerAdLoadFailedEvent += () => banners.Add(Clock.UnscaledTime);
        player.StartAds(AdsData.FromSettings());
        // The longest series of waits adds up to 28 seconds plus loading, so 80 seconds also shows
        // that no fourth retry follows.
        player.Wait(80);
        // Four failures leave three gaps. The wait doubles for interstitials and stays at four
        // seconds for banners.
        Assert.Equal([4, 8, 16], Waits(interstitials));
        Assert.Equal([4, 4, 4], Waits(banners));

        interstitials.Clear();
        AdsManager.RequestAdsInGame();
        // The second request comes while the first is loading and must not start another load,
        // which would add a failure and a further gap.
        AdsManager.RequestAdsInGame();
        player.Wait(6);
        Assert.Equal([4], Waits(interstitials));

        Player.Mediation.LoadFailureRate = 0;
        // The retry now pending is the one after eight seconds, so this wait is just long enough
        // for it to load.
        player.Wait(8);
        Assert.True(AdsManager.IsInterstitialLoaded() && AdsManager.IsRewardBasedVideoLoaded());

        static IEnumerable<double> Waits(List<double> failures) =>
            failures.Zip(failures.Skip(1), (last, next) => Math.Round(next - last - HouseMediation.LoadSeconds));
    });

    [Fact]
    public void The_banner_shows_only_while_it_is_wanted_and_keeps_to_its_strip() => Player.Play(player =>
    {
        player.StartAds(AdsData.FromSettings());
        var loads = 0;
        AdsManager.OnBannerAdLoadedEvent += () => loads++;
        // Asked for right after the start, this show is not remembered: two seconds later the
        // banner has loaded once but is not seen.
        AdsManager.ShowBanner();
        AdsManager.RequestBanner();
        player.Wait(2);
        Assert.Equal((1, false), (loads, player.Sees("Strip")));

        AdsManager.ShowBanner();
        var strip = player.Find("Strip");
        Assert.Equal((0, 1080, Quillbex.Art.Kit.SmallestTarget), (MathF.Round(strip.Rect.Y), MathF.Round(strip.Rect.Width), MathF.Round(strip.Rect.Height)));
        var tip = strip.Text;
        player.Press("Strip");
        Assert.NotEqual(tip, player.Find("Strip").Text);
        // The show event counts calls, not appearances. ShowBanner has been called twice by now,
        // though the strip appeared only after the second.
        Assert.Equal((2, 1), (player.Count("ADS_BANNER_SHOW"), player.Count("ADS_BANNER_CLICK")));

        AdsManager.HideBanner();
        Assert.False(player.Sees("Strip"));
        AdsManager.ShowBanner();
        AdsManager.DestroyBanner();
        Assert.False(player.Sees("Strip"));

        // Wanted while it loads, it appears by itself.
        AdsManager.RequestAdsInGame();
        AdsManager.ShowBanner();
        player.Wait(1);
        Assert.Equal((2, true), (loads, player.Sees("Strip")));
    });

    [Fact]
    public void Each_impression_is_reported_with_the_placement_of_its_request() => Player.Play(player =>
    {
        player.LaunchToMain();
        AdsManager.ShowBanner();
        player.AllowInterstitial();
        AskForInterstitial("classic_win");
        player.CloseInterstitial();
        AskForReward();
        player.ForgoReward();

        // The numbers follow the order of the impressions: banner first, then interstitial, then
        // video. A banner has no request with a reason, so its placement is null.
        Assert.Equal(
            [.. Reports(1, "banner", null), .. Reports(2, "interstitial", "classic_win"), .. Reports(3, "rewarded_video", "rv_hint")],
            player.Records.Where(line => line.Split(' ')[0] is "ad_revenue_sdk" or "attribution.ad_revenue" or "ad_impression"));

        // One impression gives three lines in this order, one for each receiver. Without a reason
        // the placement field is left out altogether, not written empty.
        static string[] Reports(int id, string unit, string? reason) =>
        [
            $"ad_revenue_sdk mediation_type=ironSource ad_unit={unit} ad_network=house country= instance_name=house_{unit} instance_id={id}"
            + " placement=default precision=exact ab= encrypted_cpm= segment_name= lifetime_revenue=0 conversion_value=0 valuemicros=0"
            + $"{(reason is null ? "" : $" param_placement={reason}")} value=0 currency=USD",
            $"attribution.ad_revenue network=house mediation=ironSource amount=0 currency=USD country= ad_unit=house_{unit} ad_type={unit}"
            + (reason is null ? "" : $" placement={reason}"),
            $"ad_impression ad_platform=ironSource ad_source=house ad_unit_name=house_{unit} currency=USD value=0 ad_format={unit}",
        ];
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_come_in_order_from_other_threads_and_answers_on_the_main_one(bool isRepeatable) =>
        Player.Play(new Setup { IsRepeatable = isRepeatable }, player =>
        {
            var main = Environment.CurrentManagedThreadId;
            List<(AdEventKind, bool IsMain)> heard = [];
            // The thread is compared inside the handler, so it tells where the event was raised
            // and not where the test later reads it.
            Sdk.Mediation.InterstitialEvent += news => heard.Add((news.Kind, Environment.CurrentManagedThreadId == main));
            player.StartAds(AdsData.FromSettings());
            player.AllowInterstitial();

            int? answeredOn = null;
            AdsManager.ShowInterstitial(_ => answeredOn = Environment.CurrentManagedThreadId, "restart");
            player.CloseInterstitial();
            // Events come from other threads at their own pace, so the queue is emptied by hand
            // until the answer appears, for a minute at most.
            SpinWait.SpinUntil(() =>
            {
                AdsManager.RunMainThreadEvents();
                return answeredOn is not null;
            }, TimeSpan.FromMinutes(1));
            Assert.Equal(main, answeredOn);
            Assert.Equal(
                [(AdEventKind.Loaded, false), (AdEventKind.Opened, false), (AdEventKind.ShowSucceeded, false), (AdEventKind.Closed, false)],
                heard.Take(4));
        });

    [Fact]
    public void Ad_quality_and_the_saved_profile_get_the_analytics_id()
    {
        using var folder = new TempFolder();
        var id = "";
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToMain();
            id = Sdk.Analytics.GetInstanceId().Result;
            Assert.Equal((id, id), (Sdk.AdQuality.UserId, AdQualityManager.I!.UserPseudoID));
        });
        // The second launch only reads the profile from the shared folder, so the id must have
        // been saved during the first.
        Player.Play(new Setup { DataDir = folder.Path }, _ => Assert.Equal(id, UserProfileData.Ins.userId));
    }

    [Fact]
    public void The_module_announces_itself_two_seconds_after_its_start() => Player.Play(player =>
    {
        AdvertisingModules? announced = null;
        AdsManager.OnAdsModuleInitializedEvent += module => announced = module;
        player.StartAds(AdsData.FromSettings());
        // The count starts after StartAds has run its frame, which the small tolerance allows for.
        Assert.Equal(2, player.WaitUntil(() => announced == AdvertisingModules.IronSource), 0.05);
    });
}
