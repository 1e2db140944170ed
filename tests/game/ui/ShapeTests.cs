using Quillbex.Art;
using Quillbex.Lobby;
using Quillbex.UI;
using SkiaSharp;

namespace Quillbex.Tests.UI;

/// <summary>The screen takes the window's shape, and every screen holds to its edges as a phone or tablet of that shape would.</summary>
public class ShapeTests
{
    public static TheoryData<int, int, int, int> Windows => new()
    {
        // Window, then the screen that it lays out.
        { 1080, 1920, 1080, 1920 },
        { 1080, 2340, 1080, 2340 },
        { 1080, 2000, 1080, 2000 },
        { 1440, 1920, 1440, 1920 },
        { 2560, 1440, 1440, 1920 },
        { 900, 2600, 1080, 2520 },
    };

    public static TheoryData<string> Tours => [.. Gallery.Tours.Select(Gallery.NameOf)];

    /// <summary>Every shape of the range, 20 pixels apart: the tall phones at the design's width, then the widths up to a tablet's.</summary>
    static readonly (int Width, int Height)[] Range =
    [
        .. Enumerable.Range(0, 31).Select(step => (Screen.DesignWidth, Screen.DesignHeight + 20 * step)),
        .. Enumerable.Range(1, 18).Select(step => (Screen.DesignWidth + 20 * step, Screen.DesignHeight)),
    ];

    public static TheoryData<int, int, float, float, float, float> ShapeRules => new()
    {
        // Window, then the board camera's half height, the trophy's scale, how much lower the period sheet stops, and the lower
        // stop that the difficulty sheet's rule gives, which goes by the ratio alone.
        { 1080, 1920, 13.44f, 1, 0, 0 },
        // The sheet stands on the screen's middle, so it drops by half the height beyond the design's at most.
        { 1080, 2340, 15.1273f, 1.5f, -210, -213.3333f },
        // A little taller than the design: the trophy grows, and the sheet drops, only into the room there is.
        { 1080, 2000, 12.9293f, 1.221f, -40, -249.6f },
        { 1080, 2160, 13.9636f, 1.5f, -120, -231.1111f },
        { 1080, 2220, 14.3515f, 1.5f, -150, -224.8649f },
        { 1440, 1920, 13.44f, 1, 0, 0 },
        { 2560, 1440, 13.44f, 1, 0, 0 },
        // Beyond the tallest shape the sheet goes on down to the window's foot, 300 pixels of the screen below its own.
        { 900, 2600, 16.2909f, 1.5f, -198.0952f - 300, -198.0952f },
    };

    [Theory]
    [MemberData(nameof(ShapeRules))]
    public void The_rules_that_go_by_the_shape_of_the_screen_go_by_the_window(int width, int height, float cameraSize, float trophyScale, float sheetDrop,
        float difficultyShift) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToLobby();
            Assert.Equal(trophyScale, Calendar.Ins!.dailyTrophyController._holderTrophy.LocalScale.Y, 0.001f);
            Assert.Equal(difficultyShift, DialogTrainingDifficulty.GetCurrentPos(), 0.001f);

            // The sheet comes down as far as the rule says, and still shows every period.
            player.OpenTab("Statistic");
            player.Press("btnTimeFrame");
            player.Wait(1);
            var sheet = player.Sightings.Select(seen => seen.Object.Get<DialogStatisticTimeFrame>()).OfType<DialogStatisticTimeFrame>().First();
            Assert.Equal(sheetDrop, sheet.Drop, 0.01f);
            foreach (var period in new[] { "Today", "This Week", "This Month", "This Year", "All Time" })
                Assert.InRange(player.Sightings.Last(seen => seen.Is(period)).Rect.Y, Screen.View.Y + Kit.Margin / 2, Screen.View.Max.Y);

