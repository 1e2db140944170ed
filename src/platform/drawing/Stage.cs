using System.Runtime.InteropServices;

namespace Quillbex.Platform;

/// <summary>Where and how an active object appears, with all that it inherits from above.</summary>
public struct Placement
{
    public SceneObject Object;

    /// <summary>From the object's space to the screen.</summary>
    public Matrix3x2 Matrix;

    /// <summary>The part of the screen that the masks above leave open.</summary>
    public Rect Clip;

    public float Alpha;
    public int Order;
    public bool BlocksPointer, IsInteractable;

    public readonly Rect ScreenRect => Object.Rect.Transformed(Matrix);
}

/// <summary>The scene tree flattened into drawing order, for the renderer and the pointer. Made anew only after a change.</summary>
public static class Stage
{
    static readonly List<Placement> InTreeOrder = [], Placed = [];
    static readonly List<long> SortKeys = [];
    static long _placedVersion = -1;

    /// <summary>Goes up whenever something that could be seen has changed.</summary>
    public static long Version { get; private set; }

    public static ReadOnlySpan<Placement> Placements
    {
        get
        {
            Layout.Refresh();
            if (_placedVersion != Version)
                Flatten();
            return CollectionsMarshal.AsSpan(Placed);
        }
    }

    public static void Invalidate() => Version++;

    /// <summary>Sets a value that bears on the picture. False when it already was that.</summary>
    public static bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Version++;
        return true;
    }

    static void Flatten()
    {
        InTreeOrder.Clear();
        SortKeys.Clear();
        var screen = new Placement
        {
            Matrix = Camera.Main.WorldToScreenMatrix,
            Clip = Screen.SafeArea,
            Alpha = 1,
            BlocksPointer = true,
            IsInteractable = true,
        };
        for (var i = 0; i < Scenes.All.Count; i++)
            Place(Scenes.All[i].Object, screen);
        // Placements are large, so only their keys are shuffled about.
        SortKeys.Sort();
        Placed.Clear();
        foreach (var key in SortKeys)
            Placed.Add(InTreeOrder[(int)key]);
        _placedVersion = Version;
    }

    static void Place(SceneObject item, Placement placement)
    {
        if (!item.IsActiveInScene)
            return;
        placement.Object = item;
        placement.Matrix = item.LocalMatrix * placement.Matrix;
        foreach (var component in item.ComponentSpan)
        {
            if (component.IsLive)
                component.Affect(ref placement);
        }
        SortKeys.Add(((long)placement.Order << 32) + InTreeOrder.Count);
        InTreeOrder.Add(placement);
        foreach (var child in item.ChildSpan)
            Place(child, placement);
    }
}
