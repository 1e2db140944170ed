using System.Globalization;
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The design data that the calendar and its trophy share.</summary>
public sealed class CalendarRef : DataAsset
{
    public Color NumberColorNormal = Palette.Ink;
    public Color NumberColorSelected = Tone.Right.Ink;
    public Color NumberColorDisabled = Color.Hex(0xB89C70);
    public int NumberSizeNormal = 42, NumberSizeSelected = 42;
    public Sprite TrophyShelfComplete = TrophyArt.WonShelf, TrophyShelfDisable = TrophyArt.BareShelf;

    /// <summary>The first day of the daily challenges.</summary>
    public UDateTime dateStartDailyChallenge = UDateTime.Read("1/1/2025");

    public List<TrophyCollectionData> YearlyTrophyCollections = [TrophyArt.Collection(2025)];

    public static CalendarRef Shared { get; } = new();
}

/// <summary>A date that design data holds as text.</summary>
public sealed class UDateTime
{
    public DateTime dateTime;

    string _dateTime = "";

    public static implicit operator DateTime(UDateTime date) => date.dateTime;

    public static implicit operator UDateTime(DateTime date) => new() { dateTime = date };

    /// <summary>A text that is no date gives the earliest date there is.</summary>
    public static UDateTime Read(string text)
    {
        var date = DateTime.TryParse(text, UsEnglish.Culture, DateTimeStyles.None, out var parsed) ? parsed : DateTime.MinValue;
        Log.Info($"Date start challenge: {text} - day: {date.Day} - month: {date.Month} - year: {date.Year}");
        return new UDateTime { dateTime = date, _dateTime = text };
    }

    public string Write() => _dateTime = dateTime.ToString(UsEnglish.Culture);
}
