/*
 * Gives the persistence tests short ways to reach the game's saved records, to replace one from a
 * text and to fill them all with play. The records are the game's own shared instances, so
 * whatever a helper changes is seen by the code under test as well.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Tests.Persistence;

/// <summary>Saved records to test with.</summary>
static class Records
{
    /// <summary>
    /// The date at which a default Setup starts its clock, so that tests and game agree on the day.
    /// </summary>
    public static readonly DateTime Today = new Setup().Now.Date;

    public static ClassicGameSaveProfiler Classic => ClassicGameSaveProfiler.Ins;
    public static TrainingSaveProfiler Training => TrainingSaveProfiler.Ins;
    public static DailyChallengeSave Daily => DailyChallengeSave.Ins;
    public static UserProfileData Profile => UserProfileData.Ins;

    /// <summary>Loads a record anew from that text.</summary>
    public static T From<T>(string text) where T : UserData, new()
    {
        // The text is filed under the bare class name, without its namespace, and Get then returns
        // the record read from it.
        LocalData.Ins.Import(typeof(T).Name, text);
        return LocalData.Get<T>();
    }

    /// <summary>Leaves something of every kind in the records, and writes them.</summary>
    public static void PlayEveryMode()
    {
        Classic.NewGame("test");
        Classic.WinStage();
        Classic.GameSave!.LevelConfig = GameDefinesData.Ins.GetLevelConfigClassic(1, 0);
        MadeUpPlay.Move(Classic.GameSave, placed: 3);

        Training.StartPlay(Difficulty.Advanced);
        var game = Training.GetGameSave(Difficulty.Advanced)!;
        game.LevelConfig = GameDefinesData.Ins.GetLevelConfigTraining(Difficulty.Advanced, 1);
        MadeUpPlay.Move(game, placed: 2);

        MadeUpPlay.WinDay(Today.AddDays(-9));
        // Must follow the win above, whose row it takes. The two days then hold one and the same
        // row object, which is needed to test how shared rows are stored.
        MadeUpPlay.OpenDay(Today).GameSave!.LevelConfig = Daily.GetChallengeData(Today.AddDays(-9))!.GameSave!.LevelConfig;

        Profile.CollectBadge();
        Profile.WinDaily(Today);
    }
}
