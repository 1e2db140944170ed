/*
 * Shows the remaining hearts and animates the loss of one. HeartContainer switches each heart and
 * the HeartBreak at the same index, so the two arrays must run in parallel. Enabling a HeartBreak
 * plays its sequence, at whose end the heart is hidden and ActiveAnimation clears up. Disabling it
 * restores the whole heart for later use.
 */
namespace Quillbex.Gameplay;

/// <summary>The row of hearts.</summary>
public sealed class HeartContainer : Component
{
    internal SceneObject[] _hearts = [];
    internal HeartBreak[] _animBrokenHeart = [];

    /// <summary>
    /// Shows the first hearts up to the count: with 2, indexes 0 and 1 stay and the rest go. Zero
    /// hides the whole row.
    /// </summary>
    public void SetCurHeart(int heart)
    {
        foreach (var (index, shown) in _hearts.Index())
        {
            // Stops a break that may still be running, so it can't hide a heart that is shown
            // again.
            _animBrokenHeart[index].Enabled = false;
            shown.IsActive = index < heart;
        }
    }

    /// <summary>The heart just lost breaks, and goes when it has.</summary>
    public void SetCurHeartWithAnim(int heart)
    {
        foreach (var (index, shown) in _hearts.Index())
        {
            _animBrokenHeart[index].Enabled = index == heart;
            // The count is what remains, so with 2 left the heart at index 2 breaks. Its activity
            // isn't touched here, as hiding it now would cut off the animation.
            if (index != heart)
                shown.IsActive = index < heart;
        }
    }
}

/// <summary>Clears up after a heart has broken.</summary>
public sealed class ActiveAnimation : Component
{
    internal Component _animator = null!;
    internal SceneObject[] _groupBrokenHeart = [];

    public void DisableAnimator()
    {
        _animator.Enabled = false;
        foreach (var piece in _groupBrokenHeart)
            piece.IsActive = false;
    }
}

/// <summary>While enabled, a heart swells, splits in two, and its halves tumble away.</summary>
public sealed class HeartBreak(Image whole, Image left, Image right) : Component
{
    const float SwellSeconds = 0.12f, FallSeconds = 0.43f;

    protected override void OnEnable()
    {
        var breaking = this.Sequence().Append(this.ScaleTo(1.4f, SwellSeconds)).AppendCallback(() => Split(true));
        foreach (var (half, side) in new[] { (left, -1), (right, 1) })
        {
            // These four motions start together when the swell ends, at 0.12 seconds, and finish
            // at 0.55. The side mirrors them: the left half goes to -18 and turns to 32, the right
            // to 18 and -32.
            breaking.Insert(SwellSeconds, half.MoveAnchoredXTo(18 * side, FallSeconds))
                .Insert(SwellSeconds, half.MoveAnchoredYTo(-44, FallSeconds).Eased(Easing.InQuad))
                .Insert(SwellSeconds, half.RotateTo(-32 * side, FallSeconds))
                .Insert(SwellSeconds, half.FadeTo(0, FallSeconds).Eased(Easing.InCubic));
        }
        breaking.OnComplete(() =>
        {
            Object.IsActive = false;
            Object.Get<ActiveAnimation>()!.DisableAnimator();
        });
    }

    protected override void OnDisable()
    {
        // Motions end first, or they would go on changing the values reset below.
        this.KillMotions();
        Object.Scale = 1;
        Split(false);
    }

    /// <summary>
    /// Puts the halves back at the centre, upright and opaque, in both directions, so each fall
    /// starts from the same pose.
    /// </summary>
    void Split(bool isSplit)
    {
        whole.Enabled = !isSplit;
        foreach (var half in new[] { left, right })
            (half.At(0, 0).Turned(0).Alpha, half.Object.IsActive) = (1, isSplit);
    }
}
