/*
 * Pictures the home and statistics tabs, first as a new player sees them and then with games
 * behind them. The tours write to the save profiles directly, which is quicker than playing, and
 * then open a tab again so that it shows the new data. PlayForWeeks supplies the history for the
 * statistics, and PictureModes takes the same set of pictures before and after it.
 */
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lab;

internal static class LobbyTour
{
    [Tour]
    static void ClassicFirst(Player player)
    {
        player.LaunchToLobby();
        player.Picture("home-fresh");
        player.Press("tab_Statistic");
        // Short enough to catch the tabs halfway through their slide.
        player.Wait(0.1);
        player.Picture("lobby-sliding");

        // Both games are started while another tab is open, so that opening Home afterwards shows
        // them.
        ClassicGameSaveProfiler.Ins.NewGame("home_screen");
        var today = DailyChallengeSave.Ins.GetOrCreateChallengeData(Clock.Now);
        today.StartPlay();
        player.OpenTab("Home");
        player.Picture("home-in-progress");

        today.WinGame();
        // Home is already open, so the tour leaves it and comes back to have it show the win.
        player.OpenTab("Statistic");
        player.OpenTab("Home");
        player.Picture("home-daily-completed");
    }

    [Tour(RemoteConfig = Player.TrainingFirst)]
    static void TrainingFirst(Player player)
    {
        player.LaunchToLobby();
        player.Picture("home-training-fresh");
        player.OpenTab("Statistic");
        // The save must be started before it is fetched on the next line, which counts on its not
        // being null.
        TrainingSaveProfiler.Ins.StartPlay(Difficulty.Intermediate);
        TrainingSaveProfiler.Ins.GetGameSave(Difficulty.Intermediate)!.UpdateTimePlay(754);
        player.OpenTab("Home");
        player.Picture("home-training-in-progress");
    }

    [Tour]
    static void Statistics(Player player)
    {
        player.LaunchToLobby();
        player.OpenTab("Statistic");
        // The empty pictures have to come before PlayForWeeks, as nothing here clears the
        // statistics again.
        PictureModes(player, "empty");
        player.ChooseStatistics(GameMode.Journey);
        player.Picture("statistics-journey");

        PlayForWeeks();
        PictureModes(player, "used");
        player.Press("btnTimeFrame");
        player.Wait(0.5);
        player.Picture("statistics-period-sheet");
        player.Press("This Month");
        player.Press("btnResetStats");
        player.Wait(0.1);
        player.Picture("statistics-reset-training");
        player.Press("No");
        DialogManager.Instance.ShowDialog(DialogManager.DialogType.ResetStatisticClassicConfirm);
        player.Frame();
        player.Picture("statistics-reset-classic");
    }

    static void PictureModes(Player player, string state)
    {
        // Journey is not in this list: it is pictured once, by the caller, and gets no used state.
        foreach (var mode in (GameMode[])[GameMode.Classic, GameMode.Daily, GameMode.Training])
        {
            player.ChooseStatistics(mode);
            player.Picture($"statistics-{mode.ToString().ToLowerInvariant()}-{state}");
        }
    }

    static void PlayForWeeks()
    {
        UserProfileData.Ins.IsPlayedClassic = true;
        UserProfileData.Ins.MarkDirty();
        var (classic, training) = (ClassicGameSaveProfiler.Ins.Statistic, TrainingSaveProfiler.Ins.GetStatistic(Difficulty.Beginner));
        // At games 14, 28 and 42 the stage score is 0 and the classic run is closed and reset. In
        // between, scores climb from 710 to 9230, and the last run is left open at 4260. Training
        // gets 4 losses, at multiples of 11, and 44 wins whose second figure grows from 74 to 262.
        for (var game = 1; game <= 48; game++)
        {
            classic.TrackWinStage(game % 14 * 710);
            if (game % 14 == 0)
            {
                classic.TrackPlayed();
                classic.ResetClassicCurrentState();
            }
            if (game % 11 == 0)
                training.TrackLose(200);
            else
                training.TrackWin(3, 70 + 4 * game);
        }
        // The end date is not included: the days run from 20 January to 4 March, 44 in a row.
        for (var day = new DateTime(2026, 1, 20); day < new DateTime(2026, 3, 5); day = day.AddDays(1))
        {
            var challenge = DailyChallengeSave.Ins.GetOrCreateChallengeData(day);
            // Creates the GameSave that the next line fills in, so it must come first. The 20th,
            // for example, gets a time of 330 and 2 hearts, and odd days get 3. The win comes
            // last, after these figures are in place.
            challenge.StartPlay();
            (challenge.GameSave!.CurrentTime, challenge.GameSave.CurrentHeart) = (150 + 9 * day.Day, 2 + day.Day % 2);
            challenge.WinGame();
        }
    }
}
