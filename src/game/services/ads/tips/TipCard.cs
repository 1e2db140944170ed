using Quillbex.Art;

namespace Quillbex.Services;

/// <summary>Works a tip's example through: the steps are laid tile by tile, and then the answer drops into the sum.</summary>
public sealed class TipCard : Component
{
    const float FirstStepAt = 0.35f, TileGap = 0.05f, StepGap = 0.3f, PopSeconds = 0.25f;

    internal Image[] _problemCells = null!;
    internal Image[][] _steps = null!;
    internal Image _answer = null!;

    protected override void OnStart()
    {
        var at = FirstStepAt;
        foreach (var step in _steps)
        {
            foreach (var tile in step)
                Pop(tile, at += TileGap);
            at += StepGap;
        }
        Pop(_answer, at).OnComplete(() =>
        {
            foreach (var cell in _problemCells.Where(cell => cell.Sprite == TileArt.GivenCell))
                cell.Sprite = TileArt.SolvedCell;
        });
    }

    static Motion Pop(Image tile, float delay) =>
        tile.Scaled(0).ScaleTo(1, PopSeconds).Eased(Easing.OutBack).Delayed(delay).Unscaled();
}
