/*
 * Defines the three shipped journeys as data and turns each into a JourneyLevelData. Each
 * journey's method gives its texts, level count, colours, sights and badges to Compose, which
 * loads the icons, draws the scenery, window views and ribbons, and places the badges on their
 * levels. Journey.Shipped calls Build once and keeps the result.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The journeys that the game comes with.</summary>
internal static class JourneyCatalogue
{
    /// <summary>
    /// The profile's current journey and its award records refer to journeys by their index here.
    /// Reordering or inserting would make saved progress point at another journey, so new ones
    /// belong at the end.
    /// </summary>
    public static Journey Build() => new() { journeyLevelData = [Meadow(), Seaside(), Mountains()] };

    static JourneyLevelData Meadow() => Compose(
        "Meadow Line", "Roll past farms and flowers, and pick up three badges on the way.", levels: 10, Color.Hex(0x2F8F43),
        Country([0xB5DFF7, 0xE3F3F4, 0xA9D892, 0x8FC873, 0x74B35C, 0x4C9447], "tree", Landscape.Hills),
        sights: [("barn", 0xC8452F), ("windmill", 0xA8672E), ("tree", 0x3C8A3F), ("flower-tulip", 0xE2557B), ("butterfly", 0xF29A1D)],
        badges: [(3, "flower-tulip", 0xD9487A), (6, "butterfly", 0x8A5CC7), (10, "windmill", 0x2F8F43)]);

    static JourneyLevelData Seaside() => Compose(
        "Seaside Express", "Follow the shore from the harbour to the lighthouse.", levels: 9, Color.Hex(0x1F7FB8),
        Country([0x8FD3F4, 0xFFF0D2, 0x4DB4D7, 0xF7E2AE, 0xEBCB8B, 0x3B9A62], "tree-palm", Landscape.Sea),
        sights: [("lighthouse", 0xD93A2F), ("sailboat", 0xFFFDF8), ("tree-palm", 0x2C8A55), ("fish-simple", 0xF58B2B)],
        badges: [(3, "anchor", 0x256CB0), (6, "sailboat", 0x1D9A94), (9, "lighthouse", 0xD9532F)]);

    /// <summary>
    /// Here the last of the four badges is on level 11, the journey's final one; a change to the
    /// level count has to keep the badge levels within it.
    /// </summary>
    static JourneyLevelData Mountains() => Compose(
        "Starlight Pass", "Climb through the snow by night, up to the highest station.", levels: 11, Color.Hex(0x6449B3),
        Country([0x2B2F6B, 0x6A63A8, 0x9BA6DB, 0xD3DEF5, 0xEFF4FD, 0x2F6B66], "tree-evergreen", Landscape.Peaks)
            with
        { IsNight = true },
        sights:
        [
            ("cable-car", 0xD93A2F), ("tree-evergreen", 0x236B5C), ("campfire", 0xF58B2B), ("snowflake", 0x5AB4F0),
            ("mountains", 0x4A4F96),
        ],
        badges: [(3, "snowflake", 0x3583CC), (6, "campfire", 0xDB6A1C), (9, "moon-stars", 0x3E4394), (11, "mountains", 0x7A4FC0)]);

    /// <summary>
    /// The colours go by position and six are needed; fewer would throw.
    /// </summary>
    static Landscape Country(uint[] colors, string plant, SkiaSharp.SKPath skyline)
    {
        var paints = Array.ConvertAll(colors, Color.Hex);
        return new Landscape(paints[0], paints[1], paints[2], paints[3], paints[4], paints[5], Icons.Load(plant), skyline);
    }

    static JourneyLevelData Compose(string title, string description, int levels, Color color, Landscape country,
        (string Icon, uint Color)[] sights, (int Level, string Icon, uint Color)[] badges)
    {
        // Loaded once, then shared by the window views, the postcard and the obstacles. A journey
        // needs one sight for every two levels, so 10 levels take five and 9 take four.
        var seen = Array.ConvertAll(sights, sight => (Icon: Icons.Load(sight.Icon), Color: Color.Hex(sight.Color)));
        var journey = new JourneyLevelData
        {
            title = title,
            description = description,
            levelDatas = [.. Enumerable.Range(0, levels).Select(_ => new LevelData())],
            scenery = country.Scenery(),
            theme = [.. seen.Select((sight, number) => country.View(TrainArt.Pane, number, sight.Icon, sight.Color))],
            unlockingTheme = country.Postcard(seen),
            gateDecorImage = country.View(TrainArt.DoorPane, 1, country.Plant, country.Foliage),
            obstacleSet = [.. seen.Select(sight => sight.Icon)],
            ribbon = BadgeArt.Ribbon(color),
            ribbonContent = BadgeArt.RibbonWords(title),
        };
        foreach (var (level, icon, badgeColor) in badges)
        {
            // Levels count from 1, so level 3 replaces the element at index 2, and a level beyond
            // the count throws. Despite its name, badgeEmpty holds the finished badge, while the
            // slot and halo sprites are shared by all badge levels.
            journey.levelDatas[level - 1] = new LevelData
            {
                hasBadge = true,
                badgeEmpty = BadgeArt.Badge(Icons.Load(icon), Color.Hex(badgeColor)),
                badgeSlot = BadgeArt.Slot,
                badgeFill = BadgeArt.Halo,
            };
        }
        return journey;
    }
}
