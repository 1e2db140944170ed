namespace Quillbex.Foundation;

/// <summary>A grid of items of type T, shown by components of type U. Its rows run downwards.</summary>
public abstract class GridBoardUI<T, U> : Component where T : BoardItem<U> where U : Component
{
    protected T[,]? _board;
    protected int BOARD_WIDTH = 5, BOARD_HEIGHT = 5;
    protected Vector3 BOARD_ITEM_OFFSET_POSITION = new(-2.715f, 2.715f, 0);
    protected Vector3 BOARD_ITEM_DELTA_POSITION = new(1.35f, 1.35f, 0);

    public virtual T[,]? Board => _board;

    public virtual Vector3 GetItemObjectPosition(int x, int y) =>
        BOARD_ITEM_OFFSET_POSITION + BOARD_ITEM_DELTA_POSITION * new Vector3(x, -y, 0);

    public abstract SceneObject CreateBoardItemObject();
}
