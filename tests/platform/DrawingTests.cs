/*
 * Checks pictures, layout, text and sound by their results: pixels, areas, sizes and samples.
 * Tests show objects in a player and draw; several then change something and draw again, since
 * much of this concerns what may be reused from the last frame. Where a reference picture is
 * needed, a new Renderer, which has no earlier frame to build on, paints the same scene into its
 * own bitmap.
 */
using Quillbex.Art;
using SkiaSharp;

namespace Quillbex.Tests.Platform;

public class DrawingTests
{
    /// <summary>
    /// The pixel looked at lies 30 right of the middle, inside the lower image. A side of 300
    /// covers it, fully (255) or by half over black (255 × 0.5, about 128), while a side of 20
    /// reaches only 10 from the middle and leaves it black.
    /// </summary>
    [Theory]
    [InlineData(300, 1, 255)]
    [InlineData(300, 0.5f, 128)]
    [InlineData(20, 1, 0)]
    public void What_lies_under_a_solid_image_shows_unless_it_is_wholly_hidden(float side, float alpha, int red) => Player.Play(player =>
    {
        var under = new Image(Sprite.Solid, Color.White).Sized(100);
        player.Show(under, new Image(Sprite.Solid, new Color(1, 0, 0, alpha)).Sized(side));
        player.Draw();
        // Changed after the first draw, so a lower image wrongly skipped or left stale would still
        // show its white.
        under.Color = Color.Black;
        Assert.Equal(red, player.Look().GetPixel(Screen.Width / 2 + 30, Screen.Height / 2).Red, 1.0);
    });

