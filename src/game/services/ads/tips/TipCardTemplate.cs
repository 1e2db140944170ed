/*
 * Builds the full-screen tip cards. Interstitial and Rewarded each make their own foot and pass it
 * to Page, which lays out what they share: background, game name, close button and the card with
 * the tip. Page makes one TipCard, and Problem and Working store the tiles they create in its
 * fields, so both must have run before the card starts its animation. Rewarded also ties a
 * RewardCountdown to its foot and returns it, so that the caller can report the time left.
 */
using Quillbex.Art;

namespace Quillbex.Services;

/// <summary>The two full-screen tips: one that can be left at once, and one that counts down to a reward.</summary>
internal static class TipCardTemplate
{
    const float FootY = 210, CardY = 40, InnerWidth = Kit.ContentWidth - 2 * Kit.Margin;
    const float CellGap = 10, ProblemSide = 150, StepSide = 124, TrayPadding = 36;

    public static SceneObject Interstitial(Tip tip, Action close) =>
        Page("tip_interstitial", tip, close, Foot(Kit.MainButton("Continue").Named("_btnContinue").Doing(close)));

    public static RewardCountdown Rewarded(Tip tip, Action close)
    {
        // Made before the page, because its fields are assigned inside the arguments that build
        // the page.
        var countdown = new RewardCountdown();
        // Both feet lie at the same spot. The button stays hidden until
        // RewardCountdown.ShowTimeLeft reaches zero and swaps it for the waiting group. The cross
        // that Page adds calls the same close, even while the time still runs.
        return Page("tip_rewarded", tip, close,
            Foot(countdown._waiting = Kit.Group("Waiting",
                countdown._txtTimeLeft = Kit.Strong("", 50).At(0, 56),
                Kit.Pill(Palette.Faded).Sized(800, 30).At(0, -14).Holding(countdown._bar = Kit.Pill(Palette.Green).Stretched()),
                Kit.Label("Leave early and there is no reward.", 34).At(0, -72))),
            Foot(countdown._btnCollect = Kit.MainButton("Collect Reward", Icons.Star).Doing(close).Hidden())).Add(countdown);
    }

    static T Foot<T>(T item) where T : ISceneItem => item.At(Anchor.Bottom, 0, FootY).With(new OnWindowEdge());

    static SceneObject Page(string name, Tip tip, Action close, params ISceneItem[] foot)
    {
        var card = new TipCard();
        // A row of n cells has n - 1 gaps, so adding one gap to the width and dividing by n gives
        // a cell with its gap. If InnerWidth were 800, seven cells would get 810 / 7 - 10, about
        // 105.7, while five would get 152 and be held to 150. A TipEquation has at least one cell,
        // so the division holds.
        var side = Math.Min(ProblemSide, (InnerWidth + CellGap) / tip.Problem.Cells.Count - CellGap);
        return Kit.Canvas(
        [
            Kit.PaperFill().With(new HitArea()),
            Kit.Cluster(18, Kit.Picture(Kit.Emblem).Sized(104), Kit.Strong(App.Name, 54)).Pinned(Anchor.TopLeft, 44, -40)
                .With(new OnWindowEdge()),
            Kit.RoundButton(Icons.Cross).Named("_btnClose").Pinned(Anchor.TopRight, -40, -40).With(new OnWindowEdge()).Doing(close),
            Kit.ColumnCard(Kit.ContentWidth,
                Ribbon(),
                Kit.Space(10),
                Kit.Column(InnerWidth, 6, Kit.Title(tip.Title, 72), Kit.Body(tip.Advice, 44)),
                Kit.Space(0),
                Problem(card, tip.Problem, side),
                Kit.Space(0),
                Working(card, tip.Steps, Math.Min(StepSide, side))).At(0, CardY),
            .. foot,
        ]).Named(name).With(card);
    }

    static SceneObject Ribbon()
    {
        var ribbon = Kit.Group("Ribbon").Sized(460, 124).At(Anchor.Top, 0, 6).Floating();
        var label = Kit.Cluster(14, Kit.Icon(Icons.Bulb, 60), Kit.Strong("Quick Tip", 56));
        Kit.Slab(ribbon, Tone.Wood, Sprites.ButtonRadius, Sprites.Lip, label);
        return ribbon;
    }

    static Stack Problem(TipCard card, TipEquation problem, float side)
    {
        // The sought cell is drawn blank: "8 * [12] = 96" has Sought 2 and reads 8, *, blank, =,
        // 96. The answer is a tile of its own inside that blank, so TipCard can drop it in last.
        card._problemCells = [.. problem.Cells.Select((text, i) => Kit.Cell(i == problem.Sought ? "" : text, side))];
        card._problemCells[problem.Sought].Holding(card._answer = Kit.Cell(problem.Answer, side, isSolved: true));
        return Line(card._problemCells);
    }

    /// <summary>
    /// The last step is found by reference, so an earlier step with the same text keeps the plain
    /// colour. With no steps the lookup of the last one never runs.
    /// </summary>
    static Image Working(TipCard card, IReadOnlyList<TipEquation> steps, float side)
    {
        // An example is written in cells that can't be lifted, as the given ones of a board. The last step finds the answer, so
        // its cell has the colour of the one in the sum.
        card._steps = [.. steps.Select(step => step.Cells
            .Select((text, i) => Kit.Cell(text, side, isSolved: step == steps[^1] && i == step.Sought)).ToArray())];
        return Kit.Box(Palette.Stripe, Sprites.CardRadius).Holding([Kit.Body("In your head", 36), .. card._steps.Select(Line)])
            .With(new Stack(Axis.Vertical) { Spacing = 22, Padding = TrayPadding, StretchesAcross = true, Hugs = Hug.Height });
    }

    static Stack Line(Image[] cells) => Kit.Centered(Kit.Cluster(CellGap, cells));
}
