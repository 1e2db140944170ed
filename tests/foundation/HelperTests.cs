/*
 * Pins down the small helpers for text, numbers, ids, tables and screen layout, mostly as rows of
 * input and expected result. The pure helpers are called directly. Those that need a camera or a
 * scene run inside Player.Play, where a frame is advanced before the outcome is read. Many rows
 * sit on a boundary, such as an overflow, an empty cell or an index past the end, so a changed
 * result there means changed behaviour for callers.
 */
using _Game.Scripts.Tools;
using Quillbex.Foundation;
using static Quillbex.Foundation.StringConverter;

namespace Quillbex.Tests.Foundation;

public class HelperTests
{
    static readonly DateTime Afternoon = new(2024, 3, 5, 14, 30, 0);

    /// <summary>
    /// The nesting matters: ToString searches these classes for the field that holds an id and
    /// builds the name from the path to it.
    /// </summary>
    static class Ids
    {
        public static readonly ParnUtils.ID Animal = 1;

        public static class Birds
        {
            public static readonly ParnUtils.ID Wren = Animal[2][7];
        }
    }

    /// <summary>
    /// The converters run while this table is built, so one that throws fails the whole theory and
    /// not just its row. Worked values: 3725 is 1 * 3600 + 2 * 60 + 5, and 360,059.9 seconds drop
    /// their fraction to give 100 hours and 59 seconds. The mask keeps the first and last of the
    /// eight characters before the @ and puts a star for each of the six between.
    /// </summary>
    public static TheoryData<string, string?> Texts => new()
    {
        { "05/03/24\n14h30'", GetDateTimeString(Afternoon, twoLine: true) },
        { "14:30 05/03/2024", GetDateHoursString(Afternoon) },
        { "05-03-2024", GetDateString3(GetDateString2(Afternoon)) },
        { "59:59", FormatTimeHours(3599) },
        { "01:02:05", FormatTimeHours(3725) },
        { "100:00:59", ConvertToTime(360_059.9) },
        { "15000", KBMtoNumber(" 1.5K ") },
        { "a******h@example.org", MaskingEmailAddress("abcd.fgh@example.org") },
        { "abc", AddThreeDotAfter("abc", 3) },
        { "ab...", AddThreeDotAfter("abc", 2) },
        { """a\\\"b""", FormatStringForJson("""a\"b""") },
        { "-1,234,567", (-1234567L).FormatCurrency() },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Texts_are_written_as_their_readers_expect(string expected, string? written) => Assert.Equal(expected, written);

    /// <summary>
    /// The row ending in a newline guards against a pattern closed with $, which in .NET also
    /// matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("First.o'Last+tag@mail.my-host.org", true)]
    [InlineData("a..b@example.org", false)]
    [InlineData("a@example", false)]
    [InlineData("a@-example.org", false)]
    [InlineData("a@example.org\n", false)]
    [InlineData(null, false)]
    public void Only_a_whole_address_is_an_email(string? text, bool isValid) => Assert.Equal(isValid, IsValidEmail(text));

    /// <summary>
    /// Both ends count as inside. 65536 * 65536 wraps to 0 in an int, so a test based on the sign
    /// of a product would wrongly accept the third row, and 0 - int.MinValue does not fit an int
    /// either.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1, true)]
    [InlineData(1, 1, 10, true)]
    [InlineData(0, 65536, 65536, false)]
    [InlineData(0, int.MinValue, int.MaxValue, true)]
    public void Between_takes_its_ends_in_either_order_without_overflow(int n, int a, int b, bool isBetween) =>
        Assert.Equal(isBetween, ParnUtils.IsBetween(n, a, b));

    /// <summary>
    /// Grids that are not square expose a mix-up of width and height, and the range check catches
    /// one that cancels out on the way back.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void A_grid_index_leads_back_to_its_place(int width, int height) => Assert.All(Enumerable.Range(0, width * height), id =>
    {
        Tolva.Utils.ArrConvert1DTo2D(id, width, height, out var x, out var y);
        Assert.Equal((id, true), (Tolva.Utils.ArrConvert2DTo1D(x, y, width, height), x < width && y < height));
    });

    /// <summary>
    /// Height over width decides, with the limit somewhere between 1000 / 710 (about 1.41) and 1000
    /// / 690 (about 1.45). A safe area with a size overrules the screen; an empty one leaves the
    /// decision to the screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, false)]
    [InlineData(1536, 2048, 0, 0, true)]
    [InlineData(1080, 1920, 710, 1000, true)]
    [InlineData(1536, 2048, 690, 1000, false)]
    [InlineData(1200, 1000, 0, 0, false)]
    public void The_safe_area_decides_what_is_a_tablet(int width, int height, int safeWidth, int safeHeight, bool isTablet) =>
        Assert.Equal(isTablet, ScreenUtils.IsTabletRatio(new Vector2(width, height), new Rect(0, 0, safeWidth, safeHeight)));

