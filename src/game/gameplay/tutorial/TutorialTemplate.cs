/*
 * Builds the tutorial's scripted game, its captions and its hand. Each method creates the
 * component first and then assigns the component's fields inside the Holding call, so that one
 * expression both builds the tree and hands over the references. A part that is added without such
 * an assignment stays out of the component's reach.
 */
using Quillbex.Art;

namespace Quillbex.Gameplay;

internal static class TutorialTemplate
{
    /// <summary>How far the middle of the tutorial's board lies above the middle of the screen, in pixels.</summary>
    public const float BoardHeight = 10;

    public static TutorialCoreGame Script()
    {
        // The row reads 5 * 2 = 10 and the column 6 + 2 = 8, crossing at the 2 in the middle. Fill
        // lists the 6 and the 10, one from each sum.
        var script = new TutorialCoreGame
        {
            _levelTutorial = new BoardDataSO
            {
                Col = 5,
                Row = 5,
                Lines =
                [
                    new("", "", "6", "", ""),
                    new("", "", "+", "", ""),
                    new("5", "*", "2", "=", "10"),
                    new("", "", "=", "", ""),
                    new("", "", "8", "", ""),
                ],
                Fill = new("6", "10"),
            },
        };
        // The tray's centre lies at 10 - 560 = -550, and both parts move with BoardHeight.
        return script.Holding(script._backdrop = BoardTemplate.InPixels("Backdrop", BoardTemplate.CellOrder - 1,
            Kit.Card(820, 820).At(0, BoardHeight),
            Kit.Picture(Sprites.Tray).Sized(820, 220).At(0, BoardHeight - 560)).Hidden());
    }

    public static UITutorial Captions()
    {
        var captions = new UITutorial();
        return captions.Stretched().Holding(
            Kit.Strong("How to play", 64).At(Anchor.Top, 0, -136),
            Kit.Picture(Sprites.Face(Tone.Hint, Sprites.CardRadius)).Sized(Kit.ContentWidth, 230).At(Anchor.Top, 0, -365).Holding(
                Kit.Pill(Palette.Blue).Sized(250, 68).At(Anchor.Top).Holding(captions._step = Kit.Strong("", 36, Color.White)),
                captions._description = Kit.Strong("", 50, Tone.Hint.Ink).FittedTo(Kit.ContentWidth - 70, 170).At(0, -12)),
            captions._btnSkip = Kit.PlainButton("Skip").Sized(300, 116).At(Anchor.Bottom, 0, Kit.BannerHeight + 110));
    }

    public static TutorialHand Hand()
    {
        var hand = new TutorialHand();
        return hand.Holding(hand._tutorialHand = Kit.Hand(190).Scaled(BoardTemplate.Pixel));
    }
}
