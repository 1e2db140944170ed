using Quillbex.Puzzle;

namespace Quillbex.Persistence;

/// <summary>The journeys of a content bundle. The field names, here and below, are the keys of its JSON text.</summary>
public sealed class JourneyAssetData
{
    public List<FileDataJourney?>? dataJourneys;

    public int GetLength() => dataJourneys?.Count ?? 0;

    public FileDataJourney? GetJourneyData(int index) => dataJourneys?.ElementAtOrDefault(index);
}

public sealed class FileDataJourney
{
    public int durationInDays;
    public int durationInHours;
    public JourneyLevelAssetData?[]? journeyLevelData;

    public int GetLength() => journeyLevelData?.Length ?? 0;

    public JourneyLevelAssetData? GetJourneyLevel(int index) => journeyLevelData?.ElementAtOrDefault(index);
}

public sealed class JourneyLevelAssetData
{
    public GameMode Mode;
    public int[] gemAmount = [];
    public int targetBlockScore;
    public int targetScore;
}

/// <summary>The address of a bundle of journeys.</summary>
public sealed class JourneyRemoteConfig : BundleAddress;
