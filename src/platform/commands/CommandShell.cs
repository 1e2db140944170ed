/*
 * Turns a typed line into a registered action and its outcome into an Answer. Run splits the line
 * at spaces, looks up the first word and hands the rest to Carry, whose action reads them through
 * CommandArgs. A refusal at any of these steps is thrown as a CommandException, which Run turns
 * into an error answer.
 */
namespace Quillbex.Platform;

/// <summary>A command can't be carried out, and has changed nothing. The message is its answer.</summary>
public sealed class CommandException(string message) : Exception(message);

/// <summary>The words that follow a command's name.</summary>
public sealed class CommandArgs(string[] words)
{
    /// <exception cref="CommandException">There is no such argument, or it is no whole number.</exception>
    public int Int(int index)
    {
        if (index >= words.Length)
            throw new CommandException($"Argument {index + 1} is missing: it must be a whole number.");
        // A number beyond the range of int, such as 2147483648, is refused just as a word is.
        return int.TryParse(words[index], out var number)
            ? number
            : throw new CommandException($"'{words[index]}' is not a whole number.");
    }
}

public readonly record struct Answer(string Text, bool IsError = false);

/// <summary>Commands by name, in any letter case. <c>help</c> lists them.</summary>
public sealed class CommandShell
{
    const string Help = "help";

    /// <summary>
    /// Keeps the order of registration, in which help lists the names.
    /// </summary>
    readonly OrderedDictionary<string, Command> _commands = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Throws if the name is taken, even in another letter case. Only too many arguments are
    /// refused up front; a missing one shows when the action asks for it.
    /// </summary>
    public void Register(string name, Action<CommandArgs> run, int maxArgs, string help) =>
        _commands.Add(name, new(name, run, maxArgs, help));

    public Answer Run(string line)
    {
        try
        {
            // The help arms must precede the last, which would look help up as a command. "help x
            // y" explains x and ignores y.
            return new Answer(line.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
            {
                [] => "",
                [var name] when IsHelp(name) => $"Commands: {string.Join(", ", _commands.Keys)}",
                [var name, var topic, ..] when IsHelp(name) => Find(topic).Help,
                [var name, .. var words] => Find(name).Carry(words),
            });
        }
        catch (CommandException refusal)
        {
            return new Answer(refusal.Message, IsError: true);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return new Answer($"The command failed: {exception.Message}", IsError: true);
        }
    }

    static bool IsHelp(string name) => name.Equals(Help, StringComparison.OrdinalIgnoreCase);

    Command Find(string name) =>
        _commands.GetValueOrDefault(name) ?? throw new CommandException($"There is no command '{name}'. Type {Help} for a list.");

    sealed record Command(string Name, Action<CommandArgs> Run, int MaxArgs, string Help)
    {
        public string Carry(string[] words)
        {
            // Checked before the action runs, so that a refused line has changed nothing.
            if (words.Length > MaxArgs)
                throw new CommandException($"{Name} takes at most {MaxArgs} argument{(MaxArgs == 1 ? "" : "s")}.");
            Run(new CommandArgs(words));
            return $"{Name}: done.";
        }
    }
}
