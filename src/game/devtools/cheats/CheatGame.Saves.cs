using System.Text;
using Tolva;

namespace Quillbex.DevTools;

// Carries a record's text, by the name of its class, between the store, a file and the clipboard.
public static partial class CheatGame
{
    /// <summary>Beside the player's data, since the game's own folder may not be writable.</summary>
    public static string ExchangeFolder => Path.Combine(App.DataPath, "exports");

    public static void SaveToFile(string id)
    {
        var file = FileOf(id);
        Directory.CreateDirectory(ExchangeFolder);
        WriteToFile(file, LocalData.Ins.Export(id));
    }

    public static void LoadFromFile(string id) => LocalData.Ins.Import(id, ReadFromFile(FileOf(id)));

    public static void CopySaveGame(string id) => Device.CopyToClipboard(LocalData.Ins.Export(id));

    public static void WriteToFile(string filePath, string content) =>
        RegularFile.Write(filePath, Encoding.UTF8.GetBytes(content + "\n"));

    // Not as text, which would drop the U+FEFF that a record begins with.
    public static string ReadFromFile(string filePath) => Encoding.UTF8.GetString(
        RegularFile.Read(filePath, LocalData.LargestFile) ?? throw new FileNotFoundException($"There is no {filePath}.", filePath));

    static string FileOf(string id) => id is "" or "." or ".." || id.AsSpan().ContainsAny('/', '\\', ':')
        ? throw new ArgumentException($"'{id}' is not a plain file name.", nameof(id))
        : Path.Combine(ExchangeFolder, id);
}
