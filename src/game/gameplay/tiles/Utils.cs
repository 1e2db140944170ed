namespace Quillbex.Ultil;

/// <summary>Small sums that the tiles need.</summary>
public static class Utils
{
    /// <summary>The number of decimal digits, whatever the sign.</summary>
    public static int CountDigit(int number) => number is > -10 and < 10 ? 1 : 1 + CountDigit(number / 10);

    /// <summary>The digits of a positive number, most significant first.</summary>
    public static List<int> GetEachDigit(int number) => number <= 0 ? [] : [.. GetEachDigit(number / 10), number % 10];

    public static float CalculateOverlapArea(BoxCollider a, BoxCollider b) => a.Bounds.Intersect(b.Bounds).Area;
}
