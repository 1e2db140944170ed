/*
 * Gives scene items the calls that start tweens, each a thin layer over the one below. The named
 * tweens pass a getter, a target and a setter to Animate, which adds the blend and passes on to
 * AnimateFrom, where the Motion is made. The getter runs once, when the tween begins after its
 * delay, so chained tweens pick up where the earlier ones left off. The Motion that comes back is
 * already due to play and can be eased, delayed, looped or put into a sequence.
 */
namespace Quillbex.Platform;

/// <summary>Something with an opacity of its own.</summary>
public interface IFadable : ISceneItem
{
    float Alpha { get; set; }
}

/// <summary>
/// The ways to start a tween. Tweens of place, scale, turn and size belong to the item's object; the others to the item itself.
/// Code that has no object uses <see cref="Scenes.Active"/> or <see cref="Scenes.Persistent"/> as the owner.
/// </summary>
public static partial class Motions
{
    extension(ISceneItem item)
    {
        /// <summary>A delayed call, on unscaled time.</summary>
        public Motion After(float seconds, Action? action) => new Motion(item, seconds, null, null).Unscaled().OnComplete(action);

        // An empty sequence has no length and would finish at its first update, so put its parts
        // in before then.
        public Sequence Sequence() => new(item);

        /// <summary>Kills the tweens that belong to exactly this item, other than those inside sequences.</summary>
        public void KillMotions(bool complete = false) => Motion.KillAllOf(item, complete);

        // Starts from the given number, whatever the item's value is when the tween begins.
        public Motion Animate(float from, float to, float seconds, Action<float> set) => item.Animate(() => from, to, seconds, set);

        // float.Lerp doesn't clamp, so an ease that overshoots, such as OutBack, carries the value
        // past the target and back.
        public Motion Animate(Func<float> get, float to, float seconds, Action<float> set) =>
            item.Animate(get, to, seconds, set, float.Lerp);

        public Motion Animate(Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
            item.Animate(get, to, seconds, set, Vector2.Lerp);

        public Motion Animate(Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
            item.Animate(get, to, seconds, set, Vector3.Lerp);

        // At exactly 1 the target itself is set, so rounding in the blend leaves no trace at the
        // end. Incremental loops go on past 1 and are blended again.
        public Motion Animate<T>(Func<T> get, T to, float seconds, Action<T> set, Func<T, T, float, T> blend) =>
            item.AnimateFrom(get, seconds, (from, t) => set(t == 1 ? to : blend(from, to, t)));

        /// <summary>
        /// The most general tween: <paramref name="show"/> gets what <paramref name="get"/> gave at the start, and the eased
        /// progress.
        /// </summary>
        public Motion AnimateFrom<T>(Func<T> get, float seconds, Action<T, float> show)
        {
            // Both lambdas share this variable: the first fills it when the tween begins, the
            // second reads it at each step. Later loops don't fill it again, so an incremental
            // tween from 0 to 5 ends its second loop at 10, still counted from the first start.
            T from = default!;
            return new Motion(item, seconds, () => from = get(), t => show(from, t));
        }

        /// <summary>To a place in the world.</summary>
        public Motion MoveTo(Vector3 to, float seconds) =>
            item.Object.Animate(() => item.Object.Position, to, seconds, at => item.Object.Position = at);

        // Reads the whole position afresh at each step and replaces only X, so it can run beside
        // MoveYTo without undoing it. MoveTo writes all three axes and would.
        public Motion MoveXTo(float x, float seconds) =>
            item.Object.Animate(
                () => item.Object.Position.X, x, seconds, at => item.Object.Position = item.Object.Position with { X = at });

        public Motion MoveYTo(float y, float seconds) =>
            item.Object.Animate(
                () => item.Object.Position.Y, y, seconds, at => item.Object.Position = item.Object.Position with { Y = at });

        public Motion MoveLocalTo(Vector3 to, float seconds) =>
            item.Object.Animate(() => item.Object.LocalPosition, to, seconds, at => item.Object.LocalPosition = at);

        // The other two axes are read afresh at each step here too, so changes made to them
        // meanwhile are kept.
        public Motion MoveLocalXTo(float x, float seconds) => item.Object.Animate(
            () => item.Object.LocalPosition.X, x, seconds,
            at => item.Object.LocalPosition = item.Object.LocalPosition with { X = at });

        public Motion MoveLocalYTo(float y, float seconds) => item.Object.Animate(
            () => item.Object.LocalPosition.Y, y, seconds,
            at => item.Object.LocalPosition = item.Object.LocalPosition with { Y = at });

        public Motion MoveAnchoredTo(Vector2 to, float seconds) =>
            item.Object.Animate(() => item.Object.AnchoredPosition, to, seconds, at => item.Object.AnchoredPosition = at);

        // Passes on the Y of the moment, not the one at the start.
        public Motion MoveAnchoredXTo(float x, float seconds) =>
            item.Object.Animate(() => item.Object.AnchoredPosition.X, x, seconds, at => item.At(at, item.Object.AnchoredPosition.Y));

        public Motion MoveAnchoredYTo(float y, float seconds) =>
            item.Object.Animate(() => item.Object.AnchoredPosition.Y, y, seconds, at => item.At(item.Object.AnchoredPosition.X, at));

        // Scales all three axes alike, Z included.
        public Motion ScaleTo(float scale, float seconds) => item.ScaleTo(new Vector3(scale), seconds);

        public Motion ScaleTo(Vector3 scale, float seconds) =>
            item.Object.Animate(() => item.Object.LocalScale, scale, seconds, at => item.Object.LocalScale = at);

        // Blends the plain numbers and doesn't look for the shorter way round: from 350 to 10 it
        // turns back through 340 degrees.
        public Motion RotateTo(float degrees, float seconds) =>
            item.Object.Animate(() => item.Object.LocalRotation, degrees, seconds, at => item.Object.LocalRotation = at);

        // Adds to the rotation found at the beginning, so 720 makes two full turns, and
        // incremental loops keep turning.
        public Motion RotateBy(float degrees, float seconds) =>
            item.Object.AnimateFrom(
                () => item.Object.LocalRotation, seconds, (from, t) => item.Object.LocalRotation = from + degrees * t);

        /// <summary>Tweens the size delta.</summary>
        public Motion ResizeTo(Vector2 size, float seconds) =>
            item.Object.Animate(() => item.Object.SizeDelta, size, seconds, at => item.Object.SizeDelta = at);
    }

    /// <summary>
    /// The item itself is the owner, so KillMotions has to be called on it, not on its object, to
    /// end the fade.
    /// </summary>
    public static Motion FadeTo(this IFadable item, float alpha, float seconds) =>
        item.Animate(() => item.Alpha, alpha, seconds, at => item.Alpha = at);

    /// <summary>
    /// No Animate overload takes colors, so the blend is passed in.
    /// </summary>
    public static Motion TintTo(this Graphic graphic, Color color, float seconds) =>
        graphic.Animate(() => graphic.Color, color, seconds, at => graphic.Color = at, Color.Lerp);

    public static Motion FillTo(this Image image, float amount, float seconds) =>
        image.Animate(() => image.FillAmount, amount, seconds, at => image.FillAmount = at);
}
