namespace Quillbex.Tests.Lab;

public class GalleryTests
{
    public static TheoryData<string> Tours => [.. Gallery.Tours.Select(Gallery.NameOf)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_tour_reaches_and_draws_its_screens_with_no_error_and_no_network(string tour)
    {
        using var network = new NetworkWatch();
        Assert.NotEmpty(Gallery.Walk(tour, folder: null));
        Assert.Empty(network.Attempts);
    }
}
