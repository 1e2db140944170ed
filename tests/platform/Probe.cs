/*
 * Turns the calls that a component gets into words in a list owned by the test, so that the order
 * of a whole run can be compared with one string. The hooks go through Note, which appends to that
 * list, and the test takes the entries with Read. Several probes can share one list and are then
 * told apart by their names.
 */
namespace Quillbex.Tests.Platform;

/// <summary>Writes down every hook and notification that it gets.</summary>
internal sealed class Probe(List<string> diary, string name = "") : Component, IFrameHook, ILateFrameHook, IPointerHandler, IContactHandler
{
    /// <summary>
    /// Off by default, since two entries a frame would bury the others.
    /// </summary>
    public bool NotesFrames { get; init; }
    public bool Throws { get; init; }

    public void OnFrame()
    {
        if (Throws)
            throw new InvalidOperationException("on purpose");
        if (NotesFrames)
            Note("frame");
    }

    public void OnLateFrame()
    {
        if (NotesFrames)
            Note("late");
    }

    public void Pressed() => Note("press");
    public void Released() => Note(Pointer.WasCancelled ? "cancel" : "release");
    public void Clicked() => Note("click");
    public void ContactBegan(BoxCollider other) => Note("touch");
    public void ContactEnded(BoxCollider other) => Note("part");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected internal override void OnFocus(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected internal override void OnPause(bool isPaused) => Note(isPaused ? "pause" : "resume");
    protected internal override void OnQuit() => Note("quit");

    /// <summary>
    /// Trim drops the leading space of an empty name: the entry is "create", or "old create" for a
    /// probe named "old".
    /// </summary>
    void Note(string what) => diary.Add($"{name} {what}".Trim());
}

internal static class Diaries
{
    /// <summary>The entries since the last reading, as one line.</summary>
    public static string Read(this List<string> diary)
    {
        var text = string.Join(", ", diary);
        diary.Clear();
        return text;
    }
}
