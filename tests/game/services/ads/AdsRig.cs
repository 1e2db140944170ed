/*
 * Shared tools for the ad tests: a fake network probe, a start of the ads without the rest of the
 * game, and short ways to ask for ads. The asking helpers hand back a list that fills later, so a
 * test must let frames pass before it reads the answers. The probe goes into the global
 * Sdk.WebProbe, so it has to be installed before the code under test sends through it.
 */
using Quillbex.Services;

namespace Quillbex.Tests.Services;

/// <summary>A network that a test switches on and off.</summary>
internal sealed class FakeProbe : IWebProbe
{
    public bool IsNetworkReachable { get; set; } = true;
    public bool Succeeds { get; set; } = true;
    public float Seconds { get; set; }
    public int Sent { get; private set; }

    public static FakeProbe Install() => (FakeProbe)(Sdk.WebProbe = new FakeProbe());

    public void Send(TimeSpan timeout, Action<bool> answer)
    {
        // The count rises on sending, not on answering. Succeeds is read only when the answer
        // falls due, so a test can still change the outcome of a probe under way; the timeout
        // plays no part.
        Sent++;
        Scenes.Overlay.After(Seconds, () => answer(Succeeds));
    }
}

internal static class AdsRig
{
    /// <summary>Starts the ads alone, with no splash, no dialogs and no remote values to move their times.</summary>
    public static void StartAds(this Player player, AdsData? settings, bool hasOverlay = true)
    {
        // Null settings or a missing overlay are passed on as they are, which lets a test start a
        // broken set-up.
        var ads = new AdsManagerInitModule { settings = settings, dummyOverlayTemplate = hasOverlay ? AdsDummyTemplate.Overlay : null };
        new Initialiser(new ProjectInitSettings(new TweenInitModule(), ads)).Under(Scenes.Active);
        player.Frame();
        // Cleared after the start frame, so a handler set during the start is removed too and
        // later messages go nowhere.
        AdsManager.OnShowMessage = null;
    }

    /// <summary>
    /// Puts one module into all three slots. The doubled dollar sign keeps single braces as JSON
    /// and fills in only the doubled ones.
    /// </summary>
    public static Setup ServedBy(string module) => new()
    {
        Settings = $$"""{"bannerType": "{{module}}", "interstitialType": "{{module}}", "rewardedVideoType": "{{module}}"}""",
    };

    /// <summary>Asks for a rewarded video; the list gets every answer.</summary>
    public static List<bool> AskForReward(bool showErrorMessage = true)
    {
        // An empty list means no answer yet and two entries mean a double answer, so comparing
        // with a single-item list checks both the value and the count.
        List<bool> answers = [];
        AdsManager.ShowRewardBasedVideo(answers.Add, "rv_hint", showErrorMessage);
        return answers;
    }

    /// <inheritdoc cref="AskForReward"/>
    public static List<bool> AskForInterstitial(string reason = "restart")
    {
        List<bool> answers = [];
        AdsManager.ShowInterstitial(answers.Add, reason);
        return answers;
    }

    public static int Count(this Player player, string eventName) => player.EventNames.Count(name => name == eventName);

    public static void LeaveAndReturn(this Player player)
    {
        // No frame is run between the two calls, so the game spends no played time in the
        // background.
        player.SetMinimised(true);
        player.SetMinimised(false);
    }
}
