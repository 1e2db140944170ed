/*
 * Dresses the two ends of the train on the journey map from the player's saved progress. When all
 * journeys are completed, the gate swaps its door for the locked one and fills its pane with the
 * shutter taken from the JourneyController above it; its pane also shows when the journey is
 * merely unlocked. The ribbon starts hidden, takes its art through SetupRibbon and is shown or put
 * away by toggleRibbon.
 */
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The train's door, before the first level.</summary>
public sealed class JourneyDecorGate : Component
{
    internal SceneObject imgMask = null!;
    internal Image imgLevel = null!, imgDoor = null!;
    internal Sprite doorLocked = null!;

    public void SetPicture(Sprite? decorImg) => (imgMask.IsActive, imgLevel.Sprite) = (true, decorImg);

    public void SetDoor(Sprite decorImg) => imgDoor.Sprite = decorImg;

    protected override void OnEnable()
    {
        if (!UserProfileData.Ins.allJourneysCompleted)
            return;
        SetDoor(doorLocked);
        SetPicture(Object.GetAbove<JourneyController>()!.doorLocked);
    }

    protected override void OnStart() =>
        imgMask.IsActive = UserProfileData.Ins.isUnlockJourney || UserProfileData.Ins.allJourneysCompleted;
}

/// <summary>The ribbon that unfurls at the head of the train when its journey is done.</summary>
public sealed class JourneyEndRibbon : Component
{
    const float UnfurlDelay = 1, UnfurlSeconds = 0.5f;

    internal SceneObject ribbonObject = null!;
    internal Image _ribbon = null!, _ribbonContent = null!;

    public void SetupRibbon(JourneyLevelData journeyLevelData) =>
        (_ribbon.Sprite, _ribbonContent.Sprite) = (journeyLevelData.ribbon, journeyLevelData.ribbonContent);

    public void toggleRibbon(bool playEffect)
    {
        // Flattened to no width on both paths, so a shown ribbon is active but invisible for the
        // one second before it unfurls. activeRibbon already answers true during that wait.
        Object.LocalScale = Vector3.One with { X = 0 };
        ribbonObject.IsActive = playEffect;
        if (playEffect)
            this.After(UnfurlDelay, () => this.ScaleTo(1, UnfurlSeconds).Eased(Easing.OutBack));
    }

    public bool activeRibbon() => ribbonObject.IsActive;

    protected override void OnCreate() => toggleRibbon(false);
}
