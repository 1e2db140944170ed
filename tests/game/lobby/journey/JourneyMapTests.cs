/*
 * Checks the journey map, its awards and the level data behind them. Looks boils the whole map
 * down to one line of marks and IsCentred tells whether an item stands in the middle of the
 * screen's width; JourneyProgressTests uses both as well. Profile is the saved progress, and tests
 * that write to it do so before opening the tab or filling the table that reads it. Two tests
 * compare pixels of the drawn screen, and the last one calls the gem data directly, with no
 * player.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.Tests.Persistence;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Tests.Lobby;

public class JourneyMapTests
{
    static UserProfileData Profile => UserProfileData.Ins;

    /// <summary>What hangs under each window: x locked, + won, > to play, (n) a slot, B a badge, ~ shuttered.</summary>
    internal static string Looks(Player player) => string.Join(' ', player.Map.content.AllBelow<JourneyLevel>().Select(node =>
    {
        // A label that is not live counts as empty, so a locked level without a number is a bare
        // x.
        var number = node.txtLevel.IsLive ? node.txtLevel.Value : "";
        // The first match wins, so the order matters: a shutter hides everything else, a lock
        // comes before any badge, and a badge without a sprite falls through to its slot. The
        // current level on an unwon badge slot reads >(3).
        return node switch
        {
            { imgBeingDeveloped.IsActiveInScene: true } => "~",
            { imgLockedLevel.IsActiveInScene: true } => "x" + number,
            { imgBadge: { IsLive: true, Sprite: not null } } => "B" + number,
            { imgBadgeSlot.IsLive: true } => (node.imgCurrentBadgeIndicator.IsLive ? ">" : "") + $"({number})",
            { imgCompletedLevel.IsActiveInScene: true } => "+" + number,
            _ => (node.imgCurrentLevel.IsActiveInScene ? ">" : "") + number,
        };
    }));

    internal static bool IsCentred(ISceneItem item) => Math.Abs(Player.PointOf(item).X - Screen.Width / 2f) < 1;

    [Fact]
    public void A_new_player_finds_every_level_locked_and_can_only_look() => Player.Play(player =>
    {
        player.LaunchToLobby();
        // The map has no levels yet at this point; the locked windows appear once the tab is
        // opened.
        Assert.Empty(player.Map.JourneyLevels);
        player.OpenTab("Journey");
        Assert.Equal("x x x x x x x x x x", Looks(player));
        // Everything else in sight must be these four texts, so a stray Play button or level
        // number would fail. The fourth tab is named Statistic in code but captioned Statistics.
        Assert.Equal(["Awards", "Journey", "Map", "This journey is not open yet"],
            player.Texts.Except(["Home", "Daily", "Statistics"]).Order());

        // A drag of 700 to the left has to scroll the map by more than 500, although every level
        // is locked.
        player.Drag(new(900, 1000), new(200, 1000));
        Assert.True(player.Map.scrollRect.Offset > 500);
        player.Press("Awards");
        player.Wait(0.6);
        Assert.True(player.Sees("Awards are won on the journey, which is not open yet."));
        Assert.False(player.Sees("This journey is not open yet"));
    });

    [Fact]
    public void A_locked_level_lies_flat_for_it_cannot_be_pressed() => Player.Play(player =>
    {
        player.LaunchToLobby();
        player.OpenTab("Journey");
        player.Wait(1);
        var locked = player.Map.content.AllBelow<JourneyLevel>().Where(node => node.imgLockedLevel.IsActiveInScene)
            .Select(node => node.objLevelIndicator).ToHashSet();
        // Sightings are in screen units, while the pixels below are read from the drawn window, so
        // the rectangles are converted first.
        var plates = player.Sightings.Where(seen => locked.Contains(seen.Object))
            .Select(seen => seen.Rect.Transformed(player.Window.FromScreen)).ToList();
        // Assert.All passes on an empty list, so without this line the test would prove nothing if
        // no plate were found.
        Assert.NotEmpty(plates);
        var screen = player.Look();
        // A lip would make the foot of the plate darker than its head.
        Assert.All(plates, plate => Assert.Equal(
            screen.GetPixel((int)plate.Center.X, (int)plate.Y + 6), screen.GetPixel((int)plate.Center.X, (int)plate.Max.Y - 4)));
    });

    [Fact]
    public void An_award_still_to_be_won_lies_flat_for_it_cannot_be_pressed() => Player.Play(player =>
    {
        player.LaunchToLobby();
        player.OpenTab("Journey");
        player.Press("Awards");
        player.Wait(1);
        // Empty places are recognised by the slot picture itself, so badges already won are left
        // out.
        var slots = player.Sightings.Where(seen => seen.Object.Get<Image>() is { IsLive: true } image && image.Sprite == BadgeArt.Slot)
            .Select(seen => seen.Rect.Transformed(player.Window.FromScreen)).ToList();
        Assert.NotEmpty(slots);
        var screen = player.Look();
        // Its rim is the same at the foot as at the head, where a lip would be darker.
        Assert.All(slots, slot => Assert.Equal(
            screen.GetPixel((int)slot.Center.X, (int)(slot.Y + slot.Height * 0.02f)),
            screen.GetPixel((int)slot.Center.X, (int)(slot.Max.Y - slot.Height * 0.02f))));
    });

    /// <summary>
    /// The journey's badges are on levels 3, 6 and 10. At level 7 the first two are won and read B,
    /// while 10 is still a slot.
    /// </summary>
    [Theory]
    [InlineData(1, ">1 2 (3) 4 5 (6) 7 8 9 (10)")]
    [InlineData(3, "+1 +2 >(3) 4 5 (6) 7 8 9 (10)")]
    [InlineData(7, "+1 +2 B +4 +5 B >7 8 9 (10)")]
    [InlineData(10, "+1 +2 B +4 +5 B +7 +8 +9 >(10)")]
    public void The_map_shows_the_progress_and_opens_on_the_level_to_play(int level, string looks) => Player.Play(player =>
    {
        player.LaunchToJourney(level: level);
        var (map, node) = (player.Map, player.Map.GetJourneyNodeByLevel(level)!);
        Assert.Equal(looks, Looks(player));
        var share = map.scrollRect.NormalizedPosition;
        // The first and last levels cannot be brought to the middle, because the map ends there,
        // so they are checked against the ends of the scroll range instead.
        Assert.True(level switch { 1 => share == 0, 10 => share > 0.999f, _ => IsCentred(node) });
        Assert.Equal((true, node.MarkerTimeRemain), (map.timeRemain.IsLive, map.timeRemain.Object.Parent));
        // A level without a live picture gives -1, the others their place in the theme. Levels 1
        // and 2 share picture 0, then 4, 6, 8 and 10 take pictures 1 to 4.
        Assert.Equal([0, 0, -1, 1, -1, 2, -1, 3, -1, 4],
            map.JourneyLevels.Select(each => each.imgLevel.IsLive ? map.JourneyLevelData!.theme.IndexOf(each.imgLevel.Sprite!) : -1));

        // The map is scrolled away by hand before leaving, so coming back has to centre on the
        // current level again and not keep the old place.
        var offset = map.scrollRect.Offset;
        map.scrollRect.NormalizedPosition = 0.3f;
        player.OpenTab("Home");
        player.OpenTab("Journey");
        Assert.Equal(offset, map.scrollRect.Offset, 1f);
    });

    [Fact]
    public void Play_reports_the_level_and_opens_a_Classic_board() => Player.Play(player =>
    {
        player.LaunchToJourney(journey: 1, level: 4);
        // Kept from before the board opens, because the profile must hold this very node and not a
        // copy of it.
        var node = player.Map.GetJourneyNodeByLevel(4);
        player.Press("Play");
        player.WaitForBoard();
        Assert.IsType<GameClassicSave>(GameController.Instance.CurGameSave);
        Assert.Same(node, Profile.currentJourneyLevel);
        // Both results are reported by direct calls, so the board need not be played out; each
        // must name the level that is still held in the profile.
        TrackingUtils.WinJourney();
        TrackingUtils.LoseJourney();
        Assert.Equal(
            ["level_start level_mode=2 level=4",
                "level_end level_mode=2 level=4 success=True", "level_end level_mode=2 level=4 success=False"],
            player.Events.Where(line => line.StartsWith("level_")));
    });

    [Fact]
    public void Leaving_from_the_awards_brings_the_map_back_with_a_switch_that_works() => Player.Play(player =>
    {
        player.LaunchToJourney();
        player.Press("Awards");
        player.Wait(0.6);
        Assert.Equal((true, false, "awards"),
            (player.Sees("Play Journey to earn awards!"), player.Sees("Play"), player.Map.txtMain.Value));
        // The tab is left while the awards are showing, and coming back has to reset both the
        // scroll and the switch to the map.
        player.OpenTab("Home");
        player.OpenTab("Journey");
        Assert.True(IsCentred(player.Map.playButton) && IsCentred(player.Map.scrollRect));
        Assert.Equal((false, true), (player.Sees("Play Journey to earn awards!"), player.CanPress("Awards")));
    });

    [Fact]
    public void The_awards_step_between_the_quarters_that_hold_any_even_if_the_clock_was_set_back() => Player.Play(player =>
    {
        player.LaunchToLobby();
        // The entries are out of date order, and one belongs to journey 7, which does not exist
        // and must not get a row. The view opens on the quarter of the last entry, April to June
        // 2025, though November is later.
        Profile.awardsInfo = [new(new(2025, 11, 2), 0, 3), new(new(2024, 3, 31), 1, 9), new(new(2025, 4, 1), 7, 1),
            new(new(2025, 5, 9), 1, 1), new(new(2025, 6, 30), 2, 2)];
        Profile.MarkDirty();
        player.OpenTab("Journey");
        player.Press("Awards");
        player.Wait(0.6);
        (string Press, string Shows)[] steps =
        [
            ("", "< APR - JUN 2025 > Starlight Pass: snowflake campfire, Seaside Express: anchor"),
            ("_btnNextQuarter", "< OCT - DEC 2025  Meadow Line: flower-tulip butterfly windmill"),
            ("_btnPreviousQuarter", "< APR - JUN 2025 > Starlight Pass: snowflake campfire, Seaside Express: anchor"),
            ("_btnPreviousQuarter", " JAN - MAR 2024 > Seaside Express: anchor sailboat lighthouse"),
        ];
        var awards = player.Map.journeyAwardsTab;
        // Quarters without awards are skipped: one step back from April to June 2025 lands on
        // January to March 2024. Within a quarter the later award comes first.
        foreach (var (button, shows) in steps)
        {
            // The first step has no button, since it describes the view as it opens.
            if (button != "")
                player.Press(button);
            Assert.Equal(shows, Shown());
        }
        // The button is hidden at the oldest quarter, so its handler is called directly to show
        // that it stays put there.
        awards.OnClick_PrevQuarter();
        Assert.Equal(steps[^1].Shows, Shown());

        // A hidden arrow still takes its place in the join as an empty string, which is why some
        // expected texts start with a space or hold two in a row.
        string Shown() => string.Join(' ',
            player.Sees("_btnPreviousQuarter") ? "<" : "", awards._txtQuarterDisplay.Value, player.Sees("_btnNextQuarter") ? ">" : "",
            string.Join(", ", awards.content.AllBelow<BadgeGroup>().Where(row => row.IsLive).Select(row =>
                $"{row.txtmJourneyName.Value}: {string.Join(' ', row.listBadges.Where(b => b.IsLive).Select(b => b.Sprite!.Name))}")));
    });

    [Theory]
    [InlineData(true, 70)]
    [InlineData(false, 0)]
    public void A_bundle_gives_levels_their_targets_but_not_their_badges_while_the_remote_value_names_one(bool isNamed, int target)
    {
        using var server = new LoopbackServer();
        // The three entries are a null, an empty level and a target of 70, so only the third level
        // gets a target. The fourth is past the end of the list and stays at 0.
        server.Pages["journeys"] = """{"journeys": {"dataJourneys": [{"journeyLevelData": [null, {}, {"targetScore": 70}]}]}}""";
        var address = server.Address("journeys");
        // With three dollar signs only triple braces are filled in, which leaves the single and
        // double braces of the JSON as they are.
        var setup = new Setup { RemoteConfig = isNamed ? $$$"""{"LevelCollection": {"AndroidData": "{{{address}}}"}}""" : null };
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            // The same address is no bundle of level tables, and is refused as one.
            Assert.Equal(isNamed ? 1 : 0, player.TakeErrors().Count);
            JourneyBundleManager.Instance.CheckDownloadBundle(address, 1);
            // The download must be in before the tab is opened. It arrives in both cases, so a
            // target of 0 shows that an unnamed bundle is held but not applied.
            player.WaitUntil(() => JourneyBundleManager.Instance.GetJourneyManual() is not null);
            (Profile.isUnlockJourney, Profile.journeyLevelToPlay) = (true, 4);
            player.OpenTab("Journey");
            Assert.Equal([0, 0, target, 0], player.Map.JourneyLevels.Take(4).Select(node => node.levelData.targetScore));
            // The bundle says nothing of badges, yet levels 3 and 6 keep theirs from the shipped
            // journey.
            Assert.StartsWith("+1 +2 B >4 5 (6)", Looks(player));
        });
    }

    [Fact]
    public void Every_journey_has_views_for_its_windows_and_room_for_its_badges() => Player.Play(player =>
    {
        player.LaunchToLobby();
        // One row is built from the template only to learn how many badges it has room for.
        var row = player.Map.journeyAwardsTab._objBadgeGroupTemplate.Build().Get<BadgeGroup>()!;
        var table = new SpriteRef();
        foreach (var (index, journey) in Journey.Shipped.journeyLevelData.Index())
        {
            // Two levels share a picture at most, so ten levels need five, and even a very short
            // journey needs one.
            Assert.InRange(journey.theme.Count, Math.Max(1, journey.levelDatas.Count / 2), int.MaxValue);
            Assert.InRange(journey.levelDatas.Count(level => level.hasBadge), 1, row.listBadges.Count);
            Profile.currentJourneyEvent = index;
            Profile.MarkDirty();
            // The table picks its sprites by the profile's current journey, so it has to be filled
            // again after each change.
            table.InitObstacleSprites();
            Assert.Same(journey.obstacleSet[0], table[0]);
        }
    });

    [Fact]
    public void Gems_are_listed_by_kind_or_drawn_without_repeats()
    {
        // In a list the position is the kind and the value its count, and a count of zero keeps
        // its entry: [3, 0, 7] gives kind 1 a 0.
        Assert.Equal(new() { [0] = 3, [1] = 0, [2] = 7 }, GemLevelData.GetLevelData([3, 0, 7]).GemData);
        GlobalRandom.Seed(1);
        // Drawing five has to give all the kinds 0 to 4, so none can repeat. Fewer than none gives
        // an empty set, and a sixth has nothing left to draw and throws.
        Assert.Equal([0, 1, 2, 3, 4], GemLevelData.GetLevelData(5, 2).GemData!.Keys.Order());
        Assert.Empty(GemLevelData.GetLevelData(-1, 2).GemData!);
        Assert.Throws<ArgumentOutOfRangeException>(() => GemLevelData.GetLevelData(6, 2));
    }
}