            player.OpenClassic(Rows.With(9, 6));
            Assert.Equal(cameraSize, player.Board.gameCamera.OrthographicSize, 0.0005f);
        });

    public static TheoryData<int, int> AroundTheRange => new() { { 1080, 1920 }, { 1080, 2000 }, { 1080, 2340 }, { 1920, 1080 }, { 500, 2400 } };

    [Theory]
    [MemberData(nameof(AroundTheRange))]
    public void The_block_games_store_note_hides_neither_its_instructions_nor_its_field(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.Launch(OpeningScene.MiniGame);
            player.Press("_btnOpenStore");
            player.Wait(1);
            var note = player.Find("panelImage").Rect;
            Assert.Equal(note.Area, note.Intersect(Screen.View).Area, 1f);
            var instructions = player.Sightings.Single(seen => seen.OwnText?.StartsWith("Tap two equal numbers", StringComparison.Ordinal) == true);
            foreach (var (what, rect) in new[] { ("instructions", instructions.Rect), ("field", player.Find("Backdrop/Card").Rect) })
                Assert.True(note.Intersect(rect).IsEmpty, $"The note {note} covers the {what} {rect}.");
        });

    [Theory]
    [MemberData(nameof(AroundTheRange))]
    public void The_journeys_awards_stand_under_their_heading_and_show_only_within_their_list(int width, int height) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToJourney(level: 8);
            player.Press("Awards");
            player.Wait(1);
            var heading = player.Find("_txtQuarterDisplay").Rect;
            var list = player.Sightings.Single(seen => seen.Object.Get<ScrollView>() is { Axis: Axis.Vertical });
            var rows = player.Sightings.Where(seen => seen.Object.Get<BadgeGroup>() is not null).ToList();
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                Assert.True(row.Rect.Max.Y <= heading.Y, $"A row of awards {row.Rect} covers the heading {heading}.");
                Assert.Equal(row.Clip, list.Clip);
            }
        });

    public static TheoryData<int, int, float> SheetFeet => new()
    {
        // Window, then how much higher than the window's foot the period sheet's own rule stops it: only on the tallest screens,
        // where its ratio's stop, 198 pixels lower, is short of half the height beyond the design's, 300.
        { 1080, 1920, 0 },
        { 1080, 2000, 0 },
        { 1080, 2340, 0 },
        { 1920, 1080, 0 },
        { 500, 2400, 300 - 198.0952f },
    };

    [Theory]
    [MemberData(nameof(SheetFeet))]
    public void The_period_sheet_leaves_as_much_room_below_its_last_row_as_the_difficulty_sheet(int width, int height, float higher) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToLobby();
            float RoomBelow(SceneObject row) => player.Sightings.Single(seen => seen.Object == row).Rect.Y - Screen.View.Y;
            player.Press("Training");
            player.Wait(1);
            var difficulties = player.Sightings.Select(seen => seen.Object.Get<DialogTrainingDifficulty>()).OfType<DialogTrainingDifficulty>().First();
            var belowDifficulties = RoomBelow(difficulties._btnDifficultyOptions[^1].Object);
            player.Press("_btnBG");
            player.Wait(1);

            player.OpenTab("Statistic");
            player.Press("btnTimeFrame");
            player.Wait(1);
            var periods = player.Sightings.Select(seen => seen.Object.Get<DialogStatisticTimeFrame>()).OfType<DialogStatisticTimeFrame>().First();
            Assert.Equal(belowDifficulties + higher, RoomBelow(periods._btnTrainingTimeFrameOptions[^1].Object), 1f);
        });

    // Each picture of a tour is laid out again at every shape, with no frame between, and its tree read: no pixels are drawn.
    [Theory]
    [MemberData(nameof(Tours))]
    public void At_every_shape_of_the_range_each_screen_that_a_tour_reaches_shows_every_word_and_target_whole(string tour)
    {
        List<string> cut = [];
        Gallery.Walk(tour, folder: null, draws: false, atEachPicture: (player, picture) =>
        {
            foreach (var (width, height) in Range)
            {
                Screen.Fit(width, height);
                cut.AddRange(Sighting.All().Where(IsCutByTheEdge).Select(seen => $"{picture} at {width}x{height}: {seen.Path} {seen.Rect}"));
            }
            // The tour goes on from its own shape, laid out as a resize would leave it.
            Screen.Fit(player.Window.Width, player.Window.Height);
            Layout.Refresh();
        });
        Assert.True(cut.Count == 0, $"{cut.Count} cut off, such as:\n{string.Join('\n', cut.Take(12))}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_board_is_played_between_the_bars_and_a_dialog_darkens_the_whole_window(int width, int height, int screenWidth, int screenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            Assert.Equal(new Vector2(screenWidth, screenHeight), Screen.Size);
            player.LaunchToMain();
            player.OpenClassic(Rows.With(13, 27));
            AssertBoardFits(player);

            var move = player.Board.ARightMove();
            player.Place(move);
            Assert.InRange(Vector2.Distance(Player.PointOf(move.Cell), Player.PointOf(move.Tile)), 0, 0.5f);

            player.Press("_btnReset");
            player.WaitUntil(() => player.CanPress("dialog_restart/Card/_btnYes"));
            player.Wait(1);
            // The shade reaches every corner of the window, margins included.
            var picture = player.Look();
            foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
                Assert.True(Lightness(picture.GetPixel(x, y)) < 0.5f, $"The corner ({x}, {y}) of the window is not shaded.");
        });

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_tab_bar_stands_on_the_foot_of_the_window_and_the_daily_page_keeps_clear_of_it(int width, int height, int screenWidth, int screenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            Assert.Equal(new Vector2(screenWidth, screenHeight), Screen.Size);
            player.LaunchToLobby();
            player.Press("tab_Daily");
            player.WaitForLobby();
            var footer = player.Find("Footer").Rect;
            Assert.Equal(0, Vector2.Distance(footer.Min, new Vector2(0, Screen.View.Y)), 0.01);
            Assert.Equal(Screen.Width, footer.Width, 0.01);

            var calendar = player.Find("Calendar").Rect;
            var trophy = Calendar.Ins!.dailyTrophyController._holderTrophy;
            var shelf = trophy.WorldRect;
            Assert.InRange(calendar.Max.Y, 0, Screen.Height - Kit.HeaderHeight);
            Assert.True(calendar.Y > footer.Max.Y, "The calendar reaches the tab bar.");
            Assert.True(Camera.Main.WorldToScreen(shelf.Min.WithZ()).Y >= calendar.Max.Y - 1, "The trophy's shelf stands on the calendar.");
            var cup = Calendar.Ins.dailyTrophyController._imgTrophy.Object.WorldRect;
            Assert.True(Camera.Main.WorldToScreen(cup.Max.WithZ()).Y <= player.Find("Daily Challenge").Rect.Y, "The trophy reaches the title.");
        });

    [Fact]
    public void A_resize_in_the_middle_of_a_drag_keeps_the_tile_under_the_mouse_and_loses_nothing() =>
        Player.Play(player =>
        {
            player.LaunchToMain();
            player.OpenClassic(Rows.With(9, 6));
            var (tile, cell) = player.Board.ARightMove();
            player.Down(Player.PointOf(tile));
            player.Move(Player.PointOf(tile) + new Vector2(0, 80));
            foreach (var window in new Viewport[] { new(2560, 1440), new(1080, 2340), new(1440, 1920) })
            {
                player.Resize(window);
                player.Move(Player.PointOf(cell) + new Vector2(30, 0));
                Assert.InRange(Vector2.Distance(Pointer.Position, Player.PointOf(tile)), 0, 1);
                AssertBoardFits(player);
            }
            player.Up(Player.PointOf(cell));
            player.WaitForBoard();
            Assert.Equal(tile, cell.TileFillRef);

            player.Resize(new Viewport(1080, 1920));
            AssertBoardFits(player);
            Assert.InRange(Vector2.Distance(Player.PointOf(cell), Player.PointOf(tile)), 0, 0.5f);
        });

    [Fact]
    public void The_journeys_country_reaches_both_edges_of_the_screen_whatever_width_the_window_takes() =>
        Player.Play(new Setup { Window = new(1080, 1920) }, player =>
        {
            player.LaunchToJourney(level: 5);
            foreach (var window in new Viewport[] { new(1080, 1920), new(1440, 1920), new(1080, 2340) })
            {
                player.Resize(window);
                player.Wait(1);
                // Along the foot of the country, below the train and the track, is the ground alone.
                var country = player.Find("Country").Rect;
                var picture = player.Look();
                SKColor At(float x)
                {
                    var pixel = Vector2.Transform(new Vector2(x, country.Y + 8), window.FromScreen);
                    return picture.GetPixel((int)pixel.X, (int)pixel.Y);
                }
                Assert.Equal(Screen.Width, country.Width, 0.01);
                var ground = At(Screen.Width / 2f);
                foreach (var x in new[] { 2f, Screen.Width - 2f })
                    Assert.True(At(x) == ground, $"At {window} the ground at x = {x} is {At(x)}, not {ground}.");
            }
        });

    // The board and the tray are centred on their cards, which lie under the figures and over the boosters and the banner.
    static void AssertBoardFits(Player player)
    {
        var board = player.Board;
        Rect OnScreen(SceneObject item) =>
            Rect.Between(Camera.Main.WorldToScreen(item.WorldRect.Min.WithZ()), Camera.Main.WorldToScreen(item.WorldRect.Max.WithZ()));
        static Rect Around(IEnumerable<Rect> all) => all.Aggregate((a, b) => a.Union(b));
        var (card, tray) = (OnScreen(board.boardSprite.Object), OnScreen(board.smallBoardSprite.Object));
        var cells = Around(board.ListTileOnBoard.Select(cell => OnScreen(cell.Object)));
        var tiles = Around(board.ListTileFill.Where(tile => !tile.IsOnBoard && !tile.IsDragging).Select(tile => OnScreen(tile.Object)).DefaultIfEmpty(tray));
        foreach (var (inside, room) in new[] { (cells, card), (tiles, tray) })
        {
            Assert.Equal(inside.Area, inside.Intersect(room).Area, 1);
            Assert.InRange(Vector2.Distance(inside.Center, room.Center), 0, 2);
        }
        var figures = player.Find("Panels/UIGameplay/Classic").Rect;
        var boosters = Around(new[] { "Undo", "Sort", "Hint" }.Select(name => player.Find(name).Rect));
        Assert.True(card.Max.Y < figures.Y, "The card reaches the figures.");
        Assert.True(tray.Y > boosters.Max.Y, "The tray reaches the boosters.");
        Assert.InRange(boosters.Y, Kit.BannerHeight, Kit.BannerHeight + 60);
        Assert.Equal(0, card.Center.X - Screen.Width / 2f, 1);
    }

    // A word, or something that can be pressed, that reaches past the window's edge where no mask of its own cuts it off. What
    // covers the whole window is a fill, and what a mask cuts (a list, a sliding page) is the mask's to show.
    static bool IsCutByTheEdge(Sighting seen)
    {
        const float Slack = 0.5f;
        var (view, rect, clip) = (Screen.View, seen.Rect, seen.Clip);
        if (seen.OwnText is null && (seen.Object.Get<HitArea>() is not { InvitesPress: true } || seen.Alpha == 0))
            return false;
        static bool IsNear(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) + Vector2.Distance(a.Max, b.Max) < 2 * Slack;
        if (!IsNear(clip, Screen.SafeArea) && !IsNear(clip, view) || rect.Width >= view.Width - Slack && rect.Height >= view.Height - Slack)
            return false;
        return rect.X < view.X - Slack || rect.Y < view.Y - Slack || rect.Max.X > view.Max.X + Slack || rect.Max.Y > view.Max.Y + Slack;
    }

    static float Lightness(SKColor color) => (color.Red + color.Green + color.Blue) / (3 * 255f);
}

