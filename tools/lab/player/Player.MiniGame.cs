using Quillbex.MiniGame;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>The cells of the block game that are marked as a pair.</summary>
    public List<Int2> GlowingCells =>
        [.. Scenes.FindAll<PlayableBlock>().Where(block => block._highlightSpr.Object.IsActive).Select(block => block.GridPos)];

    /// <summary>Clicks on a cell of the block game, counted from the lower left.</summary>
    public void TapBlock(int x, int y) => Click(Camera.Main.WorldToScreen(PlayableGame.ConvertGridPosToLocalPos(x, y)));

    /// <summary>Takes the block game's hint, and waits for the fall.</summary>
    public void MergeGlowingPair()
    {
        GlowingCells.ForEach(cell => TapBlock(cell.X, cell.Y));
        Wait(0.3);
    }
}
