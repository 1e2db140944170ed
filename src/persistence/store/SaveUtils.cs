using System.Text.Json.Nodes;

namespace Tolva;

/// <summary>A game saved as a text, under the name of its mode.</summary>
public sealed class SaveGameMode
{
    public string? mode;
    public string? save;
}

public static class SaveUtils
{
    public const string KEY_GAMEPLAY = "GameData_";
    public const string KEY_NUM_ADD = "NumAdd";
    public const string KEY_BOARD = "board";

    /// <summary>Replaces the mode's text. A mode that is new to the list is added, and the profile saved.</summary>
    public static void SaveGame(List<SaveGameMode> list, string gameplayToSave, string data)
    {
        if (list.Find(pair => pair.mode == gameplayToSave) is { } known)
        {
            known.save = data;
            return;
        }
        list.Add(new SaveGameMode { mode = gameplayToSave, save = data });
        UserProfileData.Ins.Save();
    }

    public static JsonObject? ParseToJObject(string? json) => string.IsNullOrEmpty(json) ? null : JsonNode.Parse(json)?.AsObject();
}
