/*
 * Holds the tiles and rows of one year's page and fits them to the months it is given. The dialog
 * calls EnableTrophyHolder for the rows and SetupTrophy for the tiles, both with the list from
 * GetTrophyStackInYear. Pages are reused through a pool, so each filling also hides what an
 * earlier, longer year left visible.
 */
using Quillbex.Foundation;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>One year's page of the achievements.</summary>
public sealed class TrophyView : Component, IPoolable
{
    internal const int TrophiesInRow = 3;

    internal readonly List<SceneObject> quarterHolder = [];
    internal readonly List<Trophy> trophies = [];

    int _id;
    Pooling<TrophyView>? _pool;

    public SceneObject rect => Object;

    /// <summary>The year's months from the release up to now, the newest first.</summary>
    public static List<int> GetTrophyStackInYear(int year)
    {
        var (release, now) = (TimeUtils.GetReleaseTime(), TimeUtils.GetCurrentTime());
        // With a release in March and the present in July of the same year, this gives 3 and 7.
        // Skipping two of 1 to 7 and reversing leaves 7, 6, 5, 4, 3.
        var (first, last) = (year == release.Year ? release.Month : 1, year >= now.Year ? now.Month : Calendar.MonthsInYear);
        return [.. Enumerable.Range(1, last).Skip(first - 1).Reverse()];
    }

    /// <summary>Shows the rows that so many trophies need.</summary>
    public void EnableTrophyHolder(int count) => ShowFirst(quarterHolder, (count + TrophiesInRow - 1) / TrophiesInRow);

    public void EnableTrophy(int count) => ShowFirst(trophies, count);

    public void SetupTrophy(List<int> months, int year)
    {
        EnableTrophy(months.Count);
        // Zip stops at the shorter list, so the hidden tiles are not touched. A month without a
        // save counts as zero days won.
        foreach (var (trophy, month) in trophies.Zip(months))
            trophy.SwitchToMonth(
                month, year, DailyChallengeSave.Ins.GetMonthYearChallenge(year, month)?.GetDaysCompletedChallenge() ?? 0);
    }

    public int GetId() => _id;

    public void SetId(int id) => _id = id;

    /// <summary>
    /// Leaves the page inactive, so whoever takes it from the pool has to turn it on again, as
    /// PlaceNewView does.
    /// </summary>
    public void Release()
    {
        Object.KillMotions();
        Object.IsActive = false;
    }

    public void SetPooling<T>(Pooling<T> pool) where T : class, IPoolable => _pool = pool as Pooling<TrophyView>;

    public void GetBackPool() => _pool?.GetBack(this);

    static void ShowFirst(IEnumerable<ISceneItem> items, int count)
    {
        foreach (var (index, item) in items.Index())
            item.Object.IsActive = index < count;
    }
}
