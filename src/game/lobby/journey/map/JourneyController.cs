/*
 * Builds the journey map and keeps its windows in step with the player's progress. Begin is the
 * way in: it shows a shuttered train when no journey is left, and otherwise runs Setup, which
 * replaces the nodes through RemoveNodes, Enlist and SetJourneyLevel and then opens or locks the
 * map. SetUpLevelHeads later changes the windows' looks without rebuilding them. While the page is
 * enabled, events start the badge's flight and landing and remove the ribbon. Progress is read
 * from the shared user profile.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The map of the current journey: a train with a window for each level.</summary>
public sealed partial class JourneyController : Component
{
    public readonly Journey journey = Journey.Shipped;
    public JourneyLevelData? JourneyLevelData;
    /// <summary>
    /// Stands in level order. The index and node.level count from 0, while the profile's
    /// journeyLevelToPlay counts from 1. RemoveNodes puts a new list here, so a kept reference goes
    /// stale.
    /// </summary>
    public List<JourneyLevel> JourneyLevels = [];

    internal readonly List<JourneyLevel> StartJourneyLevels = [];
    internal readonly List<Template> journeyNodeTemplates = [];
    internal JourneyLevel firstJourneyLevel = null!;
    internal Template journeyEndRibbon = null!;
    internal JourneyEndRibbon? _journeyEndRibbon;
    internal JourneyDecorGate _journeyGate = null!;
    internal JourneyAwards journeyAwardsTab = null!;
    internal JourneyTopHolderController topHolderController = null!;
    internal ScrollView scrollRect = null!;
    internal Button playButton = null!;
    internal Image borderButton = null!, timeRemain = null!, _scenery = null!;
    internal Text txtMain = null!;
    internal SceneObject content = null!, _ribbonPlaceholder = null!, badgeMark = null!, txtNotice = null!, trainDecor = null!;
    internal SceneObject imgTouch = null!, imgTouchOnFooter = null!, _noMoreJourney = null!, _noMoreJourneyRibbon = null!;
    internal Sprite doorLocked = null!, trainDoor = null!, trainLockedDoor = null!, windowLocked = null!;

    /// <summary>
    /// _isBuiltUnlocked is the lock state that the last Setup drew; Begin compares it with the
    /// profile to see whether the map is out of date.
    /// </summary>
    bool _hasBegun, _isBuiltUnlocked;

    public static JourneyController? Ins { get => field.IfAlive(); private set; }

    static UserProfileData Profile => UserProfileData.Ins;

    /// <summary>
    /// Builds the map when it is first needed, so that the lobby opens without it, and again if it has been unlocked since.
    /// </summary>
    public void Begin()
    {
        if (_hasBegun)
        {
            if (_isBuiltUnlocked != Profile.isUnlockJourney)
                Setup();
            return;
        }
        _hasBegun = true;
        // Having no current journey counts as having finished them, and the check below then shows
        // the shuttered train.
        if (journey.Current is null)
        {
            Profile.allJourneysCompleted = true;
            Profile.MarkDirty();
        }
        if (Profile.allJourneysCompleted)
        {
            ShowEnded();
            return;
        }
        // Setting up starts the timer afresh, but the lobby has yet to move on from a journey whose time is over.
        var hasRunOut = HasRunOut;
        Setup();
        // Setup lowers journeyTimeout through Open and StartTimer, so the value read before it is
        // put back here.
        Profile.journeyTimeout |= hasRunOut;
        trainDecor.IsActive = true;
        // At level 1 nothing has been won yet, so there is nothing to take up again.
        if (Profile is { isUnlockJourney: true, journeyLevelToPlay: > 1 })
            Resume();
    }

    public void Setup()
    {
        Profile.CheckUnlockJourney();
        GameConfig.Instance.GetConditionToUnlockJourney();
        if (Profile.allJourneysCompleted || journey.Current is not { } current)
            return;
        RemoveNodes();
        (_isBuiltUnlocked, JourneyLevelData, _scenery.Sprite) = (Profile.isUnlockJourney, current, current.scenery);
        StartJourneyLevels[0].Object.IsActive = true;
        txtNotice.IsActive = !_isBuiltUnlocked;
        // The first node must be enlisted before SetJourneyLevel adds the rest, since the list is
        // filled in the order of the calls and not sorted.
        Enlist(firstJourneyLevel, 0);
        SetJourneyLevel();
        if (_isBuiltUnlocked)
        {
            Open(current);
            return;
        }
        StartJourneyLevels[0].SetLevelLocked();
        borderButton.SlideTo(0);
        HideBtnPlay();
    }

    /// <summary>Adds the nodes after the first, and the ribbon.</summary>
    public void SetJourneyLevel()
    {
        var current = JourneyLevelData!;
        for (var level = 1; level < current.levelDatas.Count; level++)
        {
            var node = Enlist(NewNode(), level);
            // Odd levels take a picture: level 1 gets theme[0], 3 gets theme[1] and 5 gets
            // theme[2]. Level 0 gets theme[0] in Open.
            if (level % 2 == 1 && Profile.isUnlockJourney)
                node.SetPicture(current.theme[level / 2]);
        }
        // The old ribbon must go before the field is overwritten, or nothing would be left to
        // destroy it by.
        TryDestroyEndRibbon();
        _journeyEndRibbon = journeyEndRibbon.Instantiate(_ribbonPlaceholder).Get<JourneyEndRibbon>()!;
        _journeyEndRibbon.SetupRibbon(current);
        _journeyEndRibbon.Object.SiblingIndex = 0;
        UpdateTimeRemainPos();
        Layout.Refresh();
    }

    /// <summary>Gives every node the look that the player's progress calls for.</summary>
    public void SetUpLevelHeads()
    {
        foreach (var node in JourneyLevels)
        {
            // With level 6 to play, a node.level of 4 gives 4 + 1 - 6 = -1, the level won last; 0
            // is the level to play, and anything above is still ahead.
            var ahead = node.level + 1 - Profile.journeyLevelToPlay;
            var awaitsBadge = ahead == -1 && node.hasBadge && !Profile.ClickToCollectBadge;
            if (!Profile.isUnlockJourney)
                node.SetLevelLocked();
            else if (ahead > 0)
                node.SetLevelUnlocked();
            else if (ahead == 0 || awaitsBadge)
                node.SetLevelEmptyBadge();
            else if (node.hasBadge)
                node.SetupBadge();
            else
                node.SetLevelCompleted();

            // At the first entry to an unlocked map, the steps below are left to a window that
            // still awaits its badge.
            if (Profile.isUnlockJourney && Defines.IsFirstGetIntoLobby && !awaitsBadge)
                continue;
            // Lasts until ScrollOn lowers isLevelUpJourney and calls this method again.
            if (ahead == 0 && Profile is { isUnlockJourney: true, isLevelUpJourney: true })
                node.SetLevelUnlocked();
            SetupMultiscreenBadge(node);
        }
    }

    public void SetupMultiscreenBadge(JourneyLevel journeyLevel) => journeyLevel.SetPositionY(badgeMark.Position.Y);

    /// <summary>The node of a level counted from 1.</summary>
    public JourneyLevel? GetJourneyNodeByLevel(int level) => JourneyLevels.Find(node => node.level + 1 == level);

    /// <summary>What a downloaded bundle has for a level counted from 0. The badge stays the built-in one.</summary>
    public LevelData? GetLevelDataCloneFromCloud(int level)
    {
        // Null makes Enlist fall back on the built-in data, here and when the bundle lacks the
        // level.
        if (string.IsNullOrEmpty(RemoteConfig.GetValue<LevelRemoteConfig>(RemoteDefines.LEVEL_COLLECTION)?.AndroidData))
            return null;
        var downloaded = JourneyBundleManager.Instance.GetJourneyManual()?.GetJourneyData(Profile.currentJourneyEvent);
        // The badge is set on a new LevelData, so the downloaded one keeps its own.
        return downloaded?.GetJourneyLevel(level) is { } data && journey.Current?.levelDatas.ElementAtOrDefault(level) is { } builtIn
            ? new LevelData(data) { hasBadge = builtIn.hasBadge, badgeEmpty = builtIn.badgeEmpty }
            : null;
    }

    public void ToggleAwardsTab(bool active) => journeyAwardsTab.SlideTo(active ? 0 : JourneyMotions.Aside);

    public void TryDestroyEndRibbon()
    {
        _journeyEndRibbon?.Object.Destroy();
        _journeyEndRibbon = null;
    }

    /// <summary>Shortens the train to two shuttered windows.</summary>
    public void SetIfAllJourneyEnded()
    {
        RemoveNodes();
        TryDestroyEndRibbon();
        // This is the second window; ShowEnded shutters the first. It is made after RemoveNodes,
        // which would take it away, and stays out of JourneyLevels.
        Shutter(NewNode());
        ShowEnded();
    }

    public void DisableTouch() => BlockTouch(true);

    public void HideBtnPlay() => (playButton.Object.IsActive, borderButton.Enabled) = (false, false);

    protected override void OnCreate()
    {
        Ins = this;
        // A badge that an earlier run left uncollected counts as collected.
        if (Defines.IsFirstGetIntoLobby && !Profile.ClickToCollectBadge)
        {
            Profile.ClickToCollectBadge = true;
            Profile.MarkDirty();
        }
    }

    protected override void OnEnable()
    {
        if (!Profile.completedJourney && topHolderController.GetCurTab() == TabJourney.Journey)
            borderButton.SlideTo(0);
        // The handlers are tied to Object, so that OnDisable can remove them together. A badge
        // event sent while the page is disabled is therefore not answered here.
        EventDispatch.AddEvent(Object, _ => Dispatch(JourneyScopes.SetupJourney), LobbyScopes.SetTextJourney);
        EventDispatch.AddEvent(Object, _ => LaunchBadge(), JourneyScopes.SetActiveBadge);
        EventDispatch.AddEvent(Object, _ => LandBadge(), JourneyScopes.MoveBadge);
        EventDispatch.AddEvent(Object, _ => TryDestroyEndRibbon(), JourneyScopes.DestroyRibbon);
    }

    protected override void OnDisable() => EventDispatch.RemoveEvent(Object);

    static void Dispatch(string scope) => EventDispatch.Ins?.Dispatch(null, scope);

    void BlockTouch(bool isBlocked) => imgTouch.IsActive = imgTouchOnFooter.IsActive = isBlocked;

    JourneyLevel NewNode() => journeyNodeTemplates[0].Instantiate(content).Get<JourneyLevel>()!;

    JourneyLevel Enlist(JourneyLevel node, int level)
    {
        // The level counts from 0 and must lie within levelDatas. Downloaded data wins over the
        // built-in, which the node is given as well.
        var builtIn = JourneyLevelData!.levelDatas[level];
        node.Become(level, GetLevelDataCloneFromCloud(level) ?? builtIn, builtIn);
        JourneyLevels.Add(node);
        return node;
    }

    /// <summary>Leaves only the first node, which is part of the page, and takes even that off the list.</summary>
    void RemoveNodes()
    {
        // The label would be destroyed with the node it stands on.
        timeRemain.Under(firstJourneyLevel.MarkerTimeRemain);
        // Copied to a list first, since destroying nodes changes the tree that is being searched.
        foreach (var node in content.AllBelow<JourneyLevel>().Where(node => node != firstJourneyLevel).ToList())
            node.Hidden().Object.Destroy();
        JourneyLevels = [];
    }

    void Open(JourneyLevelData current)
    {
        (borderButton.Object.IsActive, borderButton.Enabled) = (true, true);
        playButton.Object.IsActive = !Profile.completedJourney;
        firstJourneyLevel.SetPicture(current.theme[0]);
        firstJourneyLevel.SetLevelEmptyBadge();
        _journeyGate.SetPicture(current.gateDecorImage);
        _journeyGate.SetDoor(trainDoor);
        StartTimer();
        KillTimeRemain();
        // Past the last level the label is hidden. Otherwise it is switched on if the map is the
        // page in view, and else keeps the state that UpdateTimeRemainPos gave it during
        // SetJourneyLevel.
        if (IsPastLastLevel)
            SetVisibleTimeRemain(false);
        else if (TabSystem.LastTab == TabDefines.TabJourney && txtMain.Value == JourneyTopHolderController.MapLabel)
            SetVisibleTimeRemain(true);
    }

    void Shutter(JourneyLevel node)
    {
        // Blank data replaces the level's own, under the same number.
        node.Become(node.level, new LevelData(), new LevelData());
        node.SetPicture(windowLocked);
        node.SetLevelBeingDeveloped();
    }

    void ShowEnded()
    {
        // The last journey's country stays as the background; with no journeys listed the sprite
        // is null.
        _scenery.Sprite = journey.journeyLevelData.LastOrDefault()?.scenery;
        Shutter(firstJourneyLevel);
        _journeyGate.SetPicture(doorLocked);
        _journeyGate.SetDoor(trainLockedDoor);
        trainDecor.IsActive = txtNotice.IsActive = false;
        SetVisibleTimeRemain(false);
        HideBtnPlay();
        _noMoreJourneyRibbon.IsActive = _noMoreJourney.IsActive = true;
        // 0 is the start of the train; SetLastScrollPosition uses 1 for its end.
        scrollRect.NormalizedPosition = 0;
    }
}
