/*
 * Checks the rules of scenes, components and routines: when hooks run, when loads and destruction
 * take effect, what time counts, and where anchored objects lie. Most tests let probes write into
 * a diary, move the game on with Frame or Wait, and compare the diary with the expected order. A
 * change asked for between frames often shows only after the next frame, so the place of each
 * Frame call is part of what is tested.
 */
namespace Quillbex.Tests.Platform;

public class SceneTests
{
    [Fact]
    public void A_component_lives_from_its_first_activation_to_the_end_of_the_frame_that_destroys_it() => Player.Play(player =>
    {
        List<string> diary = [];
        var probe = new Probe(diary) { NotesFrames = true };
        // The parent is hidden before the probe enters the scene, so not even "create" may be
        // written yet.
        var parent = new SceneObject().Holding(probe).Hidden().Under(Scenes.Active);
        player.Frame();
        Assert.Empty(diary);

        parent.IsActive = true;
        player.Frame();
        Assert.Equal("create, enable, start, frame, late", diary.Read());

        probe.Enabled = false;
        player.Frame();
        probe.Enabled = true;
        // Destroying only marks the object here: it is still alive, gets one more "frame" and
        // "late", and goes when that frame ends.
        parent.Destroy();
        Assert.True(probe.IsAlive());
        player.Frame();
        // "start" is missing after the second "enable", since it comes once in a lifetime.
        Assert.Equal("disable, enable, frame, late, disable, destroy", diary.Read());
        Assert.False(probe.IsAlive());
    });

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_spares_only_what_is_kept() => Player.Play(player =>
    {
        List<string> diary = [];
        Scenes.Register("Levels/Next.scene", () => [new Probe(diary, "new")]);
        // The delayed call belongs to the old probe. It would be due within the 0.2 s waited
        // below, so its absence shows that it went with its owner.
        new Probe(diary, "old").Under(Scenes.Active).After(0.1f, () => diary.Add("too late"));
        var kept = new Probe([]).Under(Scenes.Active);
        kept.Object.KeepAcrossScenes();
        player.Frame();
        diary.Clear();

        // The short name finds the scene registered as "Levels/Next.scene".
        Scenes.Load("Next");
        Assert.Empty(diary);
        player.Wait(0.2);
        Assert.Equal("old disable, old destroy, new create, new enable, new start", diary.Read());
        Assert.True(kept.IsLive);
    });

    [Fact]
    public void A_held_load_waits_for_its_leave_and_an_added_scene_can_be_unloaded() => Player.Play(player =>
    {
        Scenes.Register("Extra", () => [new Probe([])]);
        var first = Scenes.Active;
        var load = Scenes.LoadAsync("Extra", LoadMode.Additive);
        load.AllowsActivation = false;
        player.Wait(1);
        // A held load stops at 0.9 however long it waits, and none of its objects can be found.
        Assert.Equal((0.9f, null), (load.Progress, Scenes.Find<Probe>()));

        load.AllowsActivation = true;
        player.Frame();
        Assert.True(load.IsDone && Scenes.Find<Probe>() is not null && Scenes.Active == first);

        Scenes.Unload("Extra");
        // No scene has this name, so the load must end in one logged error that names it.
        Scenes.Load("Nowhere");
        player.Frame();
        Assert.Null(Scenes.Find<Probe>());
        Assert.Contains("Nowhere", Assert.Single(player.TakeErrors()));
    });

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_its_stack_and_the_frame_goes_on() => Player.Play(player =>
    {
        List<string> diary = [];
        player.IsStrict = Log.Enabled = false;
        // The throwing probe comes first, so the "frame" of the second one proves that the hooks
        // after the exception still ran.
        player.Show(new Probe([]) { Throws = true }, new Probe(diary) { NotesFrames = true });
        Assert.Contains("frame", diary);
        Assert.Contains("Probe.OnFrame", Assert.Single(player.TakeErrors()));
    });

