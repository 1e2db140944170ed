namespace Quillbex.Platform;

/// <summary>Tweens and callbacks on one time line. A tween is eased, delayed and looped before it is put in.</summary>
public sealed class Sequence : Motion
{
    readonly ISceneItem _owner;
    readonly List<(float At, Motion Motion)> _parts = [];
    float _lastAppended;

    internal Sequence(ISceneItem owner) : base(owner, 0, null, null)
    {
        _owner = owner;
        Eased(Easing.Linear);
    }

    /// <summary>After everything so far.</summary>
    public Sequence Append(Motion motion) => Insert(_lastAppended = Duration, motion);

    /// <summary>Along with what was appended last.</summary>
    public Sequence Join(Motion motion) => Insert(_lastAppended, motion);

    public Sequence Insert(float at, Motion motion)
    {
        motion.Nest();
        _parts.Insert(_parts.FindLastIndex(part => part.At <= at) + 1, (at, motion));
        Duration = Math.Max(Duration, at + motion.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppended = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(_owner.After(0, callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, _owner.After(0, callback));

    private protected override void Apply(float progress, bool isBackwards)
    {
        var time = progress * Duration;
        if (isBackwards)
        {
            // What lies ahead is undone first, so that the parts that have begun have the last word.
            var begun = _parts.Count;
            for (; begun > 0 && _parts[begun - 1].At >= time; begun--)
                _parts[begun - 1].Motion.Scrub(0);
            for (var i = 0; i < begun; i++)
                _parts[i].Motion.Scrub(time - _parts[i].At);
            return;
        }
        for (var i = 0; i < _parts.Count && IsActive; i++)
            _parts[i].Motion.Seek(progress >= 1 ? double.PositiveInfinity : time - _parts[i].At);
    }

    private protected override void RewindParts()
    {
        for (var i = _parts.Count - 1; i >= 0; i--)
            _parts[i].Motion.Rewind();
    }

    private protected override void KillParts() => _parts.ForEach(static part => part.Motion.Kill());
}