public class ResizeInPlayTests
{
    [Theory]
    [InlineData(500, 2400, 3000, 700)]
    [InlineData(1080, 1920, 1920, 1080)]
    public void A_tile_held_while_the_window_leaves_the_pointer_outside_it_is_placed_nowhere_and_costs_nothing(int width, int height, int thenWidth, int thenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToMain();
            player.OpenClassic(Rows.With(9, 6));
            var (tile, cell) = player.Board.AWrongMove();
            var before = player.Board.Picture();
            player.Down(Player.PointOf(tile));
            player.Move(Player.PointOf(cell) + new Vector2(0, 40));
            player.Move(Player.PointOf(cell));
            Assert.Equal(cell, player.Board.SelectedTileOnBoard);
            // The mouse stays where it was on the glass, which the window no longer covers.
            var onGlass = Vector2.Transform(Pointer.Position, player.Window.FromScreen);
            player.Resize(new Viewport(thenWidth, thenHeight));
            player.Wait(1);
            player.Up(player.Window.ToScreen(onGlass));
            player.WaitForBoard();
            Assert.Equal(3, player.Hearts);
            Assert.Equal(before, player.Board.Picture());
        });
}

/// <summary>A sheet follows the window whenever it changes shape: rising, at rest, or later.</summary>
public class SheetResizeTests
{
    public static TheoryData<string, string, int, int, int, int, int, int> Sheets => new()
    {
        // The sheet, its card, then the window it opens in, the one it is given as it rises, and the one after it has settled.
        { "Training", "dialog_training_difficulty/contentFrame/Card", 990, 2310, 1080, 1920, 1080, 2340 },
        { "Training", "dialog_training_difficulty/contentFrame/Card", 1080, 1920, 1080, 2340, 500, 2400 },
        { "Training", "dialog_training_difficulty/contentFrame/Card", 2560, 1440, 500, 2400, 1440, 1920 },
        { "btnTimeFrame", "dialog_statistic_time_frame/contentFrame/Card", 990, 2310, 1080, 1920, 1080, 2340 },
        { "btnTimeFrame", "dialog_statistic_time_frame/contentFrame/Card", 1080, 1920, 500, 2400, 2560, 1440 },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_resized_as_it_rises_and_again_once_it_rests_stands_where_a_fresh_one_does(string opener, string card,
        int width, int height, int risingWidth, int risingHeight, int laterWidth, int laterHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToLobby();
            if (opener == "btnTimeFrame")
                player.OpenTab("Statistic");
            player.Press(opener);
            player.Wait(0.12);
            var (rising, later) = (new Viewport(risingWidth, risingHeight), new Viewport(laterWidth, laterHeight));
            player.Resize(rising);
            player.Wait(1);
            var seen = player.Find(card).Rect;
            player.Resize(later);
            player.Wait(1);
            var seenLater = player.Find(card).Rect;

            Assert.Equal(Fresh(player, opener, card, later), seenLater);
            Assert.Equal(Fresh(player, opener, card, rising), seen);
        });

