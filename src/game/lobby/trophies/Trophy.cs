/*
 * Fills one month's tile: SwitchToMonth sets the name, then ChangeWinProgress compares the days
 * won with the month's length to pick the cup and write the count.
 */
using Quillbex.UI;

namespace Quillbex.Lobby;

/// <summary>One month among the achievements: its trophy, its name and the days won.</summary>
public sealed class Trophy : Component
{
    internal Text monthText = null!, monthTextShadow = null!, dayWin = null!;
    internal Image trophy = null!;
    internal SpriteRef trophySprite = null!, trophyDisableSprite = null!;

    public void ChangeText(string text) => monthText.Value = monthTextShadow.Value = text;

    public void ChangeTrophy(int month) => Show(trophySprite, month);

    public void ChangeDisableTrophy(int month) => Show(trophyDisableSprite, month);

    public void ChangeWinProgress(int winOfMonth, int month, int year)
    {
        var days = Calendar.GetTotalDaysOfMonth(year, month);
        // The won cup needs the whole month: 29 of 30 days still shows the unwon one, 30 of 30 the
        // won one.
        if (winOfMonth < days)
            ChangeDisableTrophy(month);
        else
            ChangeTrophy(month);
        dayWin.Value = $"{winOfMonth}/{days}";
    }

    public void SwitchToMonth(int month, int year, int winOfMonth)
    {
        ChangeText($"{(MonthDate)month}");
        ChangeWinProgress(winOfMonth, month, year);
    }

    /// <summary>
    /// The tables hold null at index 0, so the month is clamped to the range that has pictures: 0
    /// shows January's cup and 13 December's.
    /// </summary>
    void Show(SpriteRef table, int month) => trophy.Sprite = table[Math.Clamp(month, 1, Calendar.MonthsInYear)];
}
