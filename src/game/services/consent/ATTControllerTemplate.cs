/*
 * Builds the objects that ATTController drives and binds its methods to their buttons. The order
 * runs from the inside out: the controller first, because the buttons need its methods, then the
 * two parts, the card that holds them and the background that holds the card.
 */
using Quillbex.Art;

namespace Quillbex.Services;

/// <summary>The tracking pre-prompt, hidden until its background is activated. One of its two parts shows at a time.</summary>
internal static class ATTControllerTemplate
{
    const int Order = 300;
    const float PartWidth = Kit.DialogWidth - 2 * Kit.Margin;

    public static SceneObject Build()
    {
        var prompt = new ATTController();
        prompt.AskingShowNativePart = Kit.Column(PartWidth, 30,
            Kit.Body("Next, your device asks whether the game may fit its ads to you."),
            Kit.MainButton("Continue").Doing(prompt.OnAllowclicked),
            Kit.PlainButton("Ask not to track").Doing(prompt.OnAskAppNotToTrackClicked)).Object;
        prompt.NotAskingShowNativePart = Kit.Column(PartWidth, 30,
            Kit.Body("Tracking is off. You can change that in your device's settings."),
            Kit.MainButton("Go to Settings").Doing(prompt.OnGoToSettingClicked),
            Kit.PlainButton("Not now").Doing(prompt.OnNotNowClicked)).Object.Hidden();
        prompt.PopupAskingShowNative = Kit.ColumnCard(Kit.DialogWidth,
            Kit.Crest(Icons.Shield),
            Kit.Title("Ads that suit you"),
            prompt.AskingShowNativePart,
            prompt.NotAskingShowNativePart).Object;
        // Hidden and not clickable at first. OnAllowclicked is what makes it clickable, so until
        // then a click beside the card cannot leave the prompt.
        prompt.Background = Kit.Shade().Holding(prompt.PopupAskingShowNative).Hidden()
            .Object.Add(new Button { Interactable = false }).Doing(prompt.OnBackgroundClicked);
        // The controller sits on the canvas rather than on the background, which Leave switches
        // off.
        return Kit.Canvas("tracking_prompt", Order, prompt.Background).With(prompt);
    }
}
