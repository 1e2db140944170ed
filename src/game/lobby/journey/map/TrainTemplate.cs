/*
 * Builds the map's tree of scene objects and hands the parts to the JourneyController,
 * JourneyLevel, gate and ribbon that drive them. Build makes the gate and the first level at once
 * and leaves Node and Ribbon as templates for more. The train is the content of a horizontal
 * scroller laid over the scenery, and each RollingWheel reads that content's position to turn. Up
 * converts a height above the rail into a position, so the pieces share one base line.
 */
using Quillbex.Art;

namespace Quillbex.Lobby;

/// <summary>The map: a train on its track, with a door, a window for each level and the engine. Heights are from the rail.</summary>
internal static class TrainTemplate
{
    /// <summary>
    /// Landscape.RailY counts down from the top, while positions here count up from the middle;
    /// this is the rail in the latter measure.
    /// </summary>
    const float RailY = Landscape.Height / 2 - Landscape.RailY;
    const float FloorY = 78, NailY = 208, WindowY = 400, LabelY = 700;
    const float TailRoom = 50, GateWidth = 250, NodeWidth = 390, HeadRoom = 660, BadgeSide = 168;

    /// <summary>So large that the badge lands at the size of its slot.</summary>
    public const float FlyingBadgeSide = BadgeSide / BezierWaypointController.LandingScale;

    public static SceneObject Build(JourneyController map)
    {
        (map.doorLocked, map.windowLocked) = (TrainArt.DoorShutter, TrainArt.Shutter);
        (map.trainDoor, map.trainLockedDoor) = (TrainArt.Door, TrainArt.LockedDoor);
        // Node is passed as a method here, to be run for each new level, but called outright
        // below: the first level is a real object, known to the map both as firstJourneyLevel and
        // in StartJourneyLevels.
        map.journeyNodeTemplates.Add(new Template("Level", Node));
        map.journeyEndRibbon = new Template("Ribbon", Ribbon);
        map.StartJourneyLevels.Add(map.firstJourneyLevel = Node());
        map.timeRemain = Kit.Picture(TrainArt.Bubble).Holding(Kit.Strong("", 34).At(0, 15)).Hidden();
        map.timeRemain.Caption().LineHeight = 1.2f;
        // Needs the first level, whose Node call has already made the marker.
        map.firstJourneyLevel.MarkerTimeRemain.Holding(map.timeRemain);

        // Top and bottom insets add up to the landscape's height less CarriageHeight, so the
        // carriage keeps its 540 and stands on FloorY. On the right it runs 24 into the room kept
        // for the engine.
        var carriageInsets = new Insets(TailRoom, Landscape.RailY - FloorY - TrainArt.CarriageHeight, HeadRoom - 24,
            Landscape.Height - Landscape.RailY + FloorY);
        // The width of 0 is only a start. The stack hugs its items, so the gate's 250, 390 for
        // each level and the padding of 50 and 660 make the length, and the stretched carriage
        // follows it.
        map.content = Kit.Group("Train",
                Engine(map).At(Anchor.Right, -HeadRoom / 2, 0).Floating(),
                Kit.Picture(TrainArt.Carriage).Stretched(carriageInsets),
                map._journeyGate = Gate(),
                map.firstJourneyLevel)
            .Sized(0, Landscape.Height)
            .With(new Stack(Axis.Horizontal) { Padding = new Insets(TailRoom, 0, HeadRoom, 0), Hugs = Hug.Width });
        return Kit.Group("Country",
            map._scenery = new Image().Sized(Landscape.Width, Landscape.Height).With(new Mask()),
            map.scrollRect = Kit.Scroller(Axis.Horizontal, map.content).Stretched(),
            map.badgeMark = Kit.Group("Mark").Up(NailY)).Across(Landscape.Height);
    }

    static T Up<T>(this T item, float height, float x = 0) where T : ISceneItem => item.At(x, RailY + height);

    /// <summary>
    /// Lifted by half its side, a wheel of either size touches the rail: one of 124 has its middle
    /// at 62, one of 190 at 95.
    /// </summary>
    static Image Wheel(float x, float side = TrainArt.WheelSide) =>
        Kit.Picture(TrainArt.Wheel).Sized(side).Up(side / 2, x).With(new RollingWheel());

    static SceneObject Engine(JourneyController map) => Kit.Group("Engine",
        map.trainDecor = Kit.Picture(TrainArt.Steam).Up(650, 0).Hidden().Object,
        Kit.Picture(TrainArt.Engine).Up(330, -10),
        Wheel(-150, 190), Wheel(20), Wheel(150),
        map._ribbonPlaceholder = Kit.Group("Finish").Up(790, -130));

