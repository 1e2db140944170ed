using Quillbex.Puzzle;

namespace Quillbex.Persistence;

/// <summary>Holds the record that is a remote key's default.</summary>
public abstract class DataCustom : DataAsset
{
    public abstract object GetData();
}

/// <summary>A holder whose record is made when it is first wanted.</summary>
public abstract class DataCustom<T>(Func<T> make) : DataCustom where T : class
{
    public T Data { get => field ??= make(); set; }

    public override object GetData() => Data;
}

public sealed class TrainingModeUnlockingConditions() : DataCustom<TrainingModeUnlockingCondition>(() => new());

public sealed class ClassicDifficult() : DataCustom<StageListDifficult>(StageListDifficult.Shipped);

public sealed class LevelManualRemote() : DataCustom<LevelRemoteConfig>(() => new());

public sealed class JourneyManualRemote() : DataCustom<JourneyRemoteConfig>(() => new());

public sealed class MatchingPairsPerStageSO() : DataCustom<PairOnStageData>(() => new());

public sealed class TrainingModeUnlockingCondition
{
    /// <summary>The wins at Beginner, Intermediate and Advanced that unlock the difficulty above; 0 leaves it open.</summary>
    public int[] conditions = [1, 4, 10];
}
