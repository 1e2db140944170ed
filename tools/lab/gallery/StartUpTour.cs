/*
 * Pictures what a player may meet around the start of the game: the splash, a floating message,
 * the notice of unsaved progress, the consent forms and the help pages. Some tours need a setting,
 * given in their attribute, which is in place before the game launches.
 */
using Quillbex.Services;

namespace Quillbex.Lab;

internal static class StartUpTour
{
    [Tour]
    static void Splash(Player player)
    {
        player.Launch();
        player.Wait(2.25);
        player.Picture("splash");
    }

    [Tour]
    static void Message(Player player)
    {
        player.LaunchToMain();
        Device.OpenAddress($"market://details?id={App.Identifier}");
        player.Wait(1.5);
        player.Picture("floating-message");
    }

    [Tour]
    static void Unsaved(Player player)
    {
        player.LaunchToMain();
        // The data folder goes, and a file takes its place, so that nothing can be written there until the tour is over.
        Directory.Delete(App.DataPath, recursive: true);
        File.WriteAllText(App.DataPath, "");
        // A change to the preferences gives the game something to save while the data folder can't
        // be written to.
        Preferences.SetInt("jammed", 1);
        player.Wait(1);
        player.TakeErrors();
        player.Picture("progress-unsaved");
        // The file must go first, since a folder can't be created on a path that a file holds.
        File.Delete(App.DataPath);
        Directory.CreateDirectory(App.DataPath);
    }

    [Tour(Settings = """{"consentRequired": true}""")]
    static void Consent(Player player)
    {
        player.Launch();
        player.Wait(1);
        player.Picture("consent-form");
        player.Press("Allow");
        // The prompt is switched on by hand, and its two variants are then swapped through their
        // active flags, with a frame after each change so that it is drawn.
        ATTController.I.Background.Object.IsActive = true;
        player.Frame();
        player.Picture("tracking-prompt");
        (ATTController.I.AskingShowNativePart.IsActive, ATTController.I.NotAskingShowNativePart.IsActive) = (false, true);
        player.Frame();
        player.Picture("tracking-prompt-off");
    }

    [Tour]
    static void HelpCenter(Player player)
    {
        player.LaunchToMain();
        HelpShiftController.Ins.ShowHelp();
        player.Frame();
        var list = Scenes.Overlay.Object.GetBelow<ScrollView>()!;
        // Steps from one end of the list to the other in thirds, with a frame each time for the
        // scroll to take effect.
        foreach (var (name, position) in ((string, float)[])[("rules", 1), ("hearts", 0.67f), ("modes", 0.33f), ("progress", 0)])
        {
            list.NormalizedPosition = position;
            player.Frame();
            player.Picture($"help-{name}");
        }
        // No support address is set in this tour, so this shows the page without one. The Contact
        // tour sets an address and pictures the other case.
        player.Press("Contact us");
        player.Picture("contact-none");
    }

    [Tour(Settings = """{"supportAddress": "hello@quillbex.example"}""")]
    static void Contact(Player player)
    {
        player.LaunchToMain();
        HelpShiftController.Ins.ShowContact();
        player.Frame();
        player.Picture("contact");
    }
}