    static JourneyDecorGate Gate()
    {
        // The gate's doorLocked is the whole door with a lock on it, while the controller's field
        // of the same name is the shutter that fills the pane.
        var gate = new JourneyDecorGate { doorLocked = TrainArt.LockedDoor };
        gate.imgLevel = new Image().Sized(TrainArt.DoorPane.X, TrainArt.DoorPane.Y);
        // The pane's middle is 120 below the door's top (35 + 170 / 2) and the door's own is at
        // 225, hence the offset of 105. A change to the pane in DoorWith must be matched here.
        gate.imgDoor = Kit.Picture(TrainArt.LockedDoor).Holding(gate.imgMask = Kit.Group("Pane", gate.imgLevel).At(0, 105).Hidden());
        return gate.Sized(GateWidth, Landscape.Height).Holding(Wheel(55), gate.imgDoor.Up(316, 12));
    }

    static JourneyLevel Node()
    {
        var node = new JourneyLevel();
        node.imgMask.Holding(node.imgLevel.Sized(TrainArt.Pane.X, TrainArt.Pane.Y)).Hidden();
        // The window's pane is centred in its sprite, so picture, gleam and curtains need no
        // offset. The current, completed, locked and being-developed plates lie inside
        // objLevelIndicator and vanish with it, whatever their own state; badge parts and number
        // hang beside it on the nail.
        return node.Sized(NodeWidth, Landscape.Height).Holding(
            Wheel(-125), Wheel(125),
            Kit.Picture(TrainArt.Window).Up(WindowY).Holding(
                node.imgMask,
                node.shadowFrame = Kit.Picture(TrainArt.Gleam).Object,
                node.levelDecorations = Kit.Picture(TrainArt.Curtains).Object),
            node.NailLevel = Kit.Group("Nail",
                node.objLevelIndicator = Plate(Tone.Wood).Holding(
                    node.imgCurrentLevel = Plate(Tone.Right).Hidden().Object,
                    node.imgCompletedLevel = Plate(Tone.Wood).Holding(Tick()).Hidden().Object,
                    node.imgLockedLevel = LockedPlate().Hidden().Object,
                    node.imgBeingDeveloped = Plate(Tone.Wood).Holding(Kit.Icon(Icons.Timer, 72, Palette.SoftInk).At(0, 5))
                        .Hidden().Object).Object,
                node.imgCurrentBadgeIndicator = new Image().Sized(BadgeSide + 32).Hidden(),
                node.imgBadgeSlot = new Image().Sized(BadgeSide).Hidden(),
                node.imgBadge = new Image().Sized(BadgeSide).Hidden(),
                node.txtLevel = Kit.Strong("", 62).At(0, 4)).Up(NailY),
            node.MarkerTimeRemain = Kit.Group("Marker").Up(LabelY));
    }

    static Image Plate(Tone tone) => Kit.Picture(TileArt.Block(tone)).Sized(128);

    // Flat, as a given cell is: a lip would say that it can be pressed. It covers the plate it lies on.
    static Image LockedPlate() => Kit.Picture(TileArt.GivenCell).Sized(128).Holding(Kit.Icon(Icons.Lock, 76));

    static Image Tick() => Kit.Pill(Palette.Green).Sized(58).At(56, 52).Holding(Kit.Icon(Icons.Check, 36, Color.White));

    static JourneyEndRibbon Ribbon()
    {
        var ribbon = new JourneyEndRibbon();
        // toggleRibbon hides only this body. The delay and the scaling run on the ribbon's own
        // object, which that method leaves active.
        return ribbon.Holding(ribbon.ribbonObject = Kit.Group("Body",
            ribbon._ribbon = new Image().Sized(620, 150),
            ribbon._ribbonContent = new Image().Sized(620, 150)).Hidden());
    }
}

/// <summary>Turns a wheel as far as the train has rolled.</summary>
internal sealed class RollingWheel : Component, ILateFrameHook
{
    ScrollView _track = null!;

    /// <summary>
    /// Distance over radius gives the angle in radians. A roll of 62 turns a wheel of 124 by one
    /// radian, about 57 degrees, and one of 190 by about 37. It is worked out afresh from the
    /// position, so no error builds up.
    /// </summary>
    void ILateFrameHook.OnLateFrame() =>
        Object.LocalRotation = float.RadiansToDegrees(-_track.Content.AnchoredPosition.X / (Object.Width / 2));

    /// <summary>
    /// The wheel must already hang under the scroller when it is created, or there is no track to
    /// read.
    /// </summary>
    protected override void OnCreate() => _track = Object.GetAbove<ScrollView>()!;
}
