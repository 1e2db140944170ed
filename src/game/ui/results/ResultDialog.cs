using Quillbex.Art;
using Quillbex.Gameplay;
using Quillbex.Persistence;

namespace Quillbex.UI;

/// <summary>The end of a game: its figures in rows, under turning rays.</summary>
public abstract class ResultDialog : BaseDialog
{
    internal readonly List<BaseUIInformationElement> statisticDisplay = [];
    internal Image _radialSpinner = null!;

    Motion? _sequence;

    protected static GameController Controller => GameController.Instance;

    public void HideAllStatistic() => statisticDisplay.HideAll();

    public void AddStatisticOnDisplay(string statisticName, string statisticValue) =>
        statisticDisplay.ShowNext(statisticName, statisticValue);

    protected static void LoadLobby() => Scenes.Load(Defines.SCENE_HOME);

    protected override void OnDisable() => _sequence?.Kill();

    /// <summary>Shows the dialog with these figures, and plays its sequence.</summary>
    protected void Present(bool animation, string sound, IEnumerable<(string Name, string Value)> figures)
    {
        SoundManager.Instance.Play(sound, 1);
        _sequence?.Kill();
        _sequence = _radialSpinner.Spin();
        HideAllStatistic();
        foreach (var (name, value) in figures)
            AddStatisticOnDisplay(name, value);
        base.Show(animation);
        Object.Get<AnimShowDialogWinLose>()!.AnimShowDialog();
    }

    /// <summary>Takes a press that leads away. No other is taken on the way.</summary>
    protected void Answer(bool stopsSounds)
    {
        TakesPresses = false;
        if (stopsSounds)
            SoundManager.Instance.Stop();
        SoundManager.Click();
    }
}
