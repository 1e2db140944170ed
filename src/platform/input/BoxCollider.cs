namespace Quillbex.Platform;

/// <summary>A component that hears when another collider begins or ceases to touch the one on its object.</summary>
public interface IContactHandler
{
    void ContactBegan(BoxCollider other);

    void ContactEnded(BoxCollider other);
}

/// <summary>A hit area in the world that other colliders can be tested against. Its box is its object's rectangle.</summary>
public sealed class BoxCollider : HitArea
{
    static readonly List<BoxCollider> Live = [];
    static readonly HashSet<(BoxCollider, BoxCollider)> Contacts = [];
    static long _contactsVersion;

    /// <summary>Contacts are reported, to both sides, for pairs of which at least one is a trigger.</summary>
    public bool IsTrigger { get; set => Stage.Change(ref field, value); }

    /// <summary>Set to false where presses are heard but lead nowhere.</summary>
    public bool IsInviting { get; set; } = true;

    public override bool InvitesPress => IsInviting && base.InvitesPress;

    /// <summary>The upright box around the collider, in the world.</summary>
    public Rect Bounds => Area.Transformed(Object.WorldMatrix);

    /// <summary>Fills the buffer with enabled colliders that touch a box in the world, and says how many it put there.</summary>
    public static int Overlapping(Rect box, Span<BoxCollider?> results)
    {
        var count = 0;
        for (var i = 0; i < Live.Count && count < results.Length; i++)
        {
            if (Live[i].Bounds.Touches(box))
                results[count++] = Live[i];
        }
        return count;
    }

    internal static void ReportContacts()
    {
        if (_contactsVersion == Stage.Version || (Contacts.Count == 0 && !Live.Exists(static collider => collider.IsTrigger)))
            return;
        _contactsVersion = Stage.Version;
        var touching = (
            from one in Live
            from other in Live
            where one != other && (one.IsTrigger || other.IsTrigger) && one.Bounds.Touches(other.Bounds)
            select (one, other)).ToList();
        foreach (var (one, other) in Contacts.Except(touching).ToList())
        {
            Contacts.Remove((one, other));
            Pointer.Tell<IContactHandler>(one.Object, handler => handler.ContactEnded(other));
        }
        foreach (var (one, other) in touching.Where(Contacts.Add))
            Pointer.Tell<IContactHandler>(one.Object, handler => handler.ContactBegan(other));
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
