using System.Runtime.InteropServices;

namespace Quillbex.Platform;

/// <summary>
/// A node of the scene tree. A new one belongs to no scene, so a template can build it and fill its components' fields in
/// peace; their hooks begin when it is put under a parent that is in a scene.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : ISceneItem
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    bool _isActive = true;

    public string Name { get; private set; } = name;

    /// <summary>False while <see cref="Name"/> only says what kind of thing this is.</summary>
    public bool HasOwnName { get; private set; }

    public SceneObject? Parent { get; private set; }
    public Scene? Scene { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this object and all above it are active, and in a scene.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value)
                return;
            _isActive = value;
            Propagate();
        }
    }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Layout.Invalidate();
        }
    }

    SceneObject ISceneItem.Object => this;

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>While the game has stepped aside, only the overlay goes on.</summary>
    internal bool IsFrozen => App.IsAside && Scene != Scenes.Overlay;

    internal static SceneObject RootOf(Scene scene) => new(scene.Name) { Scene = scene, IsActiveInScene = true };

    public void Rename(string name) => (Name, HasOwnName) = (name, true);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a top object of the active scene.</summary>
    public void SetParent(ISceneItem? parent, bool keepWorldPlace = false)
    {
        var target = (parent ?? Scenes.Active).Object;
        ObjectDisposedException.ThrowIf(IsDestroyed || target.IsDestroyed, this);
        if (target.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' can't be put inside itself.");

        var (position, scale, rotation) = keepWorldPlace ? (Position, WorldScale, WorldRotation) : default;
        Parent?._children.Remove(this);
        Parent = target;
        target._children.Add(this);
        if (keepWorldPlace)
            (Position, WorldScale, WorldRotation) = (position, scale, rotation);
        Propagate();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lets this object, with the whole tree it hangs in, outlive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Scene == Scenes.Persistent || Scene == Scenes.Overlay)
            return;
        var top = this;
        while (top.Parent is { } parent && parent != Scene?.Object)
            top = parent;
        top.SetParent(Scenes.Persistent);
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The child of that name, or the descendant at a path of names such as "Card/Title".</summary>
    public SceneObject? Child(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (at, name) => at?._children.Find(child => child.Name == name));

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this object or below it, active or not.</summary>
    public T? GetBelow<T>() where T : class => AllBelow<T>().FirstOrDefault();

    /// <summary>Every such component on this object and below it, active or not.</summary>
    public IEnumerable<T> AllBelow<T>() => Tree().SelectMany(item => item._components).OfType<T>();

    /// <summary>Destroys this object and all below it at the end of the frame.</summary>
    public void Destroy() => Lifecycle.AtFrameEnd(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsActive = false;
        var doomed = Tree().ToList();
        foreach (var item in doomed)
        {
            while (item._components.Count > 0)
                item._components[0].DestroyNow();
        }
        foreach (var item in doomed)
            item.IsDestroyed = true;
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Takes new objects in as children; none gets a hook until all are in place.</summary>
    internal void Adopt(IEnumerable<ISceneItem> newcomers)
    {
        var affected = new List<Component>();
        foreach (var child in newcomers.Select(item => item.Object).ToList())
        {
            child.Parent?._children.Remove(child);
            child.Parent = this;
            _children.Add(child);
            child.Inherit(affected);
        }
        Tell(affected);
    }

    static void Tell(List<Component> affected)
    {
        Layout.Invalidate();
        foreach (var component in affected)
            component.Refresh();
    }

    // The whole subtree learns its new state before any hook runs, since hooks look at their neighbours.
    void Propagate()
    {
        var affected = new List<Component>();
        Inherit(affected);
        Tell(affected);
    }

    void Inherit(List<Component> affected)
    {
        var (wasActive, oldScene) = (IsActiveInScene, Scene);
        Scene = Parent?.Scene ?? Scene;
        IsActiveInScene = _isActive && Parent is { IsActiveInScene: true };
        if (IsActiveInScene != wasActive)
            affected.AddRange(_components);
        else if (Scene == oldScene)
            return;
        foreach (var child in _children)
            child.Inherit(affected);
    }
}
