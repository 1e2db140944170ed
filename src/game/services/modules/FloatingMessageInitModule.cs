namespace Quillbex.Services;

/// <summary>Creates the overlay that floating messages appear in.</summary>
public sealed class FloatingMessageInitModule : InitModule
{
    public Template overlay = FloatingMessageTemplate.Template;

    /// <summary>How far from the screen's middle the messages stand, where a scene has a better place for them than the usual one.</summary>
    public float? messageY;

    public override void CreateComponent(Initialiser initialiser) => CreateOn(initialiser);

    /// <inheritdoc cref="TweenInitModule.CreateOn"/>
    public void CreateOn(ISceneItem host)
    {
        var root = overlay.Instantiate(host);
        (root.Scale, root.LocalPosition, root.LocalRotation) = (1, Vector3.Zero, 0);
        var messages = root.Get<FloatingMessage>()!;
        if (messageY is { } y)
            messages.panelImage.Object.AnchoredPosition = new Vector2(0, y);
        messages.Init();
    }
}
