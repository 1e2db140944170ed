/*
 * Pages through the collected badges by quarter. OnCreate picks the first quarter to show, and the
 * arrows go through TurnTo, which stores the quarter and calls Setup to refresh the arrows and
 * rebuild the rows. Each row is a BadgeGroup made from the template. Earlier and Later skip
 * quarters without awards, so an arrow leads to one that has some.
 */
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The collected badges, a quarter of a year at a time, with a row for each journey.</summary>
public sealed class JourneyAwards : Component
{
    const int QuartersInYear = 4, MonthsInQuarter = 3;

    static readonly string[] _quarterDisplayingStrings = ["JAN - MAR", "APR - JUN", "JUL - SEP", "OCT - DEC"];

    internal readonly List<BadgeGroup> _badgeGroups = [];
    internal Button _btnPreviousQuarter = null!, _btnNextQuarter = null!;
    internal Text _txtQuarterDisplay = null!;
    internal Template _objBadgeGroupTemplate = null!;
    internal SceneObject content = null!;

    int _currentDisplayingQuarter, _currentDisplayingYear;

    // Quarters are counted from the year 0 here. The records need not be in order of time: the clock may have been set back.
    static IEnumerable<int> AwardedQuarters => UserProfileData.Ins.awardsInfo?.Select(award => QuarterOf(award.acquiredTime)) ?? [];

    int Shown => _currentDisplayingYear * QuartersInYear + _currentDisplayingQuarter - 1;
    /// <summary>
    /// The cast to int? makes Max return null for an empty sequence instead of throwing, and null
    /// hides the arrow. Later does the same with Min.
    /// </summary>
    int? Earlier => AwardedQuarters.Where(quarter => quarter < Shown).Max(quarter => (int?)quarter);
    int? Later => AwardedQuarters.Where(quarter => quarter > Shown).Min(quarter => (int?)quarter);

    public void Setup()
    {
        _btnPreviousQuarter.Object.IsActive = Earlier is not null;
        _btnNextQuarter.Object.IsActive = Later is not null;
        DisplayByQuarter(_currentDisplayingQuarter, _currentDisplayingYear);
    }

    /// <summary>
    /// Takes a quarter from 1 to 4. It changes neither the stored quarter nor the arrows, so
    /// turning a page goes through TurnTo.
    /// </summary>
    public void DisplayByQuarter(int quarter, int year)
    {
        _badgeGroups.ForEach(row => row.Hidden().Object.Destroy());
        _badgeGroups.Clear();
        _txtQuarterDisplay.Value = $"{_quarterDisplayingStrings[quarter - 1]} {year}";
        foreach (var award in UserProfileData.Ins.GetAwardsInfoByQuarter(quarter, year))
        {
            // Skips a record whose index matches no shipped journey, since BadgeGroup.Setup would
            // throw on it.
            if (Journey.Shipped.journeyLevelData.ElementAtOrDefault(award.journeyIndex) is null)
                continue;
            var row = _objBadgeGroupTemplate.Instantiate(content).Get<BadgeGroup>()!;
            // Each new row goes on top, so the last record is shown first, while _badgeGroups
            // keeps the order of the records.
            row.Object.SiblingIndex = 0;
            row.Setup(award.journeyIndex, award.numberOfBadges);
            _badgeGroups.Add(row);
        }
    }

    public void OnClick_NextQuarter() => TurnTo(Later);

    public void OnClick_PrevQuarter() => TurnTo(Earlier);

    protected override void OnCreate()
    {
        var today = QuarterOf(TimeUtils.GetCurrentTime());
        // Without awards this quarter it opens at that of the last record in the list, or at the
        // current one if there are no records.
        TurnTo(AwardedQuarters.Contains(today) ? today : AwardedQuarters.LastOrDefault(today));
        _btnNextQuarter.Clicked += OnClick_NextQuarter;
        _btnPreviousQuarter.Clicked += OnClick_PrevQuarter;
    }

    /// <summary>
    /// May 2000 gives 2000 * 4 + 4 / 3 = 8001. TurnTo reverses it: 8001 / 4 is 2000 and 8001 % 4 +
    /// 1 is quarter 2.
    /// </summary>
    static int QuarterOf(DateTime date) => date.Year * QuartersInYear + (date.Month - 1) / MonthsInQuarter;

    void TurnTo(int? quarter)
    {
        if (quarter is not { } count)
            return;
        (_currentDisplayingYear, _currentDisplayingQuarter) = (count / QuartersInYear, count % QuartersInYear + 1);
        Setup();
    }
}

/// <summary>The badges of one journey.</summary>
public sealed class BadgeGroup : Component
{
    internal readonly List<Image> listBadges = [];
    internal Text txtmJourneyName = null!;

    public void Setup(int journeyIndex, int numberOfBadges)
    {
        var journey = Journey.Shipped.journeyLevelData[journeyIndex];
        txtmJourneyName.Value = journey.title;
        // Only a number of badges is recorded, so they are taken to be the journey's first ones in
        // level order.
        var won = journey.levelDatas.Where(level => level.hasBadge).Take(numberOfBadges).ToList();
        foreach (var (place, image) in listBadges.Index())
            (image.Sprite, image.Object.IsActive) = (won.ElementAtOrDefault(place)?.badgeEmpty, place < won.Count);
    }
}
