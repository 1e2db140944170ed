/*
 * Runs the block game from the filled field to the store page. OnStart creates the blocks and
 * leaves just the lesson's pair open; a press then reaches ChooseNumber, which either moves the
 * selection or calls Merge. Merge removes the pair, lets the columns fall and looks for the next
 * hint or ends the game. ListPlayableBlock is the shared state: it is indexed by column, then by
 * row from the bottom, and each block's GridPos must match its place there.
 */
using static Quillbex.MiniGame.Constants;

namespace Quillbex.MiniGame;

/// <summary>The block game: tap two equal neighbours to merge them. After five merges it stops and opens the store page.</summary>
public sealed partial class PlayableGame : Component
{
    const int PointsPerMerge = 10, MergesToFinish = 5;

    // As it is seen: the first row is the top one.
    static readonly int[,] INIT_NUMBER =
    {
        { 7, 9, 5, 2, 9, 2, 7, 4, 8 },
        { 3, 5, 1, 6, 3, 5, 1, 5, 9 },
        { 2, 3, 7, 5, 8, 7, 6, 4, 3 },
        { 7, 9, 5, 2, 9, 2, 7, 4, 8 },
        { 3, 5, 1, 6, 6, 5, 1, 5, 9 },
        { 2, 6, 7, 5, 8, 7, 6, 4, 3 },
        { 7, 9, 5, 2, 9, 2, 7, 4, 8 },
        { 3, 5, 1, 6, 3, 5, 1, 5, 9 },
        { 2, 6, 7, 5, 8, 7, 6, 4, 3 },
    };

    /// <summary>
    /// Both cells hold a 6, in the fifth row of the table above. They must stay equal and touching,
    /// because no other block can be pressed until they merge.
    /// </summary>
    static readonly Int2 FirstLessonCell = new(3, 4), SecondLessonCell = new(4, 4);

    internal readonly PlayableBlock?[,] ListPlayableBlock = new PlayableBlock?[MAX_COL, MAX_ROW];
    internal SceneObject _rootView = null!;
    internal Template _templatePlayableBlock = null!, _templateScore = null!;
    internal Text _txtTotalScore = null!;
    internal Image _tutorialHand = null!;
    internal Button _btnOpenStore = null!;
    int _curScore, _curNumEat;
    bool _isInTutorial, _isGameEnable = true;
    PlayableBlock? _curBlockSelected, _blockHighlight1, _blockHighlight2;

    public static PlayableGame Ins { get; private set; } = null!;

    /// <summary>In reading order.</summary>
    IEnumerable<PlayableBlock> Blocks => (
        from y in Enumerable.Range(0, MAX_ROW).Reverse()
        from x in Enumerable.Range(0, MAX_COL)
        select ListPlayableBlock[x, y]).OfType<PlayableBlock>();

    public static Vector3 ConvertGridPosToLocalPos(int x, int y) => new Vector3(x, y, 0) * DISTANCE_BLOCK;

    public static bool IsValidGrid(int x, int y) => x is >= 0 and < MAX_COL && y is >= 0 and < MAX_ROW;

    /// <summary>
    /// Clears the cell and nothing more; the block destroys its own object, and UpdateGrid closes
    /// the gap later.
    /// </summary>
    public void RemoveBlock(Int2 cell) => ListPlayableBlock[cell.X, cell.Y] = null;

    protected override void OnCreate()
    {
        // Blocks reach the game through this when they are destroyed.
        Ins = this;
        _btnOpenStore.Clicked += OpenStore;
    }

    protected override void OnStart()
    {
        for (var x = 0; x < MAX_COL; x++)
        {
            for (var y = 0; y < MAX_ROW; y++)
                ListPlayableBlock[x, y] = CreateBlock(x, y);
        }
        _isInTutorial = true;
        foreach (var block in Blocks)
            block.SetEnable(block.GridPos == FirstLessonCell || block.GridPos == SecondLessonCell);
        // Comes after the loops above because it needs both lesson blocks to exist.
        PlayTutorialHand(BlockAt(FirstLessonCell)!.Object.Position, BlockAt(SecondLessonCell)!.Object.Position);
    }

    static void OpenStore() => Device.OpenAddress("market://details?id=" + App.Identifier);

    PlayableBlock? BlockAt(Int2 cell) => IsValidGrid(cell.X, cell.Y) ? ListPlayableBlock[cell.X, cell.Y] : null;