    [Fact]
    public void A_frame_in_which_nothing_changed_draws_nothing_and_a_small_change_little() => Player.Play(player =>
    {
        var tile = Kit.Tile("7", 100);
        player.Show(Kit.Card(900, 900), tile);
        player.Draw();
        player.Wait(1);
        // Sets the place the tile already has, which must not count as a change.
        tile.At(0, 0);
        Assert.True(player.Draw().IsEmpty && Engine.CanRestFor(1));

        tile.At(10, 0);
        // The old and new places together span 110 by 100, or 11,000. The upper bound leaves room
        // for a margin around them, but not for the card of 900 by 900.
        Assert.InRange(Assert.Single(player.Draw().ToArray()).Area, 100 * 100, 130 * 130);
    });

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(5120, 2880)]
    [InlineData(4096, 4096)]
    [InlineData(16384, 16384)]
    [InlineData(32767, 32767)]
    [InlineData(32767, 500)]
    [InlineData(160, 32767)]
    public void A_window_of_any_size_has_a_picture_of_its_shape_with_no_more_than_a_large_displays_pixels(int width, int height)
    {
        var window = new Viewport(width, height);
        var picture = window.Drawn();
        // The picture gets the window's own pixel count up to the cap. Half a percent may be lost,
        // as its sides are whole numbers.
        var pixels = Math.Min((long)width * height, Picture.MostPixels);
        Assert.InRange(picture.Pixels, pixels * 0.995, pixels);
        // Scaled up, it covers the window and reaches beyond it by less than one of its pixels.
        Assert.InRange(picture.Width / picture.Scale - width, 0, 1 / picture.Scale);
        Assert.InRange(picture.Height / picture.Scale - height, 0, 1 / picture.Scale);
    }

    [Fact]
    public void Redrawing_only_what_changed_gives_the_picture_of_a_whole_frame() => Player.Play(new Setup { Window = new Viewport(500, 700) }, player =>
    {
        // The fixed seed makes each run take the same 150 steps, so a failure can be repeated. The
        // seven kinds of change take turns, and the dice choose the tile and the values.
        var dice = new Pcg32(7);
        var tiles = Enumerable.Range(0, 12).Select(n => Kit.Tile($"{n}", 300, n % 2 == 0 ? Tone.Wrong : Tone.Wood).With(new SortingGroup())).ToArray();
        player.Show(Kit.Group("Window", tiles).Sized(900).With(new Mask()));
        Action<Image>[] changes =
        [
            tile => tile.At(dice.Draw(-500, 500), dice.Draw(-500, 500)),
            tile => tile.Object.IsActive = !tile.Object.IsActive,
            tile => tile.Object.SiblingIndex = dice.Draw(0, 12),
            tile => tile.Object.Get<SortingGroup>()!.Order = dice.Draw(0, 3),
            tile => tile.Caption().Value = $"{dice.Draw(0, 1000)}",
            tile => tile.Turned(dice.Draw(0, 3) * 20),
            tile => tile.FillAmount = dice.DrawFloat(0, 1),
        ];
        // Has the size of the player's window, because the two pictures are compared byte by byte.
        // At four bytes a pixel that is 1,400,000 bytes, of which 30 may differ clearly.
        using var whole = new SKBitmap(500, 700, SKColorType.Bgra8888, SKAlphaType.Premul);
        for (var step = 0; step < 150; step++)
        {
            changes[step % changes.Length](tiles[dice.Draw(0, tiles.Length)]);
            using var fresh = new Renderer(whole.GetPixels(), whole.RowBytes, player.Window);
            var patched = player.Look().Bytes;
            fresh.Draw();
            // Smoothed edges come out a shade apart under different clips; anything stale differs by far more.
            Assert.InRange(patched.Zip(whole.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 40), 0, 30);
        }
    });

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_picture_that_grows_or_shrinks_is_painted_seldom_and_is_sharp_once_it_stops(float scale) => Player.Play(player =>
    {
        var paints = 0;
        var ring = new Image(new Sprite("ring", 300, 200, pen =>
        {
            // Runs only when the picture is really painted, so it tells painting from drawing a
            // stored picture at another scale.
            paints++;
            pen.Box(pen.Bounds, 60, Color.White);
            pen.Text("7", 150, 100, Fonts.Black, 120, Color.Black);
        }));
        player.Show(ring);
        player.Draw();
        // At an even pace the last frame of the change differs from the one before by whole pixels.
        ring.ScaleTo(scale, 0.5f).Eased(Easing.Linear);
        // Forgets the first painting, so that only those caused by the change of scale count. At
        // least one is needed for the sharp picture at the end.
        paints = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            player.Frame();
            player.Draw();
        }
        Assert.InRange(paints, 1, 5);

        // Comes after the count is checked, since the new renderer may paint the ring once more.
        using var whole = new SKBitmap(player.Window.Width, player.Window.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var fresh = new Renderer(whole.GetPixels(), whole.RowBytes, player.Window);
        fresh.Draw();
        Assert.Equal(0, player.Look().Bytes.Zip(whole.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 2));
    });

    [Fact]
    public void Text_wraps_shrinks_and_reads_its_tags() => Player.Play(player =>
    {
        var body = Kit.Body("one two three <color=#FF0000>four</color> <size=200%>five</size> 1<2", 40).Sized(300, 0);
        var fitted = Kit.Strong("A rather long name", 80).FittedTo(400, 200);
        var column = Kit.Column(300, 10, body, Kit.Space(50));
        player.Show(column, fitted);

        Assert.Equal("one two three four five 1<2", body.Plain);
        Assert.Equal((40 + 80 + 40) * body.LineHeight, body.Object.Height, 0.01);
        // The 60 are the gap of 10 and the space of 50.
        Assert.Equal(body.Object.Height + 60, column.Object.Height, 0.01);
        Assert.InRange(fitted.Typeface.WidthOf(fitted.Value) * fitted.ShownSize, 380, 401);
    });

    [Fact]
    public void Voices_are_mixed_at_their_groups_volume_and_fade_when_stopped() => Player.Play(player =>
    {
        Audio.HasDevice = true;
        var clip = new AudioClip("hum", () => [.. Enumerable.Repeat(0.5f, Audio.SampleRate)]);
        // A level of -6.0206 decibels is a factor of 0.5, so the samples come out as 0.5 × 0.5 ×
        // 0.5 = 0.125.
        var voice = new Voice { Clip = clip, Volume = 0.5f, Group = new MixerGroup("Sound", "volume") { Decibels = -6.0206f } }.Under(Scenes.Active);
        var heard = new float[1000];
        voice.Play();
        Audio.Mix(heard);
        Assert.Equal(0.125, heard[^1], 0.001);

        voice.Stop();
        Audio.Mix(heard);
        // The first sample is still near full level and the last is zero: the fade fits within one
        // buffer of 1,000 and avoids a click.
        Assert.True(heard[0] > 0.12 && heard[^1] == 0 && Audio.IsSilent);

        // Playing again starts the clip from its beginning, so its full second passes.
        voice.Play();
        Assert.Equal(1, player.WaitUntil(() => !voice.IsPlaying), 0.02);
    });
}
