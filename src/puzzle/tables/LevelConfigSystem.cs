namespace Quillbex.Puzzle;

/// <summary>A full set of level tables: the shipped ones, or those of a downloaded bundle.</summary>
public sealed record LevelConfigSystem(
    LevelClassicSO LevelClassicSo, LevelDailyChallengeSO LevelDailyChallengeSo, LevelTrainingSO LevelTrainingSo)
{
    public const string ClassicFile = "classic.json";
    public const string DailyFile = "daily.json";
    public const string TrainingFile = "training.json";

    public static LevelConfigSystem Shipped() => Read(file => AssetFiles.ReadText($"levels/{file}"));

    /// <summary>Takes the three texts by their file names. Nothing is parsed yet.</summary>
    public static LevelConfigSystem Read(Func<string, string> textOf) =>
        new(new(textOf(ClassicFile)), new(textOf(DailyFile)), new(textOf(TrainingFile)));

    /// <summary>Parses all three now, so that a bad set can be refused before a game depends on it.</summary>
    /// <exception cref="InvalidDataException">The message names the file, the row and the key.</exception>
    public void Validate()
    {
        TableData.At(ClassicFile, LevelClassicSo.Parse);
        TableData.At(DailyFile, LevelDailyChallengeSo.Parse);
        TableData.At(TrainingFile, LevelTrainingSo.Parse);
    }
}
