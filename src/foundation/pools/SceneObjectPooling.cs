/*
 * Builds a Pooling of wrapped copies in Init, which runs on creation, or earlier if called; until
 * then Pool is null. Released copies go back under the container and are switched off, and taking
 * one out does not switch it on again.
 */
namespace Quillbex.Foundation;

/// <summary>A pool of copies of one template, which rest inactive under one container.</summary>
public class SceneObjectPooling(Template template, ISceneItem container) : Component
{
    static int S_POOL_ID;

    public int PoolId { get; private set; }
    public bool IsInited { get; private set; }
    public Pooling<ItemWrapper<SceneObject>> Pool { get; private set; } = null!;

    protected override void OnCreate() => Init();

    public virtual void Init()
    {
        if (IsInited)
            return;
        // The number must be new for each pool, because release actions are stored by it and a
        // repeat would replace another pool's action.
        PoolId = S_POOL_ID++;
        Pool = new(() => new ItemWrapper<SceneObject>(PoolId, template.Instantiate(container)));
        ItemWrapper<SceneObject>.SetReleaseFunc(PoolId, copy =>
        {
            copy.SetParent(container, keepWorldPlace: true);
            copy.IsActive = false;
        });
        IsInited = true;
    }
}
