namespace Brindlecot;

/// <summary>How an instance is chosen and set up when it is taken from a pool. What has not been set is left as it is.</summary>
public sealed class PooledObjectSettings(bool activate = true, bool useActiveOnHierarchy = false)
{
    public bool Activate { get; private set; } = activate;

    /// <summary>Whether an active instance under an inactive parent counts as free.</summary>
    public bool UseActiveOnHierarchy => useActiveOnHierarchy;

    public Vector3 Position { get; private set; }
    public bool ApplyPosition { get; private set; }
    public Vector3 LocalPosition { get; private set; }
    public bool ApplyLocalPosition { get; private set; }

    /// <summary>Only the turn about z shows in a flat scene.</summary>
    public Vector3 EulerRotation { get; private set; }

    public bool ApplyEulerRotation { get; private set; }
    public Vector3 LocalScale { get; private set; }
    public bool ApplyLocalScale { get; private set; }
    public SceneObject? Parrent { get; private set; }
    public bool ApplyParrent { get; private set; }

    public PooledObjectSettings SetActivate(bool value) => After(Activate = value);
    public PooledObjectSettings SetPosition(Vector3 value) => After((Position, ApplyPosition) = (value, true));
    public PooledObjectSettings SetLocalPosition(Vector3 value) => After((LocalPosition, ApplyLocalPosition) = (value, true));
    public PooledObjectSettings SetEulerRotation(Vector3 value) => After((EulerRotation, ApplyEulerRotation) = (value, true));
    public PooledObjectSettings SetLocalScale(Vector3 value) => After((LocalScale, ApplyLocalScale) = (value, true));
    public PooledObjectSettings SetParrent(SceneObject? value) => After((Parrent, ApplyParrent) = (value, true));

    internal bool IsFree(SceneObject instance) =>
        instance.IsAlive() && !(UseActiveOnHierarchy ? instance.IsActiveInScene : instance.IsActive);

    internal void SetUp(SceneObject instance)
    {
        if (ApplyParrent)
            instance.SetParent(Parrent, keepWorldPlace: true);
        if (ApplyPosition)
            instance.Position = Position;
        if (ApplyLocalPosition)
            instance.LocalPosition = LocalPosition;
        if (ApplyEulerRotation)
            instance.WorldRotation = EulerRotation.Z;
        if (ApplyLocalScale)
            instance.LocalScale = LocalScale;
        instance.IsActive = Activate;
    }

    PooledObjectSettings After<T>(T change) => this;
}
