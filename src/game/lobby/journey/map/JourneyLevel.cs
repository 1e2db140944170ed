/*
 * Holds one level's state on the map and switches the parts of its node to match. TrainTemplate
 * supplies the parts, Become fills a node with a level's data, and the SetLevel methods and
 * SetupBadge each choose a look by turning parts on and off. Most looks start from
 * ShowNumberOrSlot, which reads hasBadge and hasPicture, so both must be right before a look is
 * chosen. The nail's place is static and shared by all nodes.
 */
using System.Globalization;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>One level on the map: a window of the train, and under it the nail that its number or badge hangs on.</summary>
public sealed class JourneyLevel() : Component
{
    /// <summary>The nails' place is worked out once in a run.</summary>
    public static bool IsFindPosY;

    public static Vector2 PosNail;

    /// <summary>Counted from 0.</summary>
    public int level;

    public LevelData levelData = new();
    public bool hasBadge, hasPicture;

    internal SceneObject NailLevel = null!, MarkerTimeRemain = null!, objLevelIndicator = null!, levelDecorations = null!;
    internal SceneObject imgCompletedLevel = null!, imgCurrentLevel = null!, imgLockedLevel = null!, imgBeingDeveloped = null!;
    /// <summary>
    /// This mask and imgLevel are made here because the constructor that takes a picture calls
    /// SetPicture, which writes to both before a template could supply them.
    /// </summary>
    internal SceneObject imgMask = new("imgMask"), shadowFrame = null!;
    internal Image imgBadgeSlot = null!, imgCurrentBadgeIndicator = null!, imgBadge = null!, imgLevel = new();
    internal Text txtLevel = null!;

    public JourneyLevel(int level, LevelData levelData, bool hasPicture, Sprite? picture) : this()
    {
        (this.level, this.levelData) = (level, levelData);
        SetPicture(picture, hasPicture);
    }

    public void SetLevelLocked()
    {
        Show(true, objLevelIndicator, imgLockedLevel);
        Show(false, txtLevel, imgBadgeSlot, shadowFrame);
    }

    public void SetLevelUnlocked()
    {
        ShowNumberOrSlot();
        Show(false, imgLockedLevel, imgCurrentBadgeIndicator, imgBadge);
    }

    /// <summary>The look of the level to play, and of a won level whose badge is still to be collected.</summary>
    public void SetLevelEmptyBadge()
    {
        // The number stays on in both cases. Without a badge it lies on the current-level plate;
        // with one, the slot and its indicator take the plate's place.
        ShowNumberOrSlot();
        Show(!hasBadge, imgCurrentLevel);
        Show(hasBadge, imgCurrentBadgeIndicator);
        Show(false, imgCompletedLevel, imgBadge);
    }

    public void SetupBadge()
    {
        Show(true, imgBadgeSlot, imgBadge);
        Show(false, objLevelIndicator, txtLevel, imgCurrentBadgeIndicator);
        // Only the slot's image is disabled here, while its object stays active. ShowNumberOrSlot
        // enables the image again, so a node can go back from this look to another.
        Show(hasPicture, imgMask);
        (imgBadgeSlot.Enabled, imgBadge.Enabled) = (false, true);
    }

    public void SetLevelCompleted()
    {
        ShowNumberOrSlot();
        // ShowNumberOrSlot has just turned the number on, so a level with a badge must turn it off
        // again here.
        Show(!hasBadge, txtLevel, imgCompletedLevel);
        Show(hasBadge, imgBadge);
        Show(false, imgCurrentBadgeIndicator);
    }

    public void SetLevelBeingDeveloped()
    {
        Show(true, objLevelIndicator, imgBeingDeveloped);
        Show(false, txtLevel, imgBadgeSlot, shadowFrame, levelDecorations);
    }

    public void SetLevelText() => txtLevel.Value = (level + 1).ToString(CultureInfo.InvariantCulture);

    public void SetPositionY(float posY)
    {
        // Only the first call uses posY: it moves that nail and keeps the anchored position that
        // results. Later calls, from whichever node, ignore their argument and copy PosNail, so
        // the nails hang in one line.
        if (!IsFindPosY)
        {
            NailLevel.Position = NailLevel.Position with { Y = posY };
            (IsFindPosY, PosNail) = (true, NailLevel.AnchoredPosition);
        }
        NailLevel.AnchoredPosition = PosNail;
    }

    internal void SetPicture(Sprite? picture, bool isShown = true) =>
        (imgLevel.Sprite, hasPicture, imgMask.IsActive) = (picture, isShown, isShown);

    /// <summary>Makes this the node of a level, with nothing left of an earlier one. Only built-in levels have badge art.</summary>
    internal void Become(int index, LevelData data, LevelData builtIn)
    {
        (level, levelData, hasBadge) = (index, data, builtIn.hasBadge);
        (imgBadge.Sprite, imgBadgeSlot.Sprite, imgCurrentBadgeIndicator.Sprite) =
            (builtIn.badgeEmpty, builtIn.badgeSlot, builtIn.badgeFill);
        // The picture goes before SetLevelUnlocked runs, because that reads hasPicture and would
        // open the mask on an earlier level's picture. hasBadge is set above for the same reason.
        SetPicture(null, isShown: false);
        Show(false, imgCurrentLevel, imgCompletedLevel);
        SetLevelText();
        SetLevelUnlocked();
    }

    protected override void OnStart()
    {
        var profile = UserProfileData.Ins;
        SetLevelText();
        hasBadge = levelData.hasBadge;
        if (!profile.isUnlockJourney)
            SetLevelLocked();
        // The two parts are opposites: curtains while there are journeys to play, the
        // being-developed plate once all are completed.
        Show(profile.allJourneysCompleted, imgBeingDeveloped);
        Show(!profile.allJourneysCompleted, levelDecorations);
    }

    static void Show(bool isShown, params ReadOnlySpan<ISceneItem> parts)
    {
        foreach (var part in parts)
            part.Object.IsActive = isShown;
    }

    void ShowNumberOrSlot()
    {
        Show(true, txtLevel, shadowFrame);
        Show(!hasBadge, objLevelIndicator);
        Show(hasBadge, imgBadgeSlot);
        Show(hasPicture, imgMask);
        imgBadgeSlot.Enabled = true;
    }
}
