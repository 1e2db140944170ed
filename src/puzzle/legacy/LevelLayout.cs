namespace Quillbex.Puzzle;

/// <summary>The shape of a finished board, kept to be filled anew.</summary>
public sealed class LevelLayout
{
    public List<LevelMath> LevelMaths = [];
    public Vector2 PosStart;
    public Int2 LevelSize;

    /// <summary>Shares the board's equations; it is <see cref="Paste"/> that copies them.</summary>
    public void Copy(LevelDesign levelDesign) =>
        (PosStart, LevelSize, LevelMaths) = (levelDesign.GetPosStart(), levelDesign.LevelSize, levelDesign.GetListLevelMath());

    /// <summary>Gives the board this shape, with every cell empty but the "=".</summary>
    public void Paste(LevelDesign levelDesign)
    {
        levelDesign.Clear();
        levelDesign.SetLevelSize(LevelSize);
        levelDesign.SetListLevelMaths(LevelMaths);
        foreach (var equation in levelDesign.GetListLevelMath())
        {
            var cells = Array.ConvertAll(equation.LevelCells, cell => levelDesign.At(cell.PosGrid) ?? cell);
            equation.SetLevelCell(cells, resetOperator: true);
            foreach (var cell in cells)
            {
                levelDesign.SetLevelData(cell);
                cell.SetLevelDesign(levelDesign);
            }
        }
        levelDesign.FindStart();
    }
}
