using Quillbex.Persistence;

namespace Quillbex.Save;

/// <summary>A day's board.</summary>
public sealed class GameDailySave : GameClassicSave
{
    int _currentTime;

    /// <summary>Seconds played. Ticks mark the record every fifth second; whoever pauses the clock calls <c>MarkDirty</c>.</summary>
    public int CurrentTime { get => _currentTime; set => SetClock(ref _currentTime, value); }

    internal override void Map(Members members)
    {
        members.Map(ref _currentTime, nameof(CurrentTime));
        base.Map(members);
    }
}

/// <summary>A Training board.</summary>
public sealed class GameTrainingSave : GameSave
{
    int _currentTime;

    /// <inheritdoc cref="GameDailySave.CurrentTime"/>
    public int CurrentTime { get => _currentTime; set => SetClock(ref _currentTime, value); }

    public override void UpdateTimePlay(int curTime) => CurrentTime = curTime;

    internal override void Map(Members members)
    {
        members.Map(ref _currentTime, nameof(CurrentTime));
        base.Map(members);
    }
}
