/*
 * Runs a player on the given folder and wins one more day in each frame, printing the profile's
 * count of wins after the frame has ended. Killing it at any moment leaves a folder whose records
 * can be compared with the last number printed.
 */
using System.CommandLine;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Lab;

/// <summary>The <c>churn</c> verb: something to kill while it saves. Each frame makes one change that spans three records.</summary>
internal static class Churn
{
    const int Frames = 3650;

    static readonly DateTime FirstDay = new(2020, 1, 1);

    public static Command Command()
    {
        var folder = new Argument<string>("data-dir");
        var command = new Command("churn", "Wins a daily challenge every frame, and prints the count once it is saved") { folder };
        command.SetAction(given =>
        {
            using var player = new Player(new Setup { DataDir = given.GetValue(folder) });
            for (var frame = 0; frame < Frames; frame++)
            {
                player.InFrame(WinNextDay);
                Console.WriteLine(UserProfileData.Ins.listWinDaily.Count);
            }
        });
        return command;
    }

    static void WinNextDay()
    {
        // The next day follows from the wins held, not from the frame number: 0 wins give 1
        // January 2020, 31 give 1 February.
        var date = FirstDay.AddDays(UserProfileData.Ins.listWinDaily.Count);
        UserProfileData.Ins.WinDaily(date);
        Preferences.Flush();
        MadeUpPlay.WinDay(date);
        ClassicGameSaveProfiler.Ins.IncreaseBoardsId(0);
    }
}
