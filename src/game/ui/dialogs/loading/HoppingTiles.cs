namespace Quillbex.UI;

/// <summary>Makes its children hop one after the other, over and over, until it is hidden.</summary>
public sealed class HoppingTiles : Component
{
    const float RoundSeconds = 0.9f, Height = 34;

    // Shares of a round.
    const float HopLength = 0.45f, Stagger = 0.17f;

    public void Restart()
    {
        this.KillMotions();
        this.Animate(0, 1, RoundSeconds, Pose).Eased(Easing.Linear).Looped().Unscaled();
    }

    protected override void OnDisable() => this.KillMotions();

    void Pose(float round)
    {
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var (tile, hop) = (Object.Children[i], Math.Clamp((round - i * Stagger) / HopLength, 0, 1));
            tile.At(tile.AnchoredPosition.X, 4 * Height * hop * (1 - hop));
        }
    }
}
