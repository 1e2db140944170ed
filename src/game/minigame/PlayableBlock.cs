/*
 * Keeps one block's number, cell and look, and animates its fall. The game calls SetNumber first,
 * then SetEnable to open or close the block to presses; selection, highlight and merging follow
 * from there. GridPos has to agree with the block's place in the game's array, because
 * DestroyBlock clears that cell by it.
 */
using Quillbex.Foundation;
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.UI;

namespace Quillbex.MiniGame;

/// <summary>One number block of the block game.</summary>
public sealed class PlayableBlock : Component
{
    const float FallSeconds = 0.25f, GlowSeconds = 2, FaintestGlow = 0.5f;

    static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f);
    static readonly Curve easeCurve = new((0, 0, 0), (1, 1, 0));

    internal SpriteRef _numberRef = null!;
    internal Image _spriteNumber = null!, _spriteBlock = null!, _highlightSpr = null!, _selectionRing = null!;
    int _numTextureRand;
    Color _defaultNumberColor;
    Routine? _move;

    public int Number { get; private set; }
    public Int2 GridPos { get; set; }
    public bool IsEnable { get; private set; }
    public ColliderEventTrigger ColliderEventTrigger => field ??= Object.Get<ColliderEventTrigger>()!;

    public void SetNumber(int n)
    {
        (Number, _spriteNumber.Sprite, _defaultNumberColor) = (n, _numberRef[n], _spriteNumber.Color);
        _numTextureRand = GlobalRandom.Draw(0, GameDefinesData.Ins.NumBlock());
        Dress(isSelected: false);
    }

    public void SetSelected(bool isSelected)
    {
        Dress(isSelected);
        Log.Info($"GridPos X:{GridPos.X} Y:{GridPos.Y}");
    }

    public void SetEnable(bool isEnabled)
    {
        IsEnable = isEnabled;
        _spriteNumber.Color = isEnabled ? _defaultNumberColor : DisabledColor;
        ColliderEventTrigger.Collider?.IsInviting = isEnabled;
    }

    public void Highlight(bool isOn)
    {
        // The glow loops without end, so the old motion must be stopped both to turn it off and to
        // start it afresh from the faintest level.
        _highlightSpr.KillMotions();
        _highlightSpr.SetVisible(isOn);
        if (!isOn)
            return;
        _highlightSpr.Alpha = FaintestGlow;
        _highlightSpr.FadeTo(1, GlowSeconds).Eased(easeCurve).Looped(kind: LoopKind.Yoyo);
    }

    /// <summary>Diagonal neighbours count.</summary>
    public bool IsCanMerge(PlayableBlock other) =>
        other != this && other.Number == Number && other.GridPos - GridPos is { X: >= -1 and <= 1, Y: >= -1 and <= 1 };

    public void MoveDown(int offset)
    {
        // A block may be told to fall again within the quarter second of its last fall. The new
        // motion then starts from wherever the block is.
        _move?.Stop();
        var last = GridPos;
        // The cell changes at once, ahead of the picture, so merges and hints never wait for the
        // fall to end.
        GridPos -= new Int2(0, offset);
        Log.Info($"LastGrid:{last.X},{last.Y} new = {GridPos.X},{GridPos.Y}");
        _move = Run(LocalMove(FallSeconds, PlayableGame.ConvertGridPosToLocalPos(GridPos.X, GridPos.Y)));
    }

    public void DestroyBlock()
    {
        PlayableGame.Ins.RemoveBlock(GridPos);
        // Hidden at once, so that a second press in the same frame can't reach it.
        Object.Hidden().Destroy();
    }

    void Dress(bool isSelected)
    {
        _spriteBlock.Sprite = GameDefinesData.Ins.GetBlock(_numTextureRand, isSelected);
        _selectionRing.SetVisible(isSelected);
    }

    IEnumerable<Wait> LocalMove(float time, Vector3 target)
    {
        var start = Object.LocalPosition;
        for (var elapsed = 0f; elapsed < time; elapsed += Clock.Delta)
        {
            Object.LocalPosition = Vector3.Lerp(start, target, elapsed / time);
            yield return Wait.Frame;
        }
        // The loop ends once the time is up, usually short of a full step, so the exact target is
        // set here.
        Object.LocalPosition = target;
    }
}
