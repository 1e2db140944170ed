/*
 * Ends a tutorial with a spinning shine and a choice to continue or restart. Init wires the
 * buttons, Setup supplies the two actions, and Show starts the shine. An answer is kept as the
 * hide action, so it is handed over before hiding begins.
 */
using Quillbex.Art;
using Quillbex.UI;

namespace Quillbex.Gameplay;

/// <summary>The end of a scripted tutorial. It is shown once: hiding destroys it.</summary>
public sealed class DialogCompleteTutorial : BaseDialog
{
    const float ShineStartsAt = 0.25f, ShineShowsAt = 0.75f, ShineInSeconds = 0.5f, ShineOutSeconds = 0.2f;

    internal Button continueButton = null!, restartButton = null!;
    internal OpacityGroup shineEffect = null!;

    public event Action? continueAction, restartAction;

    /// <summary>
    /// Replaces whatever was subscribed before. The buttons read these fields when pressed, so this
    /// may be called after Init.
    /// </summary>
    public void Setup(Action? continueAction, Action? restartAction) =>
        (this.continueAction, this.restartAction) = (continueAction, restartAction);

    public override void Init()
    {
        base.Init();
        continueButton.Clicked += () => Answer(() => OneShot.Run(ref continueAction));
        restartButton.Clicked += () => Answer(() => OneShot.Run(ref restartAction));
        shineEffect.Alpha = 0;
    }

    public override void Show(bool animation)
    {
        // The fade runs from 0.75 to 1.25 seconds, while the spin begins at 0.25, so the rays are
        // already turning when they appear.
        shineEffect.FadeTo(1, ShineInSeconds).Delayed(ShineShowsAt);
        this.After(ShineStartsAt, () => shineEffect.Spin());
        base.Show(animation);
    }

    public override void Hide(bool animation)
    {
        shineEffect.FadeTo(0, ShineOutSeconds);
        base.Hide(animation);
        // After the hide-completed event, which would end unheard with its owner.
        this.After(0, Object.Destroy);
    }

    void Answer(Action then)
    {
        // Stops a second press from answering again while the dialog hides.
        TakesPresses = false;
        SoundManager.Click();
        SetHideAction(then);
        Hide(true);
    }
}