    [Fact]
    public void While_the_game_has_stepped_aside_only_the_overlay_goes_on() => Player.Play(player =>
    {
        List<string> diary = [];
        player.Show(new Probe(diary));
        Scenes.Active.After(0.5f, () => diary.Add("game"));
        Scenes.Overlay.After(0.5f, () => diary.Add("overlay"));
        // Drops the entries from creation and start, leaving only what stepping aside causes.
        diary.Clear();

        App.StepAside();
        player.Wait(1);
        App.ComeBack();
        // The game's call still has its 0.5 s to go, as the second spent aside did not count for
        // it; hence "game" comes after "focus".
        player.Wait(1);
        player.Quit();
        Assert.Equal("blur, pause, overlay, resume, focus, game, quit", diary.Read());
    });

    [Fact]
    public void Neither_a_stall_nor_a_minimised_window_adds_to_the_time() => Player.Play(player =>
    {
        // An hour in one step may add no more than about one frame, 0.02 s at most.
        Engine.Step(3600);
        player.SetMinimised(true);
        player.Wait(10);
        Assert.InRange(Clock.Time, 0, 0.02);
    });

    [Fact]
    public void A_routine_waits_for_frames_seconds_conditions_and_others_and_ends_with_its_object() => Player.Play(player =>
    {
        List<long> frames = [];
        var owner = new Probe([]).Under(Scenes.Active);
        IEnumerable<Wait> Inner(Wait wait)
        {
            yield return wait;
            frames.Add(Clock.FrameCount);
        }
        Clock.Scale = 0.5f;
        Wait[] waits = [Wait.Frame, Wait.EndOfFrame, Wait.Seconds(0.5f), Wait.RealSeconds(0.5f), Wait.Until(() => Clock.FrameCount >= 100), Wait.Seconds(1)];
        // Each wait sits in a routine of its own, which the outer one waits for before it goes on
        // to the next.
        var routine = owner.Run(waits.Select(wait => Wait.For(Inner(wait))));

        player.Wait(2);
        // About 120 frames have run by now, while the last wait, 2 real seconds from frame 100,
        // would end near 220. Hiding the owner ends the routine, and showing it again does not
        // bring it back.
        owner.Object.IsActive = false;
        owner.Object.IsActive = true;
        player.Wait(5);
        // At half speed 0.5 s take 60 frames, 1 + 60 = 61; 0.5 real seconds take 30, giving 91.
        // Each wait is thus timed from when it is reached, not from when it was made.
        Assert.Equal([1, 1, 61, 91, 100], frames);
        Assert.False(routine.IsRunning);
    });

    [Fact]
    public void Anchors_follow_the_parent_and_a_world_place_survives_a_change_of_parent() => Player.Play(_ =>
    {
        var child = new SceneObject().Stretched(new Insets(10, 20, 30, 40));
        var corner = new SceneObject().Sized(10).Pinned(Anchor.TopRight, -5, -5);
        var parent = new SceneObject().Sized(200, 100).Holding(child, corner).At(1000, 0).Scaled(2);
        // The parent spans 800 to 1200 by -100 to 100 in the world. The insets count double: left
        // 800 + 20, width 400 - 80, height 200 - 120, and the lower edge at -100 + 80.
        Assert.Equal(new Rect(820, -20, 320, 80), child.WorldRect);

        // The parent grows evenly about its centre, which moves its right edge to 1400. The corner
        // ends 10 short of that, at 1390, and starts at 1370.
        parent.Width = 400;
        var before = corner.WorldRect;
        Assert.Equal(new Rect(1370, 70, 20, 20), before);
        // Under a scale of 4 the corner would become 40 wide, so keeping its place means making up
        // for the new scale as well as the position.
        corner.SetParent(new SceneObject().Sized(50).At(-3, 8).Scaled(4), keepWorldPlace: true);
        Assert.Equal(before, corner.WorldRect);
    });
}
