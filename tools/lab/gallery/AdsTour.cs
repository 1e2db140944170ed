/*
 * Takes pictures of banners, interstitials and rewarded ads, as tip cards and then through the
 * dummy module. Each tour launches or builds what it needs, waits for it to reach the wanted state
 * and names the picture. The waits are part of the result, since they decide which moment is
 * shown.
 */
using Quillbex.Foundation;
using Quillbex.Gameplay;
using Quillbex.Services;

namespace Quillbex.Lab;

internal static class AdsTour
{
    [Tour]
    static void TipCards(Player player)
    {
        player.LaunchIntoClassic();
        player.Wait(1);
        player.Picture("ad-banner");

        player.AllowInterstitial();
        GameUtils.ShowInters(null, "restart", true);
        player.Wait(4);
        player.Picture("ad-interstitial");
        player.CloseInterstitial();

        AdsManager.ShowRewardBasedVideo(null, "rv_hint", true);
        player.Wait(2.2);
        player.Picture("ad-rewarded-counting");
        // Together with the wait above, this picture comes 7.2 seconds after the ad was asked for.
        player.Wait(5);
        player.Picture("ad-rewarded-earned");
    }

    [Tour]
    static void LargestTips(Player player)
    {
        TipCardTemplate.Interstitial(Tips.All.Last(tip => tip.Problem.Cells.Count > 5), () => { }).Under(Scenes.Overlay);
        player.Wait(3);
        player.Picture("ad-tip-widest");
        // The number of steps decides and the advice length only breaks ties: 4 steps with 80
        // characters beat 3 steps with 200.
        TipCardTemplate.Interstitial(Tips.All.MaxBy(tip => (tip.Steps.Count, tip.Advice.Length))!, () => { }).Under(Scenes.Overlay);
        player.Wait(3);
        player.Picture("ad-tip-tallest");
    }

    [Tour(Settings = """
        {"bannerType": "Dummy", "interstitialType": "Dummy", "rewardedVideoType": "Dummy", "adsWaitForConsent": true,
         "privacyLink": "https://example.com/privacy", "termsOfUseLink": "https://example.com/terms"}
        """)]
    static void DummyModule(Player player)
    {
        player.LaunchToMain();
        player.Wait(1);
        player.Picture("ad-consent");
        // The consent card is answered before the board is entered, so it doesn't cover the later
        // pictures.
        player.Press("Yes, I agree");
        GameController.Instance.EnterClassic();
        player.OpenBoard();
        player.Wait(1);
        player.Picture("ad-dummy-banner");
        player.AllowInterstitial();
        AdsManager.ShowInterstitial(null, "restart");
        player.Picture("ad-dummy-interstitial");
        player.Press("Close");
        AdsManager.ShowRewardBasedVideo(null, "rv_hint", true);
        player.Wait(2);
        player.Picture("ad-dummy-rewarded");
    }
}
