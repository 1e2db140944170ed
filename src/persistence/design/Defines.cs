using Quillbex.Foundation;

namespace Quillbex.Persistence;

/// <summary>The scene paths, and notes that screens leave for each other. None of them outlasts the run.</summary>
public static class Defines
{
    public const string SCENE_GAMEPLAY = "Assets/_Quillbex/Scenes/3.GamePlay.scene";
    public const string SCENE_HOME = "Assets/_Scenes/2.Main.scene";

    public static bool IsFirstGetIntoLobby = true;
    public static bool isWonDailyToday;

    /// <summary>When the journey-unlock dialog last showed, in ticks.</summary>
    public static long LastTimeUnlockJourney;

    /// <summary>The level that the journey map last scrolled to, or -1.</summary>
    public static int LastJourneyLevel = -1;

    // Where the player came from, for analytics.
    public static string DailyLocationEntry = "";
    public static string TrainingLocationEntry = "";

    /// <summary>The player is on the way from a Classic game back to the lobby.</summary>
    public static bool IsFromEndless;
}

/// <summary>References that outlast a scene but not the run.</summary>
public sealed class GlobalVariables : SingletonPersistentAutoCreate<GlobalVariables>
{
    /// <summary>The journey map's node of the level being played.</summary>
    public Component? CurrentJourneyLevel { get; set; }
}

public static class SoundDefines;

public static class MusicDefines;

/// <summary>How a view is placed on a screen of some size.</summary>
public sealed record ScreenDesign(int Width, int Height, Vector3 Scale, Vector3 Position);
