namespace Quillbex.UI;

/// <summary>Hears when a list is dragged past one of its ends.</summary>
public interface IPullHandler
{
    /// <summary>How far the list can be pulled, in pixels.</summary>
    float GetPullingLimit();

    void OnBeginPulling();

    void OnEndPulling();

    /// <summary>The share of the limit that has been reached.</summary>
    void OnPulling(float value);

    /// <summary>The list was let go at the limit.</summary>
    void OnActionPerformed();
}

// The scroll view is on the same object and came first, so it has had each of these calls already.
public sealed partial class ListView : IPointerHandler, IDragHandler
{
    Pull? _pullAtBeginning, _pullAtEnding;

    // A list that fits its viewport has no end to pull at.
    Pull? UsablePullAtEnding => _scroll.Range > 0 ? _pullAtEnding : null;

    void IPointerHandler.Pressed() => _scroll?.Limit = ScrollLimit.Unrestricted;

    void IPointerHandler.Released() => _scroll?.Limit = ScrollLimit.Elastic;

    void IDragHandler.Dragged()
    {
        if (_pullAtBeginning is { } atBeginning)
            _scroll.Offset = Math.Max(_scroll.Offset, -atBeginning.Limit);
        if (hasInit && UsablePullAtEnding is { } atEnding)
            _scroll.Offset = Math.Min(_scroll.Offset, _scroll.Range + atEnding.Limit);
    }

    void IDragHandler.DragEnded()
    {
        _pullAtEnding?.LetGo();
        _pullAtBeginning?.LetGo();
    }

    void ReportPulls()
    {
        _pullAtBeginning?.Report(-_scroll.Offset);
        UsablePullAtEnding?.Report(_scroll.Offset - _scroll.Range);
    }

    /// <summary>The state of the pull at one end.</summary>
    sealed class Pull(IPullHandler handler)
    {
        const float Slack = 0.1f, FullPull = 0.99f;

        bool _isPulling;
        float _lastValue;

        public float Limit { get; } = handler.GetPullingLimit();

        public static Pull? For(IPullHandler? handler) => handler is null ? null : new Pull(handler);

        public void Report(float beyondEnd)
        {
            var wasPulling = _isPulling;
            _isPulling = beyondEnd > Slack;
            if (_isPulling && !wasPulling)
                handler.OnBeginPulling();
            else if (wasPulling && !_isPulling)
                handler.OnEndPulling();

            var value = Math.Clamp(beyondEnd / Limit, 0, 1);
            if (_isPulling && value != _lastValue)
                handler.OnPulling(_lastValue = value);
        }

        public void LetGo()
        {
            if (_isPulling && _lastValue > FullPull)
                handler.OnActionPerformed();
        }
    }
}
