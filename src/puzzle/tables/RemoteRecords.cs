namespace Quillbex.Puzzle;

/// <summary>Where a content bundle lies, and its version.</summary>
public abstract class BundleAddress
{
    public string AndroidData = "";
    public int AndroidVersion;
    public string IOSData = "";
    public int IOSVersion;

    public string GetData() => AndroidData;
    public int GetVersion() => AndroidVersion;
}

/// <summary>The address of a bundle of replacement level tables.</summary>
public sealed class LevelRemoteConfig : BundleAddress
{
    public bool IsUsingRemote() => !string.IsNullOrEmpty(AndroidData);
}

/// <summary>How many matching pairs each stage has.</summary>
public sealed class PairOnStageData
{
    public List<PairOnStage> ListPairOnStage = [];
}

public sealed class PairOnStage
{
    public int stage = 1;
    public int pair = 1;
}

public static class GameConst;
