/*
 * Runs the splash in the order that a tracking prompt needs: wait for the app to become active,
 * settle tracking or consent, fill the bar, then enter the main scene. DidBecomeActive raises a
 * static flag that the routine polls, and Patiently and FillUp are shared with the ordinary route.
 */
using Quillbex.Persistence;

namespace Quillbex.Services;

// The way through the splash for a system with a tracking prompt. No system that the game runs on takes it.
public sealed partial class SplashScreen
{
    const float LeastOpeningFill = 0.1f, MostOpeningFill = 0.3f;

    public static bool canShowATT;

    internal bool needToShowATT;

    public void DidBecomeActive()
    {
        Log.Info("DidBecomeActive");
        canShowATT = true;
    }

    internal IEnumerable<Wait> LoadWithTrackingPrompt()
    {
        _loadingBar.FillAmount = GlobalRandom.DrawFloat(LeastOpeningFill, MostOpeningFill);
        yield return Wait.For(Patiently(() => !canShowATT));

        // The flag is tested again because the wait above also ends when patience runs out, with
        // the flag still false. The consent form is then loaded instead.
        needToShowATT = canShowATT && !ATTController.I.UsedToShowATTNative();
        if (needToShowATT)
        {
            RequestAuthorisation();
        }
        else
        {
            UmpManager.I.Run(UmpManager.I.CheckAndLoadConsentFormForiOS());
            yield return Wait.For(Patiently(UmpManager.I.WaitForConsent));
        }

        this.After(_minTimeStayInLogo / 2, () =>
        {
            if (UmpManager.I.IsShowedConsent())
                RequestAuthorisation();
        });
        yield return FillUp();
        FirebaseAnalyticsController.LogEvent(TrackingDefines.LOADING_FINISH);
        SceneLoader.Instance.LoadAsync(SceneId.Main).AllowsActivation = true;
    }

    void RequestAuthorisation() => Run([Wait.Frame]);
}
