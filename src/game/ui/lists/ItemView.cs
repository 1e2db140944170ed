namespace Quillbex.UI;

/// <summary>One row of a <see cref="ListView"/>, which shows now this item and now that.</summary>
public abstract class ItemView(SceneObject sceneObject)
{
    internal const int Free = -1;

    internal bool isShowing;
    internal int lastDataIndex = Free;

    public SceneObject Object => sceneObject;

    public abstract void SetData(object data, int index, int itemCount);

    /// <summary>The row's length along the list, for the item it was last given.</summary>
    public abstract float GetPrefferedSize();
}
