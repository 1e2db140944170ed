namespace Quillbex.UI;

/// <summary>The cases that are advanced together, in the order they were started. A pass allocates nothing.</summary>
internal sealed class TweenList(string name)
{
    const int Growth = 50;

    TweenCase?[] _cases = [];
    int _count;
    bool _hasKilled;

    /// <summary>The passes so far, with or without cases.</summary>
    public long FramesCount { get; private set; }

    public void Reserve(int capacity) => Array.Resize(ref _cases, Math.Max(capacity, _count));

    public void Add(TweenCase tween)
    {
        if (_count == _cases.Length)
        {
            Reserve(_count + Growth);
            Log.Warning($"[Tween]: The amount of the tweens ({name}) was adjusted. Current size - {_cases.Length}. "
                + "Change the default amount to prevent performance leak!");
        }
        Put(tween, _count++);
    }

    /// <summary>Killed cases keep their slots until the end of a pass, so that nothing shifts under it.</summary>
    public void NoteKill() => _hasKilled = true;

    public void Pass(float delta, float unscaledDelta)
    {
        FramesCount++;
        // The count is read anew each time: what a callback starts gets its first step in this pass.
        for (var i = 0; i < _count; i++)
            _cases[i]!.Step(delta, unscaledDelta);
        if (_hasKilled)
            Compact();
    }

    public bool IsEmpty => _count == 0;

    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        for (var i = 0; i < _count; i++)
            soonest = Math.Min(soonest, _cases[i]!.SecondsUntilDue);
        return soonest;
    }

    void Put(TweenCase tween, int index) => (_cases[index], tween.activeId) = (tween, index);

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var tween = _cases[i]!;
            (_cases[i], tween.activeId) = (null, TweenCase.NoId);
            if (!tween.isKilling)
                Put(tween, kept++);
        }
        (_count, _hasKilled) = (kept, false);
    }
}
