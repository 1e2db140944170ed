/*
 * Shows the tutorial's caption and step number. A press on skip plays the click, logs the step and
 * opens the SkipTutorial dialog, and does not itself end the tutorial.
 */
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The tutorial's caption, its step counter and the way out.</summary>
public sealed class UITutorial : GameUI
{
    internal Text _description = null!, _step = null!;
    internal Button _btnSkip = null!;

    public void SetDescription(string desc) => _description.Value = desc;

    /// <summary>
    /// The total is written into the text, so it must change along with the number of steps.
    /// </summary>
    public void SetStep(int step) => _step.Value = $"Step: {step}/3";

    protected override void OnCreate() => _btnSkip.Clicked += () =>
    {
        SoundManager.Click();
        FirebaseAnalyticsController.LogEventParams(
            TrackingDefines.TUTORIAL_SKIP_BUTTON, TutorialCoreGame.LocationOf(UserProfileData.Ins.firstTutorial),
            new("step", TutorialCoreGame.StepTutorial1));
        DialogManager.Instance.ShowDialog(DialogManager.DialogType.SkipTutorial);
    };
}