    [Fact]
    public void An_id_knows_its_ancestors_and_its_name()
    {
        var wren = Ids.Birds.Wren;
        // 258 is 1 * 256 + 2, the id of Animal[2]. No field holds that id, so its name below is
        // null.
        Assert.Equal(258u, wren.super.mID);
        Assert.Equal((true, false, false), (wren.isa(Ids.Animal), wren.isa(wren), ParnUtils.ID.none.isa(ParnUtils.ID.none)));
        Assert.Equal("Quillbex.Tests.Foundation.HelperTests.Ids.Birds.Wren", ParnUtils.ToString(wren, typeof(Ids)));
        Assert.Null(ParnUtils.ToString(wren.super, typeof(Ids)));
        Assert.Throws<InvalidCastException>(() => (ParnUtils.ID)0);
    }

    [Fact]
    public void Picks_leave_out_what_is_excluded_and_fall_back_to_the_default()
    {
        var table = new ObjectRef<string>("a", "b", "c");
        // The numbers after the index are the excluded positions. Tuple elements are evaluated
        // from left to right, so index is set before it is read.
        Assert.Equal(("c", 2), (table.Random(out var index, 0, 1), index));
        Assert.Equal((null, -1), (table.Random(out index, 0, 1, 2), index));
        // The second number is the fallback position, used when the first is out of range; if that
        // is out of range too, the result is null.
        Assert.Equal(("b", null), (table[5, 1], table[5, 3]));
    }

    [Fact]
    public void A_table_is_read_past_its_header_with_quotes_and_gaps()
    {
        // The comma that ends the first record adds no third cell. In the second, the empty cell
        // reads as 0, while "1;2;3" is a list and throws when read as one number.
        var table = new CSVData("name,text\na,\"b,\"\"c\"\"\",\n7,,1;2;3");
        Assert.Equal(2, table.GetNumRow());
        Assert.Equal(["a", "b,\"c\""], table.GetData(0)!.ColData);
        var row = table.GetData(1)!;
        Assert.Equal((7, 0, ""), (row.GetInt(0), row.GetInt(1), row.GetStr(5)));
        Assert.Equal([1, 2, 3], row.GetIntArray(2, ";")!);
        Assert.Null(table.GetData(2));
        Assert.Throws<FormatException>(() => row.GetInt(2));
    }

    /// <summary>
    /// The size is half the visible height. A 9 wide picture in a 1080 by 1920 window needs 4.5 *
    /// 1920 / 1080 = 8, and a picture 10 high needs 5; the larger of the two needs wins.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 1080, 1920, 5)]
    [InlineData(9, 4, 1080, 1920, 8)]
    [InlineData(9, 4, 1080, 2340, 9.75f)]
    [InlineData(9, 4, 1440, 1920, 6)]
    [InlineData(9, 4, 2560, 1440, 6)]
    public void The_camera_closes_in_until_the_picture_just_fits(float width, float height, int windowWidth, int windowHeight, float size) =>
        Player.Play(new Setup { Window = new(windowWidth, windowHeight) }, player =>
    {
        new CameraScript(new Image().Sized(width, height)).Under(null);
        player.Frame();
        Assert.Equal(size, Camera.Main.OrthographicSize, 0.001f);
    });

    [Fact]
    public void Anchors_are_measured_in_the_nearest_parent_that_has_a_size_and_children_go_together() => Player.Play(player =>
    {
        var child = new SceneObject { AnchorMin = new Vector2(0.25f, 0), AnchorMax = Vector2.One };
        var inner = new SceneObject().With(new Canvas { Enabled = false }).Holding(child, new SceneObject(), new SceneObject());
        player.Show(inner);
        // inner has no size, so the anchors span the 1080 by 1920 area above it: from 0.25 to 1 is
        // 0.75 * 1080 = 810 wide, centred on zero.
        Assert.Equal(new Rect(-405, -960, 810, 1920), Utils.GetRect(child, inner));
        Assert.Same(inner.Parent, Tolva.Utils.GetTopMostCanvas(child)!.Object);
        inner.RemoveAllChildren();
        player.Frame();
        Assert.Empty(inner.Children);
    });
}
