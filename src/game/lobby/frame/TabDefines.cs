namespace Quillbex.Lobby;

/// <summary>The names of the tabs.</summary>
public static class TabDefines
{
    public const string TabHome = "Home";
    public const string TabJourney = "Journey";
    public const string TabDaily = "Daily";
    public const string TabScore = "Score";
    public const string TabStatistic = "Statistic";
}

/// <summary>The scopes of the event hub in which the lobby tells the journey's page what the tabs do.</summary>
public static class LobbyScopes
{
    public const string KillSeq = "KillSeq";
    public const string MoveUpTimeRemain = "MoveUpTimeRemain";
    public const string SetTextJourney = "SetTextJourney";
    public const string ChangeMaskPos = "ChangeMaskPos";
}
