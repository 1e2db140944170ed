/*
 * Checks the consent form shown at start-up, how long it holds the splash, and which system
 * versions have a tracking prompt. Most of these tests launch the game and read UmpManager.I for
 * whether consent is awaited or settled, while SplashSeconds measures the time until the splash
 * scene is left. Failures and dismissals are played by ScriptedConsent, which has to replace
 * Sdk.Consent before the launch. An undisturbed splash takes three seconds, the yardstick for the
 * timings here.
 */
using Quillbex.Services;

namespace Quillbex.Tests.Services;

public class ConsentTests
{
    const string Required = """{"consentRequired": true}""";

    static double SplashSeconds(Player player) => player.WaitUntil(() => Scenes.Active.Name != "1.Splash");

    [Fact]
    public void By_default_nobody_is_asked() => Player.Play(player =>
    {
        player.Launch();
        player.Frame();

        Assert.Equal((false, true), (UmpManager.I.WaitForConsent(), UmpManager.I.IsShowedConsent()));
        Assert.False(player.Sees("consent_form"));
    });

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("No, thanks", false)]
    public void The_answer_is_remembered_and_obeyed(string answer, bool keepsNotes)
    {
        // Both sessions share this folder, which is how the second one knows the answer given in
        // the first.
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path, Settings = Required };
        Player.Play(setup, player =>
        {
            player.Launch();
            player.Wait(0.5);
            Assert.Equal((true, false), (UmpManager.I.WaitForConsent(), UmpManager.I.IsShowedConsent()));
            player.Press(answer);
            player.Wait(0.5);
            Assert.Equal((false, true), (UmpManager.I.WaitForConsent(), UmpManager.I.IsShowedConsent()));
        });
        Player.Play(setup, player =>
        {
            // Counted before the launch, so that any growth comes from this session: records are
            // added after "Allow" and none after "No, thanks".
            var earlier = player.Records.Count;
            player.Launch();
            Assert.Equal(3, SplashSeconds(player), tolerance: 0.05);
            Assert.False(player.Sees("consent_form"));
            Assert.Equal(keepsNotes, player.Records.Count > earlier);
        });
    }

    [Fact]
    public void An_unanswered_form_holds_the_splash_for_two_seconds_and_can_still_be_answered_after_it() =>
        Player.Play(new Setup { Settings = Required }, player =>
        {
            player.Launch();
            // Three seconds of splash plus two of waiting for the answer make five.
            Assert.Equal(5, SplashSeconds(player), tolerance: 0.1);
            // By now the main scene has had a second to run, and the form must still be there to
            // press.
            player.Wait(1);
            player.Press("Allow");
            Assert.Equal(ConsentStatus.Obtained, Sdk.Consent.Status);
        });

    [Theory]
    [InlineData("update")]
    [InlineData("load")]
    [InlineData("show")]
    public void A_failure_is_logged_and_holds_nothing_up(string step) => Player.Play(player =>
    {
        Sdk.Consent = new ScriptedConsent(step);
        player.Launch();

        Assert.Equal(3, SplashSeconds(player), tolerance: 0.05);
        // One error per failing step: the chain stops there, and the splash keeps its usual three
        // seconds.
        Assert.Equal([$"UMP - {step} failed"], player.TakeErrors());
        Assert.False(UmpManager.I.IsShowedConsent());
    });

    [Fact]
    public void A_form_closed_with_no_answer_comes_back() => Player.Play(player =>
    {
        var consent = new ScriptedConsent(failingStep: "");
        Sdk.Consent = consent;
        player.Launch();
        // Closes the form without an error while the status is still Required, so the game must
        // show it again, which adds a second dismissal.
        consent.Dismissals[0](null);

        Assert.Equal(2, consent.Dismissals.Count);
        Assert.True(UmpManager.I.WaitForConsent());
    });

    /// <summary>
    /// Versions are compared by number, with 14.5 itself included. A build in brackets after the
    /// version is ignored, whereas a part that is no number, or no version at all, means no prompt.
    /// </summary>
    [Theory]
    [InlineData("14.4.2", false)]
    [InlineData("14.5", true)]
    [InlineData("16 (20A362)", true)]
    [InlineData("16.x", false)]
    [InlineData(null, false)]
    public void The_tracking_prompt_begins_with_version_14_5(string? version, bool hasPrompt) =>
        Assert.Equal(hasPrompt, ATTController.HasPrompt(version));

    /// <summary>Always requires consent, and answers at once.</summary>
    sealed class ScriptedConsent(string failingStep) : IConsent, IConsentForm
    {
        public List<Action<ConsentError?>> Dismissals { get; } = [];
        public ConsentStatus Status => ConsentStatus.Required;
        public bool IsFormAvailable => true;
        public bool IsRefused => false;
        public bool RaisesAdEventsOnMainThread { get; set; }

        /// <summary>
        /// This callback and the one in LoadForm run before the call returns, so the manager has to
        /// cope with an immediate answer.
        /// </summary>
        public void Update(ConsentRequest request, Action<ConsentError?> updated) => updated(ErrorAt("update"));

        public void LoadForm(Action<IConsentForm?, ConsentError?> loaded) => loaded(this, ErrorAt("load"));

        public void Show(Action<ConsentError?> dismissed)
        {
            // Kept so that a test can close the form later. With no error at this step, the form
            // stays open until the test invokes the stored action.
            Dismissals.Add(dismissed);
            if (ErrorAt("show") is { } error)
                dismissed(error);
        }

        public void Reset() { }

        ConsentError? ErrorAt(string step) => step == failingStep ? new ConsentError($"{step} failed") : null;
    }
}