    PlayableBlock CreateBlock(int x, int y)
    {
        var block = _templatePlayableBlock.Instantiate(_rootView).Named($"block_{x}_{y}").Get<PlayableBlock>()!;
        block.Object.LocalPosition = ConvertGridPosToLocalPos(x, y);
        // The table is written from the top and the field counts from the bottom, so the row is
        // flipped: cell (3, 4) reads row 9 - 1 - 4 = 4, column 3, which is 6.
        block.SetNumber(INIT_NUMBER[MAX_ROW - 1 - y, x]);
        block.ColliderEventTrigger.OnPointerPress += () => ChooseNumber(block);
        block.GridPos = new Int2(x, y);
        return block;
    }

    void ChooseNumber(PlayableBlock block)
    {
        if (!block.IsEnable || !_isGameEnable)
            return;
        Log.Info($"Choose Number:{block.Number}");
        // An accepted press puts the hint out even if it merges nothing, and the next hint comes
        // with the next merge.
        _blockHighlight1.IfAlive()?.Highlight(false);
        _blockHighlight2.IfAlive()?.Highlight(false);
        if (_curBlockSelected?.IsCanMerge(block) == true)
        {
            Merge(_curBlockSelected, block);
            return;
        }
        // A block that doesn't match takes over the selection. Pressing the selected block again
        // leaves it selected, since a block can't merge with itself.
        _curBlockSelected?.SetSelected(false);
        _curBlockSelected = block;
        block.SetSelected(true);
    }

    /// <summary>
    /// The order matters. The popup reads the blocks' positions before they are destroyed, their
    /// cells are emptied before UpdateGrid looks for gaps, and CheckHint searches the field as it
    /// is after the fall.
    /// </summary>
    void Merge(PlayableBlock first, PlayableBlock second)
    {
        PlayAnimScore((first.Object.LocalPosition + second.Object.LocalPosition) / 2, PointsPerMerge);
        AddScore(PointsPerMerge);
        _curBlockSelected = null;
        first.DestroyBlock();
        second.DestroyBlock();
        UpdateGrid();
        // The count goes up before the comparison, so the fifth merge gives 5 < 5, which stops
        // further presses and opens the store.
        _isGameEnable = ++_curNumEat < MergesToFinish;
        if (_isGameEnable)
            CheckHint();
        else
            OpenStore();

        if (!_isInTutorial)
            return;
        // Just the lesson's pair could be pressed until now, so the first merge is the one that
        // ends the lesson.
        _isInTutorial = false;
        HideTutorialHand();
        foreach (var block in Blocks)
            block.SetEnable(true);
    }

    void AddScore(int points) => _txtTotalScore.Value = $"{_curScore += points}";

    /// <summary>Lets the blocks fall into the gaps. Nothing comes in from above.</summary>
    void UpdateGrid()
    {
        for (var x = 0; x < MAX_COL; x++)
        {
            // Going upwards, gaps counts the empty cells below y, which is how far the block there
            // must drop. If the pair at y = 4 and 5 is gone, the block at 6 lands on 4 and the one
            // at 8 on 6. The cells below are already settled, so the target is free.
            for (int y = 0, gaps = 0; y < MAX_ROW; y++)
            {
                if (ListPlayableBlock[x, y] is not { } block)
                {
                    gaps++;
                }
                else if (gaps > 0)
                {
                    (ListPlayableBlock[x, y], ListPlayableBlock[x, y - gaps]) = (null, block);
                    // Moves GridPos by the same number of rows as the array entry above, which
                    // keeps the two in step.
                    block.MoveDown(gaps);
                }
            }
        }
    }

    /// <summary>
    /// Lights the first pair found in reading order, trying offsets -1 to 1 both ways; BlockAt
    /// gives null beyond the edge. With no pair left, FirstOrDefault yields two nulls and nothing
    /// lights up.
    /// </summary>
    void CheckHint()
    {
        (_blockHighlight1, _blockHighlight2) = (
            from block in Blocks
            from dy in Enumerable.Range(-1, 3)
            from dx in Enumerable.Range(-1, 3)
            let neighbour = BlockAt(block.GridPos + new Int2(dx, dy))
            where neighbour is not null && block.IsCanMerge(neighbour)
            select (block, neighbour)).FirstOrDefault();
        _blockHighlight1?.Highlight(true);
        _blockHighlight2?.Highlight(true);
    }
}
