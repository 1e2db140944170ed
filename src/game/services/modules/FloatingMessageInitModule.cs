namespace Quillbex.Services;

/// <summary>Creates the overlay that floating messages appear in.</summary>
public sealed class FloatingMessageInitModule : InitModule
{
    public Template overlay = FloatingMessageTemplate.Template;

    public override void CreateComponent(Initialiser initialiser) => CreateOn(initialiser);

    /// <inheritdoc cref="TweenInitModule.CreateOn"/>
    public void CreateOn(ISceneItem host)
    {
        var root = overlay.Instantiate(host);
        (root.Scale, root.LocalPosition, root.LocalRotation) = (1, Vector3.Zero, 0);
        root.Get<FloatingMessage>()!.Init();
    }
}
