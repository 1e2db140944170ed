/*
 * Plays the help centre through a whole simulated game: opening it, scrolling, asking for contact
 * and going back. The tests reach it through HelpShiftController.Ins and judge it by what the
 * player sees, by a timer on the scene beneath and by what the host opened or copied. Settings and
 * remote rules go in through Setup before the launch, because the answers and the contact address
 * depend on them.
 */
using Quillbex.Services;

namespace Quillbex.Tests.Services;

public class SupportTests
{
    [Fact]
    public void The_game_stands_still_until_the_last_help_page_is_closed() => Player.Play(player =>
    {
        player.LaunchToMain();
        var hasRun = false;
        // This half-second timer belongs to the scene under the help, so it fires only if that
        // scene's time moves on.
        Scenes.Active.After(0.5f, () => hasRun = true);
        HelpShiftController.Ins.ShowHelp();
        // Help is asked for twice, yet one press of the back button below must close it and let
        // the timer run.
        HelpShiftController.Ins.ShowHelp();
        player.Frame();
        Assert.True(player.Sees("How do I play?"));

        // Ten long upward drags bring the end of the page, with its contact button, into view.
        for (var swipe = 0; swipe < 10; swipe++)
            player.Drag(new Vector2(540, 200), new Vector2(540, 1600));
        // Two seconds is four times the timer's delay, so a game still running behind the help
        // would have set hasRun by the check below.
        player.Wait(2);
        player.Press("Contact us");
        Assert.True(player.Sees("No address to write to"));
        player.Press("OK");
        Assert.True(player.Sees("Where is my progress kept?"));
        Assert.False(hasRun);

        player.Press("_btnBack");
        player.Wait(0.6);
        Assert.True(hasRun);
        Assert.False(player.Sees("help_center"));
    });

    [Fact]
    public void Coming_back_from_help_brings_no_resume_ad_and_lets_the_clock_run() =>
        Player.Play(new Setup { Settings = Player.EagerAds, RemoteConfig = """{"SplashAds_Enabled": true}""" }, player =>
        {
            player.LaunchToMain();
            player.Wait(3);
            player.AllowInterstitial();
            HelpShiftController.Ins.ShowHelp();
            player.Wait(60);
            player.Press("help_center/_btnBack");
            player.Wait(3);
            Assert.Equal((false, false), (App.IsAside, AdsManager.IsInterruptToShowAds));

            // A real minimise under the same settings does bring an ad to close, so its absence
            // after help was not for want of a loaded ad or an open gate.
            player.SetMinimised(true);
            player.Wait(60);
            player.SetMinimised(false);
            player.CloseInterstitial();
        });

    /// <summary>
    /// The first row keeps the default rules, where a video gives 3 hints and hearts refill. The
    /// second sets the hint rule to 0 and turns the heart reset off, and both answers must change
    /// their wording.
    /// </summary>
    [Theory]
    [InlineData("{}", "to get 3 more", "fill up again")]
    [InlineData("""{"Hint_withRV": 0, "Classic_Heart_isReset": false}""", "Hints are free", "carry over")]
    public void The_answers_follow_the_rules_in_force(string rules, string hints, string hearts) =>
        Player.Play(new Setup { RemoteConfig = rules }, player =>
        {
            player.LaunchToMain();
            // Joining all the answers keeps the test independent of which topic holds the
            // sentence.
            var answers = string.Concat(Faq.Topics().SelectMany(topic => topic.Entries).Select(entry => entry.Answer));
            Assert.Contains(hints, answers);
            Assert.Contains(hearts, answers);
        });

    /// <summary>
    /// A bare mail address gains the mailto scheme, a web address is opened as it stands, and a
    /// file address is refused, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData("help@quillbex.example", "mailto:help@quillbex.example")]
    [InlineData("https://quillbex.example/help", "https://quillbex.example/help")]
    [InlineData("file:///etc/passwd", null)]
    public void The_conversation_offers_the_address_in_the_settings(string address, string? opened) =>
        Player.Play(new Setup { Settings = $$"""{"supportAddress": "{{address}}"}""" }, player =>
        {
            HelpShiftController.Ins.ShowContact();
            player.Frame();
            if (opened is null)
            {
                // The refused address is reported once, under the name of its setting, and the
                // player gets the same notice as when there is no address.
                Assert.Contains("supportAddress", Assert.Single(player.TakeErrors()));
                Assert.True(player.Sees("No address to write to"));
                return;
            }
            player.Press("Write to us");
            player.Press("Copy address");
            // The clipboard gets the address as written in the settings, while the host is asked
            // to open the form with its scheme.
            Assert.Equal((opened, address), (Assert.Single(player.Host.Opened), player.Host.Clipboard));
        });
}
