namespace Quillbex.Persistence;

/// <summary>The badges collected in one journey, and when the first of them was.</summary>
public sealed class AwardsInfo(DateTime acquiredTime, int journeyIndex, int numberOfBadges) : SavedPart
{
    public DateTime acquiredTime = acquiredTime;
    public int journeyIndex = journeyIndex;
    public int numberOfBadges = numberOfBadges;

    public override string ToString() => $"{acquiredTime.Date}\nJourney {journeyIndex} - now has {numberOfBadges} badges.";

    internal override void Map(Members members)
    {
        members.Map(ref acquiredTime);
        members.Map(ref journeyIndex);
        members.Map(ref numberOfBadges);
    }
}
