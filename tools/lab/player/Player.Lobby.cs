using Quillbex.Lobby;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>A <see cref="Setup.RemoteConfig"/> for the home layout that puts Training first.</summary>
    public const string TrainingFirst = """{"MainMenuTrainingModeCenter": 1}""";

    /// <summary>Opens the game as someone who has done the tutorial, and waits until the home page is in plain sight.</summary>
    public void LaunchToLobby()
    {
        LaunchToMain();
        WaitForLobby();
    }

    public void WaitForLobby() =>
        WaitUntil(() => TabSystem.Ins is { inTransition: false, imgFade.Object.IsActive: false }, what: "the lobby to be at rest");

    /// <summary>Keeps the how-to from opening at the first press on the daily tab.</summary>
    public void SkipDailyHowTo()
    {
        UserProfileData.Ins.dailyTutorialPanel = true;
        UserProfileData.Ins.MarkDirty();
    }

    /// <summary>Presses a footer button ("Home", "Daily", "Journey", "Statistic") and waits for the end of the slide.</summary>
    public void OpenTab(string name)
    {
        Press($"tab_{name}");
        WaitUntil(() => TabSystem.LastTab == name && TabSystem.Ins is { inTransition: false }, what: $"the tab {name}");
        Frame();
    }

    /// <summary>Presses a mode on the statistics page; the footer has buttons with the same words.</summary>
    public void ChooseStatistics(GameMode mode)
    {
        var button = PanelStatistics.InLobby.btnShowTypeStatistic.Single(segment => segment.TypeStatisticView == mode);
        WaitUntil(() => Sightings.Exists(seen => seen.Object == button.Object && seen.IsPressable), what: $"{mode} to be pressable");
        Click(button);
    }
}
