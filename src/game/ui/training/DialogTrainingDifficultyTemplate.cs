/*
 * Builds the object tree of the difficulty sheet and fills in the dialog's fields for the parts it
 * drives: the shade that dismisses it, the nail that marks the card's rest, the sliding frame and
 * the option rows. Build makes the rows first, because they go both into the dialog's list and
 * into the card. Option gives a row its open and its locked face, and
 * ButtonTrainingDifficultyOption later picks which one shows.
 */
using Quillbex.Art;
using Quillbex.Puzzle;

namespace Quillbex.UI;

internal static class DialogTrainingDifficultyTemplate
{
    const float RowHeight = 168, RowInset = 50, SheetHeight = 1060;

    // The sheet's lower corners stay below the screen.
    const float Overhang = 60;

    public static SceneObject Build()
    {
        var dialog = new DialogTrainingDifficulty();
        // Casts each number from 0 up to, but not including, Max, so the difficulties must stay
        // numbered without gaps and Max must stay last.
        dialog._btnDifficultyOptions.AddRange(Enumerable.Range(0, (int)Difficulty.Max).Select(index => Option((Difficulty)index)));
        dialog.fadeGroup = dialog.Object.Add<OpacityGroup>();
        // The nail's offset is 1060 / 2 - 60 = 470: half the height brings the card's lower edge
        // to the foot, and the 60 pushes it below. Arguments are evaluated in order, so the nail
        // is assigned before the card whose layout reads it through Rest.
        return dialog.Object.Stretched().Holding(
            // Its middle is clear of the sheet, since it is pressed there to go back.
            dialog._btnBG = Kit.Picture(Sprites.SheetShade).Stretched(new Insets(0, -Screen.DesignHeight / 3f, 0, 0)).With(new Bleed())
                .Object.Add(new Button()),
            dialog._nailPosition = Kit.Group("Nail").At(Anchor.Bottom, 0, SheetHeight / 2 - Overhang),
            // The frame slides by fixed amounts, and the card in it keeps to the window's foot whenever the layouts run.
            dialog.contentFrame = Kit.Layer("Frame", Kit.Card(0, 0).Across(SheetHeight).Named("Card")
                .With(new Arranged(card => card.AnchoredPosition = new(0, dialog.Rest)))
                .With(new Stack(Axis.Vertical) { Spacing = 28, Padding = Kit.Margin, StretchesAcross = true, Along = Align.Start })
                .With(new HitArea()).With(new SeenInMargins())
                .Holding([Kit.Title("Choose a difficulty"), .. dialog._btnDifficultyOptions])).At(0, DialogTrainingDifficulty.WaitingY));
    }

    static ButtonTrainingDifficultyOption Option(Difficulty difficulty)
    {
        var option = new ButtonTrainingDifficultyOption(difficulty);
        // The star count is the difficulty's number plus one: 0 gives one star and 3 gives four.
        var stars = Enumerable.Range(0, (int)difficulty + 1).Select(_ => Kit.Icon(Icons.Star, 56));
        option._btnOption = Kit.Raised(new Button(), Tone.Wood, Sprites.ButtonRadius, Sprites.Lip,
            Kit.Strong($"{difficulty}", 52).Pinned(Anchor.Left, RowInset),
            Kit.Cluster(6, stars).Pinned(Anchor.Right, -RowInset));
        // Both faces fill the same row. On the locked one the name is shifted by 26 to make room
        // for the request text, which stays empty until SetCondition finds wins missing.
        return option.Sized(Kit.ContentWidth, RowHeight).Holding(
            option._displayUnlock = option._btnOption.Stretched().Object,
            option._displayLock = Kit.Box(Palette.Cell, Sprites.ButtonRadius).Stretched().Holding(
                Kit.Strong($"{difficulty}", 52, Palette.SoftInk).Pinned(Anchor.Left, RowInset, 26),
                option._txtUnlockRequest = Kit.Label("", 36).Pinned(Anchor.Left, RowInset, -34),
                Kit.Icon(Icons.Lock, 56, Palette.SoftInk).Pinned(Anchor.Right, -RowInset)).Object);
    }
}
