namespace Quillbex.Tests.Lab;

public class GalleryTests
{
    public static TheoryData<string> Tours => [.. Gallery.Tours.Select(Gallery.NameOf)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_tour_reaches_and_draws_its_screens_without_an_error(string tour) => Assert.NotEmpty(Gallery.Walk(tour, folder: null));
}
