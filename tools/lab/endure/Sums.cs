using Quillbex.Gameplay;

namespace Quillbex.Lab;

/// <summary>A board's equations worked out from the texts of its tiles, with none of the game's own arithmetic.</summary>
internal sealed class Sums(ControllerGameBoard board)
{
    readonly List<TileOnBoard[]> _equations =
        [.. board.Equations.Select(equation => Array.ConvertAll(equation.LevelCells, cell => board.GetTileOnBoard(cell.PosGrid)!))];

    /// <summary>The text in a cell that takes a tile, or null while it is empty.</summary>
    public delegate string? Filling(TileOnBoard cell);

    public int Count => _equations.Count;

    public bool IsSolved => AllHold(Landed);

    /// <summary>The tile that has come down in the cell and been judged there.</summary>
    public static TileFill? TileIn(TileOnBoard cell) => cell.LevelCell!.FillTileRef == cell.TileFillRef ? cell.TileFillRef : null;

    public bool AllHold(Filling filling) => _equations.TrueForAll(equation => Holds(equation, filling) == true);

    /// <summary>For each full equation through the cell, whether it holds.</summary>
    public List<bool> VerdictsAt(TileOnBoard cell) =>
        [.. _equations.Where(equation => equation.Contains(cell)).Select(equation => Holds(equation, Landed)).OfType<bool>()];

    static string? Landed(TileOnBoard cell) => TileIn(cell)?.CharacterCell;

    static bool? Holds(TileOnBoard[] equation, Filling filling)
    {
        var texts = Array.ConvertAll(equation, cell => cell.IsInteractable ? filling(cell) : cell.CharacterCell);
        if (texts.Contains(null))
            return null;
        if (!long.TryParse(texts[0], out var term) || !long.TryParse(texts[^1], out var result))
            return false;
        var sum = 0L;
        for (var at = 1; at < texts.Length - 2; at += 2)
        {
            if (!long.TryParse(texts[at + 1], out var number))
                return false;
            switch (texts[at])
            {
                case "+" or "-":
                    (sum, term) = (sum + term, texts[at] == "+" ? number : -number);
                    break;
                case "*":
                    term *= number;
                    break;
                case "/" when number != 0 && term % number == 0:
                    term /= number;
                    break;
                default:
                    return false;
            }
        }
        return sum + term == result;
    }
}
