namespace Quillbex.MiniGame;

/// <summary>The measures of the block game's field. Cells count from its lower left.</summary>
public static class Constants
{
    public const int MAX_ROW = 9, MAX_COL = 9;
    public const float DISTANCE_BLOCK = 1.3f;
}
