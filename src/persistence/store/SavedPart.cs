namespace Quillbex.Persistence;

/// <summary>A saved record, or anything stored inside one.</summary>
public abstract class SavedPart
{
    /// <summary>
    /// What this is stored in. Reading and writing set it; until then the record is marked anyway, for having gained this.
    /// </summary>
    internal SavedPart? Owner { get; set; }

    /// <summary>
    /// Has the record that holds this written at the end of the frame. Every operation does that itself; call it after
    /// setting a field.
    /// </summary>
    public void MarkDirty()
    {
        for (SavedPart? changed = this, holder = this; holder is not null; (changed, holder) = (holder, holder.Owner))
            holder.OnChanged(changed);
    }

    /// <summary>Lists the stored members in their order: a class's own, then its base's.</summary>
    internal abstract void Map(Members members);

    /// <summary>Brings members that were read into line with each other. False when the whole is of no use.</summary>
    internal virtual bool Mend(RecordReader reader) => true;

    /// <summary>Told of a change to <paramref name="part"/>, which is this or one of its own parts.</summary>
    private protected virtual void OnChanged(SavedPart part) { }
}
