/*
 * Builds a data folder by playing the game, and hands out copies with chosen parts spoilt. Make
 * plays under its own rules and level bundle, so that the saves, the store and the cached files
 * all hold something worth spoiling. CopyTo copies the folder, draws targets with the dice and has
 * a Vandal spoil them. Damage calls both, and Survivor uses the record types, their keys and the
 * state that Make leaves behind to judge what was kept.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;
using static Quillbex.Persistence.RemoteDefines;

namespace Quillbex.Lab;

/// <summary>A sound data folder with something of everything: wins and a game under way in each mode, a bundle, rules and settings.</summary>
internal sealed record Specimen(string Folder, string[] Keys)
{
    /// <summary>
    /// The first is a file in the folder, the second a key inside that file; either can be drawn as
    /// a target.
    /// </summary>
    public const string Store = "preferences.db", ActiveRules = "remote_config";

    // Nobody answers there, so the kept copy is all that the game has.
    const string BundleAddress = "http://127.0.0.1:1/levels";

    public static readonly Type[] Records =
    [
        typeof(UserProfileData), typeof(TessolanProfiler),
        typeof(ClassicGameSaveProfiler), typeof(DailyChallengeSave), typeof(TrainingSaveProfiler),
    ];

    public static readonly GameMode[] Modes = [GameMode.Classic, GameMode.Daily, GameMode.Training];

    /// <summary>
    /// With two dollar signs, single braces are JSON and double ones insert a value. AndroidVersion
    /// must agree with the version under which Make keeps the bundle, here 1.
    /// </summary>
    static string Rules => $$"""
        {"{{INTERSTITIAL__WAITING_TIME_FOR_BETWEEN}}": 300, "{{INTERSTITIAL__WAITING_TIME_FOR_FIRST}}": 600,
         "{{CONDITION_UNLOCK_JOURNEY}}": 1, "{{SPLASH_ADS__ENABLED}}": false, "{{D_C__PLAY_PRE_DAILY_WITH_R_V}}": false,
         "{{CLASSIC__HEART_IS_RESET}}": true, "{{HINT_WITH_R_V}}": 3, "{{MAIN_MENU_TRAINING_MODE_CENTER}}": 0,
         "{{LEVEL_COLLECTION}}": {"AndroidData": "{{BundleAddress}}", "AndroidVersion": 1},
         "{{TRAINING__UNLOCK_CONDITION}}": {"conditions": [1, 1, 1]},
         "{{CLASSIC__DIFFICULTY}}":
           {"ListStageDifficult": [{"FromHighestStage": 0, "StageDifficulty": [{"FromStage": 1, "Difficulty": [0, 1, 2]}]}]} }
        """;

    /// <summary>
    /// The key of a record in the store, such as ./DailyChallengeSave.
    /// </summary>
    public static string KeyOf(Type record) => $"./{record.Name}";

    public static Specimen Make(string folder)
    {
        Player.Play(new Setup { DataDir = folder, Settings = AssetFiles.ReadText("settings.json"), RemoteConfig = Rules }, player =>
        {
            // Put in the cache before the launch, which has no other source for the bundle.
            new BundleCache(BundleAddress).Keep(1, Encoding.UTF8.GetBytes(Bundle()));
            player.LaunchToCalendar();
            foreach (var mode in Modes)
            {
                // Leaves a win and an unfinished board in each mode. Survivor counts on the result
                // in Classic, stage 2 with three tiles on the board, so a change to these steps
                // has to be matched there.
                player.Open(mode, daysAgo: 1);
                player.Solve();
                player.WaitForResult();
                player.Open(mode);
                player.Boost("Hint");
                player.Place(player.Board.ARightMove());
                player.Place(player.Board.Moves.First(move => !move.Tile.IsSameTile(move.Cell)));
            }
            // If the game had fallen back on other levels, spoiling the bundle would test nothing.
            if (LevelConfigBundle.Instance.GetData() is null)
                throw new PlayException("The specimen's bundle is not in use.");
            player.Quit();
        });
        return new Specimen(folder, [ActiveRules, .. Records.Select(KeyOf)]);
    }

    /// <summary>Returns the keys and files that it has spoilt on the way.</summary>
    public List<string> CopyTo(string copy, int things, Random dice)
    {
        var files = Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Folder, file));
        // Sorted because the file system promises no order, and the same seed must draw the same
        // targets. A target is a relative path or a key, and CopyTo tells them apart by Keys.
        string[] texts = [.. files.Order()], targets = [.. texts, .. Keys, Store];
        foreach (var file in texts.Append(Store))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, file))!);
            File.Copy(Path.Combine(Folder, file), Path.Combine(copy, file));
        }

        dice.Shuffle(targets);
        var (vandal, spoilt) = (new Vandal(dice), targets.Take(things).ToList());
        // Keys are spoilt through the store, which has to be flushed and closed before the files'
        // turn: the store's own file may be among them, and a later write could undo its damage.
        using (var store = new PreferenceStore(copy))
        {
            foreach (var key in spoilt.Intersect(Keys))
                store[key] = vandal.Spoil((string)store[key]!);
            store.Flush();
        }
        foreach (var file in spoilt.Except(Keys).Select(file => Path.Combine(copy, file)))
        {
            // The store is not text, so it is spoilt as bytes; a JSON file is too, one time in
            // ten, which can leave it invalid as UTF-8.
            if (file.EndsWith(Store) || dice.OneIn(10))
                File.WriteAllBytes(file, vandal.Spoil(File.ReadAllBytes(file)));
            else
                File.WriteAllText(file, vandal.Spoil(File.ReadAllText(file)));
        }
        return spoilt;
    }

    // One row for each difficulty, so that a spoilt row is likely to be played.
    static string Bundle()
    {
        // Keeps the first row of each difficulty. The same table then serves all three modes.
        var rows = JsonNode.Parse(AssetFiles.ReadText("levels/training.json"))!["Items"]!.AsArray().DistinctBy(row => (int)row!["difficulty"]!);
        var table = $$"""{"Items": [{{string.Join(',', rows.Select(row => row!.ToJsonString()))}}]}""";
        return $$"""{"{{LevelConfigBundle.BundleName}}": {"classic.json": {{table}}, "daily.json": {{table}}, "training.json": {{table}} } }""";
    }
}
