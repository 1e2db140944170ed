namespace Quillbex.Foundation;

/// <summary>Routine work on scene objects. Whatever is destroyed here goes at the end of the frame.</summary>
public static class SceneObjectExt
{
    public static void SetVisible(this ISceneItem item, bool visible) => item.Object.IsActive = visible;

    /// <summary>The object's own flag, whatever those above it say.</summary>
    public static bool IsVisible(this ISceneItem item) => item.Object.IsActive;

    public static Vector3 GetPosition(this ISceneItem item) => item.Object.Position;

    /// <summary>Sets the height in the world.</summary>
    public static void SetPosY(this ISceneItem item, float y) => item.Object.Position = item.Object.Position with { Y = y };

    /// <inheritdoc cref="SceneObject.Child"/>
    public static SceneObject? Find(this SceneObject parent, string name) => parent.Child(name);

    public static List<SceneObject> FindAllChildren(this SceneObject parent) => [.. parent.Children];

    /// <summary>Destroys the component's whole object.</summary>
    public static void Destroy(this Component component) => component.Object.Destroy();

    public static void RemoveAllChildren(this ISceneItem parent) => parent.Object.FindAllChildren().ForEach(child => child.Destroy());

    public static void RemoveComponent<T>(this SceneObject owner) where T : Component => owner.Get<T>()?.DestroyComponent();

    public static void RemoveComponents<T>(this SceneObject owner) where T : Component
    {
        foreach (var component in owner.Components.OfType<T>())
            component.DestroyComponent();
    }

    public static void RemoveAllComponents(this SceneObject owner) => owner.RemoveComponents<Component>();
}
