using Quillbex.Services;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>Settings under which an interstitial shows whenever one is asked for and loaded.</summary>
    public const string EagerAds = """{"interstitialFirstDelay": 0, "interstitialShowingDelay": 0}""";

    /// <summary>The shipped mediation, whose failure rates can be changed at any moment.</summary>
    public static HouseMediation Mediation => (HouseMediation)Sdk.Mediation;

    /// <summary>Waits until an interstitial may show, however long the settings would have it wait.</summary>
    public void AllowInterstitial()
    {
        AdsManager.SetInterstitialFirstDelay(0);
        WaitUntil(AdsManager.IsCanShowInterstitial, what: "an interstitial to load");
    }

    /// <summary>Waits for an interstitial, and closes it.</summary>
    public void CloseInterstitial() => LeaveAd("tip_interstitial/_btnContinue");

    /// <summary>Waits for a rewarded card, sits it out and takes the reward.</summary>
    public void EarnReward() => LeaveAd("tip_rewarded/_btnCollect");

    /// <summary>Waits for a rewarded card, and leaves it early.</summary>
    public void ForgoReward() => LeaveAd("tip_rewarded/_btnClose");

    void LeaveAd(string button)
    {
        Press(button);
        // Only a repeatable run is sure to have had the answer within the frame of the press.
        Frame();
    }
}
