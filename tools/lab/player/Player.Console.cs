namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>Types a line into the developer console, opening it first if need be, and returns its answer.</summary>
    public string Command(string line)
    {
        if (!Sees("Answer"))
        {
            Hit(Key.Backquote);
            Type("`");
        }
        Type(line);
        Hit(Key.Enter);
        return Find("Answer").Text;
    }
}
