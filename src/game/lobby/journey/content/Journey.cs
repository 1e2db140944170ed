using Quillbex.Persistence;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The journeys, in the order they are travelled. None has a time limit.</summary>
public sealed class Journey : DataAsset
{
    public List<JourneyLevelData> journeyLevelData = [];

    public static Journey Shipped => field ??= JourneyCatalogue.Build();

    /// <summary>The journey that the player is on; none when the profile points past the last.</summary>
    public JourneyLevelData? Current => journeyLevelData.ElementAtOrDefault(UserProfileData.Ins.currentJourneyEvent);

    public bool HasNext => UserProfileData.Ins.currentJourneyEvent < journeyLevelData.Count - 1;

    public bool IsUnlimitedTime(int currentJourney) => true;

    public TimeSpan GetTimSpan(int currentJourney) => TimeSpan.Zero;

    public void GetDuration(int currentJourney, out int durInDays, out int durInHours) => (durInDays, durInHours) = (0, 0);
}

/// <summary>One journey.</summary>
public sealed class JourneyLevelData
{
    public string title = "", description = "";
    public int durationInDays, durationInHours;
    public List<LevelData> levelDatas = [];

    /// <summary>The views from the windows: at least one, and one for every two levels.</summary>
    public List<Sprite> theme = [];

    /// <summary>The country behind the train.</summary>
    public Sprite? scenery;

    public Sprite? unlockingTheme, gateDecorImage, ribbon, ribbonContent;
    public List<Sprite> obstacleSet = [];

    /// <summary>Where the levels were authored.</summary>
    public string URLFormat = "", DocummentID = "", SheetName = "";

    /// <summary>Whether the level, counted from 1, lies past the journey's end.</summary>
    public bool IsLastLevel(int level) => level > levelDatas.Count;

    public LevelData? GetCurJourneyPlayed() => levelDatas.ElementAtOrDefault(UserProfileData.Ins.journeyLevelToPlay - 1);

    public LevelData? GetLastJourneyPlayed() => levelDatas.ElementAtOrDefault(UserProfileData.Ins.journeyLevelToPlay - 2);
}

/// <summary>One level of a journey.</summary>
public sealed class LevelData()
{
    public int[] gemAmount = [];
    public int targetBlockScore, targetScore;
    public bool hasBadge;

    /// <summary>The badge itself, the hollow that waits for it, and the ring around the hollow of the level to play.</summary>
    public Sprite? badgeEmpty, badgeSlot, badgeFill;

    public LevelData(JourneyLevelAssetData journeyLevelData) : this() => CopyData(journeyLevelData);

    public Sprite? badge => badgeEmpty;
    public Sprite? badgeTTC => badgeEmpty;

    public void CopyData(JourneyLevelAssetData journeyLevelData) => (gemAmount, targetBlockScore, targetScore) =
        (journeyLevelData.gemAmount, journeyLevelData.targetBlockScore, journeyLevelData.targetScore);

    public override string ToString() => "";
}

/// <summary>How many gems of each kind a level asks for.</summary>
public sealed class GemLevelData(Dictionary<int, int> gemData)
{
    const int Kinds = 5;

    public Dictionary<int, int>? GemData = gemData;

    public static GemLevelData GetLevelData(int[] gemAmount) => new(gemAmount.Index().ToDictionary());

    /// <summary>The same amount of each of some kinds, drawn at random.</summary>
    public static GemLevelData GetLevelData(int types, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(types, Kinds);
        Dictionary<int, int> gems = [];
        while (gems.Count < types)
            gems.TryAdd(GlobalRandom.Draw(0, Kinds), amount);
        return new GemLevelData(gems);
    }

    public void Reset()
    {
        GemData?.Clear();
        GemData = null;
    }
}
