namespace Quillbex.Lobby;

/// <summary>The scopes of the event hub in which the map, its header and its pop-ups talk to each other.</summary>
public static class JourneyScopes
{
    public const string SetupJourney = "SetupJourney";
    public const string MoveTimeRemain = "MoveTimeRemain";
    public const string OnClickTapAward = "OnClickTapAward";
    public const string OnClickTapMap = "OnClickTapMap";
    public const string SetActiveBadge = "SetActiveBadge";
    public const string DestroyRibbon = "DestroyRibbon";
    public const string MoveBadge = "MoveBadge";
}

/// <summary>How the things on the journey's page move.</summary>
internal static class JourneyMotions
{
    /// <summary>A world x that is well off the screen.</summary>
    public const float Aside = 30;

    public const float SlideSeconds = 0.5f;

    const float CrouchTilt = -50, LeapTilt = 5, TiltSeconds = 0.2f, HopSeconds = 0.15f;

    extension(ISceneItem item)
    {
        /// <summary>To the world x that it will have once the page is at rest: the page itself may be sliding meanwhile.</summary>
        public void SlideTo(float worldX)
        {
            item.Object.KillMotions();
            item.MoveAnchoredXTo(worldX / Camera.Main.UnitsPerPixel, SlideSeconds);
        }

        /// <inheritdoc cref="SlideTo"/>
        public void PutAt(float worldX)
        {
            item.Object.KillMotions();
            item.At(worldX / Camera.Main.UnitsPerPixel, item.Object.AnchoredPosition.Y);
        }

        /// <summary>A badge leans back as it crouches, then leaps.</summary>
        public Sequence Hop(Sequence sequence, float crouchY, float leapY) => sequence
            .Append(item.Tilt(0, CrouchTilt)).Join(item.MoveLocalYTo(crouchY, HopSeconds))
            .Append(item.Tilt(CrouchTilt, LeapTilt)).Join(item.MoveLocalYTo(leapY, HopSeconds));

        /// <summary>Stands upright again after a hop.</summary>
        public Motion Straighten() => item.Tilt(LeapTilt, 0);

        // Seen from the front, a turn about the horizontal axis only makes a thing shorter.
        Motion Tilt(float from, float to) => item.Animate(from, to, TiltSeconds,
            degrees => item.Object.LocalScale = Vector3.One with { Y = MathF.Cos(float.DegreesToRadians(degrees)) });
    }
}
