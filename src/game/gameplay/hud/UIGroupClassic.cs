/*
 * Shows stage, score and hearts from the classic save. The texts are filled on creation and
 * afterwards change only through SetScore and SetStage.
 */
using Quillbex.Save;

namespace Quillbex.Gameplay;

/// <summary>Stage, hearts and score.</summary>
public sealed class UIGroupClassic : UIGroupWithHearts<GameClassicSave>
{
    internal Text _txtScore = null!, _txtStage = null!, _txtAnimScore = null!;

    /// <summary>
    /// GameDailySave derives from GameClassicSave, so a daily save passes this cast too.
    /// </summary>
    public override GameClassicSave GetSave() => (GameClassicSave)Controller.CurGameSave;

    public void SetScore(int score) => _txtScore.Value = $"Score: {score}";

    public void SetStage(int stage) => _txtStage.Value = $"Stage {stage}";

    public SceneObject GetTxtScore() => _txtScore.Object;

    public Text GetTxtAnimScore() => _txtAnimScore;

    protected override void OnCreate()
    {
        SetScore(GetSave().CurrentScore);
        SetStage(GetSave().CurrentStage);
        base.OnCreate();
    }
}