    // Where the card rests when the sheet is opened at that shape and left alone.
    static Rect Fresh(Player player, string opener, string card, Viewport window)
    {
        player.Find(card).Object.GetAbove<BaseDialog>()!.Hide(true);
        player.Wait(1);
        player.Resize(window);
        player.Wait(0.5);
        player.Press(opener);
        player.Wait(1);
        return player.Find(card).Rect;
    }
}

public class SlideResizeTests
{
    [Theory]
    [InlineData(1080, 2340, 1920, 1080)]
    [InlineData(1920, 1080, 1080, 2340)]
    [InlineData(2560, 1440, 500, 2400)]
    public void A_tab_slide_resized_in_its_middle_goes_on_with_both_pages_at_the_new_shape(int width, int height, int thenWidth, int thenHeight) =>
        Player.Play(new Setup { Window = new(width, height) }, player =>
        {
            player.LaunchToLobby();
            player.Press("tab_Daily");
            player.Wait(0.1);
            player.Resize(new Viewport(thenWidth, thenHeight));
            var (home, daily) = (TabSystem.Ins!.FindTabWithName(TabDefines.TabHome)!.Object, TabSystem.Ins.FindTabWithName(TabDefines.TabDaily)!.Object);
            for (var frame = 0; home.IsActive; frame++)
            {
                var seen = player.Sightings;
                Rect RectOf(SceneObject item) => seen.Single(sighting => sighting.Object == item).Rect;
                var (outgoing, incoming) = (RectOf(home), RectOf(daily));
                var at = $"at frame {frame} of {thenWidth}x{thenHeight}";
                Assert.True(Math.Abs(outgoing.Width - Screen.Width) < 1 && Math.Abs(incoming.Width - Screen.Width) < 1,
                    $"The pages are {outgoing.Width} and {incoming.Width} wide {at}.");
                Assert.True(Math.Abs(outgoing.Max.X - incoming.X) < 1, $"The pages meet at {outgoing.Max.X} and {incoming.X} {at}.");
                foreach (var button in seen.Where(sighting => sighting.Is("_btnSetting") && sighting.Object.IsWithin(home)))
                    Assert.True(button.Rect.Max.X <= incoming.X + 1, $"Home's settings button reaches {button.Rect.Max.X}, over the Daily page at {incoming.X} {at}.");
                player.Frame();
            }
            Assert.Equal(0, player.Find("Daily Challenge").Rect.Center.X - Screen.Width / 2f, 1);
        });
}
