/*
 * Builds the console's shell and holds the commands it can run. A command takes its arguments by
 * position and acts on shared state: the player's profile, the calendar, the journey map or the
 * static cheat values kept here. Where a command needs a loaded calendar, a loaded map or a level
 * in range, it throws a CommandException if that is lacking.
 */
using System.Runtime.CompilerServices;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Services;
using Tolva;

namespace Quillbex.DevTools;

/// <summary>The commands of the developer console. One that refuses has changed nothing.</summary>
public static partial class CheatGame
{
    public static bool IsCheatLevel { get; private set; }
    public static int StageCheat { get; private set; } = 1;
    public static int RandomSeedCheat { get; private set; } = 1;

    static UserProfileData Profile => UserProfileData.Ins;

    /// <summary>
    /// Throws when there is no calendar, so TrophyAnim and WinDaily, which ask for it first, stop
    /// before they touch anything.
    /// </summary>
    static Calendar LoadedCalendar => Calendar.Ins ?? throw new CommandException("The calendar is not loaded: go to the lobby first.");

    public static CommandShell CreateShell()
    {
        var shell = new CommandShell();
        Register(GoToGP, maxArgs: 2);
        Register(Lose, maxArgs: 2);
        Register(LevelJourney, maxArgs: 2);
        Register(UnlockJourney, maxArgs: 2);
        Register(Test, maxArgs: 1);
        Register(TrophyAnim, maxArgs: 1);
        Register(WinDaily, maxArgs: 1);
        Register(PlayJourney, maxArgs: 1);
        Register(CheatTime, maxArgs: 1);
        Register(AddScore, maxArgs: 1);
        return shell;

        // The compiler fills in name with the source text of the argument, so Register(Lose) makes
        // a command called Lose. Renaming a method therefore renames its command and its help
        // line.
        void Register(Action<CommandArgs> command, int maxArgs, [CallerArgumentExpression(nameof(command))] string name = "") =>
            shell.Register(name, command, maxArgs, help: name);
    }

    public static void GoToGP(CommandArgs args)
    {
        (StageCheat, RandomSeedCheat, IsCheatLevel) = (args.Int(0), args.Int(1), true);
        Platform.Log.Info($"GotoStage stage={StageCheat} randomseed={RandomSeedCheat}");
    }

    /// <summary>
    /// Only raises a flag; the game is not ended here.
    /// </summary>
    public static void Lose(CommandArgs args) => Game.IsTriggerByCheat = true;

    public static void LevelJourney(CommandArgs args)
    {
        Profile.journeyLevelToPlay = LevelIn(args);
        Profile.MarkDirty();
    }

    public static void UnlockJourney(CommandArgs args)
    {
        Profile.isUnlockJourney = true;
        Profile.SetHasNewJourneyEvent();
    }

    public static void PlayJourney(CommandArgs args)
    {
        // The level's range is checked before the map is begun, and its node is found before the
        // profile is written, so an unknown level leaves the profile alone. The new game comes
        // last, once the profile names the level.
        var level = LevelIn(args);
        var map = JourneyController.Ins ?? throw new CommandException("The journey map is not loaded: go to the lobby first.");
        map.Begin();
        var node = map.GetJourneyNodeByLevel(level) ?? throw new CommandException($"The journey has no level {level}.");
        (Profile.journeyLevelToPlay, Profile.currentJourneyLevel) = (level, node);
        Profile.MarkDirty();
        PortalScreenObject.Ins!.OnClick_NewGame(true);
    }

    /// <summary>Does nothing; it shows that the console is listening.</summary>
    public static void Test(CommandArgs args) { }

    public static void TrophyAnim(CommandArgs args)
    {
        var calendar = LoadedCalendar;
        calendar.dailyTrophyController.CompleteMonthChallengeAnim(calendar.selectedDate.Year, calendar.selectedDate.Month);
    }

    /// <summary>Leaves the selected month's last day to be won by hand, so that its celebration can be watched.</summary>
    public static void WinDaily(CommandArgs args)
    {
        var calendar = LoadedCalendar;
        var date = calendar.selectedDate;
        if (Calendar.IsSameMonthYear(date, TimeUtils.GetCurrentTime()))
            throw new CommandException("The current month is left alone: turn the calendar to an earlier one.");
        // Stops one day short of the month's length: in a month of 30 days, 1 to 29 are completed
        // and 30 stays as it was.
        for (var day = 1; day < DateTime.DaysInMonth(date.Year, date.Month); day++)
        {
            var challenge = DailyChallengeSave.Ins.GetOrCreateChallengeData(new DateTime(date.Year, date.Month, day));
            challenge.IsCompleted = true;
            challenge.MarkDirty();
        }
        calendar.UpdateCalendar(date.Year, date.Month);
    }

    public static void CheatTime(CommandArgs args)
    {
        // The shift adds up over calls: 2 and then -1 move it by 1 in all.
        Profile.DayCheatTime += args.Int(0);
        LocalData.Save(Profile);
    }

    /// <summary>Only checks its argument.</summary>
    public static void AddScore(CommandArgs args) => args.Int(0);

    /// <summary>
    /// Both bounds are allowed, while 0 and negative numbers are refused.
    /// </summary>
    static int LevelIn(CommandArgs args) =>
        args.Int(0) is >= 1 and <= Counts.Largest and var level
            ? level
            : throw new CommandException($"Levels count from 1 to {Counts.Largest}.");
}
