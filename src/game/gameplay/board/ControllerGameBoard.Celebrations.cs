using Quillbex.Save;
using Quillbex.UI;

namespace Quillbex.Gameplay;

// The score count of a won Classic stage, and the heart that comes back after a revive.
public sealed partial class ControllerGameBoard
{
    const int CounterStep = 2;

    internal SceneObject spriteHeart = null!, spriteHeartTarget = null!;

    static UIGroupClassic ClassicHud => UIGameplay.Ins!.GetUiGroupClassic();

    public IEnumerable<Wait> AnimCheckWinClassic()
    {
        // The points are saved with the move that earned them, so a board that is solved in the save has had them.
        var run = (GameClassicSave)Controller.CurGameSave;
        var (score, points) = (run.CurrentScore, run.PointsPerEquation);
        run.AddScore(points * Equations.Count);

        yield return Wait.Seconds(0.5f);
        foreach (var equation in SortListMathLevel().ToArray())
        {
            var first = GetTileOnBoard(equation.Equation1.PosGrid)!;
            first.RotateHighlightLine(equation.Equation1.PosGrid.X == equation.Equation2.PosGrid.X ? -90 : 0);
            yield return Wait.Seconds(0.12f);
            AnimMathScore(score, points);
            first.EnableHighlightLine(enable: true, equation.IsMultiMath);
            AnimGetScore(score, points);
            score += points;
            yield return Wait.Seconds(0.25f);
        }
        yield return Wait.Seconds(0.15f);
        Win();
    }

    /// <summary>Flashes the points of one equation beside the score.</summary>
    public void AnimMathScore(int currentScore, int addingAmount)
    {
        var text = ClassicHud.GetTxtAnimScore();
        text.Value = $"+{addingAmount}";
        text.Object.IsActive = true;
        SoundManager.Instance.Play(SoundManager.SOUND_ADD_SCORE, 0.6f);
        text.Sequence().Append(text.FadeTo(1, 0.15f).Eased(Easing.InQuad)).AppendInterval(0.1f)
            .Append(text.FadeTo(0, 0.15f).Eased(Easing.InQuad));
    }

    /// <summary>Runs the shown score up by one equation's points.</summary>
    public void AnimGetScore(int currentScore, int addingAmount)
    {
        var shown = currentScore;
        this.Animate(0, 1, 0.2f, _ => ClassicHud.SetScore(shown += CounterStep))
            .OnComplete(() => ClassicHud.SetScore(currentScore + addingAmount));
    }

    public void PlayAnimRecoverHeart()
    {
        spriteHeart.KillMotions(complete: true);
        spriteHeart.Scaled(0).IsActive = true;
        spriteHeart.Sequence()
            .Append(spriteHeart.ScaleTo(2, 0.3f))
            .AppendInterval(0.2f)
            .Append(spriteHeart.MoveLocalTo(spriteHeartTarget.LocalPosition, 0.5f))
            .Join(spriteHeart.ScaleTo(1, 0.5f))
            .OnComplete(() =>
            {
                UIGameplay.Ins!.CurGameMode!.UpdateHeart(withAnim: false);
                spriteHeart.Hidden().LocalPosition = Vector3.Zero;
            });
    }
}
