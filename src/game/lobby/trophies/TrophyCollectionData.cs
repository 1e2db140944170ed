namespace Quillbex.Lobby;

public enum MonthDate { January = 1, February, March, April, May, June, July, August, September, October, November, December }

/// <summary>One month's trophy, won and still to win.</summary>
public sealed record TrophyData(Sprite TrophyOnImg, Sprite TrophyOffImg);

/// <summary>The trophies of one year.</summary>
public sealed class TrophyCollectionData
{
    public int year;
    public TrophyData?[] MonthData = new TrophyData?[Calendar.MonthsInYear];

    public TrophyData? GetData(int month) => MonthData.ElementAtOrDefault(month - 1);

    public TrophyCollectionData Copy() => new() { year = year, MonthData = [.. MonthData] };
}
