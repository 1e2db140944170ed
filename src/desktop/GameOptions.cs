using System.CommandLine;

namespace Quillbex.Desktop;

/// <summary>The game's command-line options, which the workbench takes too.</summary>
public static class GameOptions
{
    public static Option<string> DataDir { get; } = new("--data-dir")
    {
        Description = "The folder that holds your progress",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
    };

    public static Option<string> Scene { get; } =
        new Option<string>("--scene") { Description = "Opens the block game in place of the splash" }.AcceptOnlyFromAmong("minigame");

    public static Option<bool> Dev { get; } = new("--dev")
    {
        Description = "Keeps the log on and shows the developer interface; the backquote key opens the console",
    };

    /// <summary>The exit code of a game whose display went away under it, though everything is written as at a quit.</summary>
    public const int DisplayGone = 3;

    /// <summary>The exit code of a game that quit with progress that could not be saved.</summary>
    public const int Unsaved = 4;

    public static OpeningScene OpeningSceneOf(ParseResult given) =>
        given.GetValue(Scene) is null ? OpeningScene.Splash : OpeningScene.MiniGame;

    /// <summary>Runs a command line. A wrong option, or a game that can't start, gets one line and a failing exit.</summary>
    public static int Run(RootCommand command, string[] arguments)
    {
        var given = command.Parse(arguments);
        if (given.Errors is [var error, ..])
            return Fail($"{error.Message} See --help.", 2);
        try
        {
            return given.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        // Whatever a start under a tight limit is said to have failed at, the limit is the cause.
        catch (Exception failure) when (Limits.Refusal(failure) is { } exitCode)
        {
            return exitCode;
        }
        catch (CannotStartException exception)
        {
            return Fail(exception.Message, 1);
        }
    }

    /// <summary>Says on standard error what went wrong, in one line, and returns the exit code.</summary>
    public static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"{RootCommand.ExecutableName}: {message.ReplaceLineEndings(" ").Replace('\t', ' ')}");
        return exitCode;
    }
}
