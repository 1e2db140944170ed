using System.Runtime.InteropServices;

namespace Quillbex.Desktop;

/// <summary>
/// Standard input, output and error for a game started without them, as some launchers and services start programs. The system
/// gives each file or socket opened the lowest free number, so with 0 to 2 closed the first ones opened would stand in for them:
/// the game's lines and its libraries' warnings would be written into the connection to the display, or into a data file.
/// </summary>
internal static class StandardStreams
{
    const int Highest = 2, GetFlags = 1, CloseOnExec = 1, ReadAndWrite = 2, NotOpen = 9;

    /// <summary>Puts /dev/null on each of them that is closed. To be called before anything else opens a file.</summary>
    public static void Fill()
    {
        if (OperatingSystem.IsWindows())
            return;
        for (var stream = 0; stream <= Highest; stream++)
        {
            var flags = Posix.Control(stream, GetFlags);
            if (flags < 0 && Marshal.GetLastPInvokeError() == NotOpen)
            {
                // Those below are open, so this is the number that the file gets. It is handed on to the programs that the game
                // starts, which would otherwise find it closed too.
                if (Posix.Open("/dev/null", ReadAndWrite) < 0)
                    return;
            }
            else if (stream > 0 && flags >= 0 && (flags & CloseOnExec) != 0)
            {
                // Nothing is handed on like that, so the runtime opened it before the game began (it keeps /dev/urandom open),
                // and goes on reading it: it can't be replaced, and what is written to it goes nowhere.
                if (stream == 1)
                    Console.SetOut(TextWriter.Null);
                else
                    Console.SetError(TextWriter.Null);
            }
        }
    }
}
