namespace Quillbex.Lab;

// A target is given as a scene item, or as a text: the end of an object's path ("dialog_restart/Card/_btnYes", "_btnYes") or
// what it shows ("Yes"). Points are on the game's screen.
internal sealed partial class Player
{
    const int DragFrames = 4;

    /// <summary>Everything on the screen, in drawing order.</summary>
    public List<Sighting> Sightings => Sighting.All();

    /// <summary>Every text on the screen, in drawing order.</summary>
    public List<string> Texts => [.. Sightings.Select(seen => seen.OwnText).OfType<string>()];

    public static Vector2 PointOf(ISceneItem item) => Camera.Main.WorldToScreen(item.Object.WorldRect.Center.WithZ());

    /// <summary>Puts things on the screen, in the active scene.</summary>
    public void Show(params IEnumerable<ISceneItem> items)
    {
        Art.Kit.Canvas(items).Under(Scenes.Active);
        Frame();
    }

    public bool Sees(string target) => Sightings.Exists(seen => seen.Is(target));

    public bool CanPress(string target) => Sightings.Exists(seen => seen.Is(target) && seen.IsPressable);

    /// <summary>The topmost such thing, a pressable one if there is any.</summary>
    public Sighting Find(string target) =>
        Sightings.Where(seen => seen.Is(target)).OrderBy(seen => seen.IsPressable).LastOrDefault()
        ?? throw new PlayException($"There is no '{target}' on the screen. {Describe()}");

    /// <summary>Waits until the target can be pressed, and clicks it.</summary>
    public void Press(string target)
    {
        WaitUntil(() => CanPress(target), what: $"'{target}' to be pressable");
        Click(Find(target).Rect.Center);
    }

    /// <summary>Presses one after the other.</summary>
    public void Press(string first, string second)
    {
        Press(first);
        Press(second);
    }

    /// <summary>Clicks where the item is, whatever may lie over it.</summary>
    public void Click(ISceneItem item) => Click(PointOf(item));

    public void Click(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    public void Drag(Vector2 from, Vector2 to, bool isTouch = false)
    {
        Down(from, isTouch);
        for (var frame = 1f; frame <= DragFrames; frame++)
            Move(Vector2.Lerp(from, to, frame / DragFrames));
        Up(to);
    }

    public void Down(Vector2 point, bool isTouch = false) => Do(() => Pointer.QueueDown(point, isTouch));

    public void Move(Vector2 point) => Do(() => Pointer.QueueMove(point));

    public void Up(Vector2 point) => Do(() => Pointer.QueueUp(point));

    public void Hit(Key key) => Do(() => Keyboard.QueueKey(key));

    public void Type(string text) => Do(() => Keyboard.QueueText(text));

    public void SetFocus(bool hasFocus) => Do(() => Engine.SetFocus(hasFocus));

    public void SetMinimised(bool isMinimised) => Do(() => Engine.SetMinimised(isMinimised));

    void Do(Action deed)
    {
        deed();
        Frame();
    }

    public string Describe() =>
        $"Scene {Scenes.Active.Name} shows [{string.Join(" | ", Texts)}]; pressable are "
        + $"[{string.Join(", ", Sightings.Where(seen => seen.IsPressable && seen.Object.Get<HitArea>() is not BoxCollider).Select(seen => seen.Path))}].";
}
