/*
 * Holds two options that start as true. Both setters go through Change, so a new value also marks
 * the record, while Map passes the backing fields directly.
 */
using Quillbex.Persistence;
using Tolva;

namespace Quillbex.Save;

/// <summary>Which questions the board still asks before it acts. Setting one marks the record.</summary>
public sealed class TessolanProfiler : UserData
{
    bool _asksToSubmit = true, _asksToRestart = true;

    public static TessolanProfiler Ins => LocalData.Get<TessolanProfiler>();

    public bool WillShowDialogSubmitEachTimeCompletingBoard { get => _asksToSubmit; set => Change(ref _asksToSubmit, value); }
    public bool WillShowDialogRestartEachTimeCompletingBoard { get => _asksToRestart; set => Change(ref _asksToRestart, value); }

    internal override void Map(Members members)
    {
        // The property's name is given here, so renaming the property also changes the name
        // Members receives.
        members.Map(ref _asksToSubmit, nameof(WillShowDialogSubmitEachTimeCompletingBoard));
        members.Map(ref _asksToRestart, nameof(WillShowDialogRestartEachTimeCompletingBoard));
    }

    /// <summary>
    /// Marks the record even when the value stays the same.
    /// </summary>
    void Change(ref bool option, bool value)
    {
        option = value;
        MarkDirty();
    }
}
