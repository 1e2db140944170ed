/*
 * Walks each of the gallery's tours as a test case of its own, gathering network attempts and
 * undersized press targets along the way.
 */
using Quillbex.Art;
using Quillbex.Gameplay;

namespace Quillbex.Tests.Lab;

public class GalleryTests
{
    public static TheoryData<string> Tours => [.. Gallery.Tours.Select(Gallery.NameOf)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_tour_reaches_and_draws_its_screens_with_no_error_no_network_and_no_target_under_88_square_but_a_cell(string tour)
    {
        using var network = new NetworkWatch();
        List<string> small = [];
        // No folder is given, and a walk without a single picture fails, as it would have checked
        // nothing.
        Assert.NotEmpty(Gallery.Walk(tour, folder: null, atEachPicture: (player, picture) =>
            small.AddRange(player.Sightings.Where(IsSmallTarget).Select(seen => $"{picture}: {seen.Path} {seen.Rect.Size}"))));
        Assert.Empty(network.Attempts);
        Assert.Empty(small);
    }

    // What a press reaches, with the reach that its hit area has beyond its object, in the screen's pixels.
    static bool IsSmallTarget(Sighting seen)
    {
        if (!seen.IsPressable || seen.Object.Get<TileOnBoard>() is not null || seen.Object.Get<TileFill>() is not null)
            return false;
        // The reach counts on both sides and is scaled to the screen: 10 on an object 100 wide but
        // drawn 50 wide adds 2 × 10 × 50 / 100 = 10.
        var reach = 2 * seen.Object.Get<HitArea>()!.Reach * seen.Rect.Width / seen.Object.Rect.Width;
        return Math.Min(seen.Rect.Width, seen.Rect.Height) + reach < Kit.SmallestTarget - 0.5f;
    }
}
