/*
 * Lays out a virtual list, where a pool of rows is bound to whichever items are in sight. Init
 * must come before anything that touches the scroll view. Changes to the data set dataChanged, and
 * the late frame hook then lays out once if the data or the offset has changed. Items are measured
 * in order from the first, by ShowItem as they scroll in or by CoverData ahead of time, and
 * highestCoveredItemIndex marks how far that has come.
 */
namespace Quillbex.UI;

/// <summary>
/// Fills the scroll view on its object with any number of items, keeping only the rows in sight. Each item is measured once,
/// when it is first reached, so the content grows as it is scrolled.
/// </summary>
public sealed partial class ListView : Component, ILateFrameHook
{
    const string BadIndex = "index out of bounds";

    /// <summary>
    /// The pool grows when no free row is left, and rows that go out of sight are kept inactive for
    /// reuse.
    /// </summary>
    readonly List<ItemView> recycleItemViews = [];
    readonly List<object> itemsData = [];
    /// <summary>
    /// Both run parallel to itemsData. Entries beyond highestCoveredItemIndex hold 0 until they are
    /// measured.
    /// </summary>
    readonly List<float> cacheItemPos = [], cacheItemSize = [];
    ScrollView _scroll = null!;
    Template itemTemplate = null!;
    Func<SceneObject, ItemView> itemViewType = null!;
    Action<int, int>? onCoverItemListener;
    bool isVertical, hasInit, dataChanged;
    float lastContentPos;
    float? scrollToEndDuration;
    /// <summary>
    /// Items from 0 up to this index have been measured; -1 means none.
    /// </summary>
    int highestCoveredItemIndex = -1;

    int Along => isVertical ? 1 : 0;

    float ViewportSize => Object.Size[Along];

    float ContentSize
    {
        get => _scroll.Content.Size[Along];
        set => _scroll.Content.Size = _scroll.Content.Size.WithElement(Along, value);
    }

    /// <param name="itemViewType">Makes the view of a new row from its object.</param>
    public void Init(bool isVertical, Template itemTemplate, Func<SceneObject, ItemView> itemViewType,
        IPullHandler? pullAtBeginning = null, IPullHandler? pullAtEnding = null)
    {
        _scroll = Object.Get<ScrollView>() ?? throw new InvalidOperationException($"'{Object.Name}' has no scroll view to fill.");
        (this.isVertical, this.itemTemplate, this.itemViewType) = (isVertical, itemTemplate, itemViewType);
        (_pullAtBeginning, _pullAtEnding) = (Pull.For(pullAtBeginning), Pull.For(pullAtEnding));
        if (_scroll.Content.Get<Stack>() is not null)
            Log.Error("Please remove <*LayoutGroup>, etc... in the content object");
        ContentSize = 0;
        hasInit = true;
    }

    public void AddData(object obj)
    {
        itemsData.Add(obj);
        cacheItemPos.Add(0);
        cacheItemSize.Add(0);
        dataChanged = true;
    }

    public void AddData(IEnumerable<object> objs)
    {
        foreach (var obj in objs)
            AddData(obj);
    }

    /// <summary>The new item gets the room that the old one was measured for.</summary>
    public void SetData(int index, object obj)
    {
        if (!Check(index, itemsData.Count))
            return;
        itemsData[index] = obj;
        // Without this, a row already bound to the index would keep showing the old object, as
        // ShowItem skips rows whose index matches.
        Unbind();
    }

    public void InsertData(object obj, int index)
    {
        // The extra one admits an index equal to the count, which appends. The spread copies the
        // items, so Refill can clear the list safely before adding them back.
        if (Check(index, itemsData.Count + 1))
            Refill([.. itemsData[..index], obj, .. itemsData[index..]]);
    }

    public void RemoveData(IEnumerable<int> indexes)
    {
        // The indexes refer to the list as it was before the call. Duplicates merge and bad ones
        // are logged and ignored: with five items, 1, 1 and 9 remove just item 1.
        var doomed = indexes.Where(index => Check(index, itemsData.Count)).ToHashSet();
        Refill([.. itemsData.Where((_, index) => !doomed.Contains(index))]);
    }

    /// <summary>The rows stay, for the next items.</summary>
    public void ClearData()
    {
        itemsData.Clear();
        cacheItemPos.Clear();
        cacheItemSize.Clear();
        highestCoveredItemIndex = -1;
        ContentSize = 0;
        _scroll.Offset = 0;
        Unbind();
    }

    /// <summary>Measures every item up to that one, so that the list can be scrolled there at once.</summary>
    public void CoverData(int targetIndex)
    {
        if (highestCoveredItemIndex >= targetIndex || !Check(targetIndex, itemsData.Count))
            return;
        // A temporary row outside the pool, refilled for each item in turn and destroyed after the
        // last. The cover listener is not called for items measured this way.
        var gauge = NewRow();
        for (var index = highestCoveredItemIndex + 1; index <= targetIndex; index++)
        {
            gauge.SetData(itemsData[index], index, itemsData.Count);
            Measure(index, gauge);
        }
        ContentSize = EndOf(targetIndex);
        gauge.Object.DestroyNow();
    }

    /// <summary>The listener gets the index and the item count whenever scrolling reaches an item for the first time.</summary>
    public void SetOnCoverItemListener(Action<int, int>? listener) => onCoverItemListener = listener;

    /// <summary>Takes effect late in the frame; with no duration, in one step.</summary>
    public void ScrollToEnd(float duration = 0) => scrollToEndDuration = duration;

    /// <summary>Shows an item in the given row, or in a new one.</summary>
    public ItemView ShowItem(int index, ItemView? recyclable)
    {
        var row = recyclable ?? NewRow();
        row.Object.IsActive = true;
        if (row.lastDataIndex != index)
        {
            row.SetData(itemsData[index], index, itemsData.Count);
            row.lastDataIndex = index;
        }
        // A first showing must be of the item right after the measured ones, since Measure places
        // it at the end of its predecessor.
        if (index > highestCoveredItemIndex)
        {
            Measure(index, row);
            onCoverItemListener?.Invoke(index, itemsData.Count);
        }
        // Showing an earlier item must not shrink the content: with five rows of 100 measured,
        // item 0 ends at 100 but the size stays 500.
        ContentSize = Math.Max(ContentSize, EndOf(index));
        // Vertical rows hang from the top edge, where going down means a negative y.
        row.Object.AnchoredPosition =
            row.Object.AnchoredPosition.WithElement(Along, isVertical ? -cacheItemPos[index] : cacheItemPos[index]);
        return row;
    }

    // Late, so that the rows follow the scroll view's own move in the same frame.
    void ILateFrameHook.OnLateFrame()
    {
        if (!hasInit)
            return;
        LayOutIfMoved();
        // The request is cleared before it is carried out, so it runs once. The second layout puts
        // the rows in place in the same frame as a jump.
        if (scrollToEndDuration is { } duration)
        {
            scrollToEndDuration = null;
            GoToEnd(duration);
            LayOutIfMoved();
        }
        // True while unmeasured items remain, because the content can still get longer.
        _scroll.IsGrowing = highestCoveredItemIndex < itemsData.Count - 1;
        ReportPulls();
    }

    static bool Check(int index, int count)
    {
        var isValid = index >= 0 && index < count;
        if (!isValid)
            Log.Error(BadIndex);
        return isValid;
    }

    float EndOf(int index) => cacheItemPos[index] + cacheItemSize[index];

    ItemView NewRow()
    {
        var row = itemTemplate.Instantiate(_scroll.Content).Named($"{itemTemplate.Name}_{recycleItemViews.Count}");
        // The start of the list is the top edge, 1, when vertical and the left edge, 0, when
        // horizontal. Anchors and pivot both sit there, so an item's position is the distance to
        // its near edge.
        var start = isVertical ? 1 : 0;
        (row.AnchorMin, row.AnchorMax) = (row.AnchorMin.WithElement(Along, start), row.AnchorMax.WithElement(Along, start));
        return itemViewType(row.Pivoted(row.Pivot.WithElement(Along, start)));
    }

    /// <summary>
    /// Needs the previous item to be measured already. Sizes of 80 and 120 give positions 0 and 80,
    /// and the next item starts at 200.
    /// </summary>
    void Measure(int index, ItemView row)
    {
        cacheItemSize[index] = row.GetPrefferedSize();
        cacheItemPos[index] = index > 0 ? EndOf(index - 1) : 0;
        highestCoveredItemIndex = index;
    }

    /// <summary>
    /// Frees the rows so that they are filled again, and forces a layout even if the list has not
    /// scrolled.
    /// </summary>
    void Unbind()
    {
        recycleItemViews.ForEach(static row => row.lastDataIndex = ItemView.Free);
        dataChanged = true;
    }

    void Refill(List<object> items)
    {
        // Both are read first because ClearData resets them. The position goes back last, when
        // CoverData has restored the content size it is a share of.
        var (covered, position) = (highestCoveredItemIndex, _scroll.NormalizedPosition);
        ClearData();
        AddData(items);
        // The cap keeps the target inside a shorter list: ten covered items less three gives index
        // 6. An empty list gives -1, and CoverData returns without logging an error.
        CoverData(Math.Min(items.Count - 1, covered));
        _scroll.NormalizedPosition = position;
    }

    void GoToEnd(float duration)
    {
        // The end is known only once the last item is measured, so this must precede the move.
        CoverData(itemsData.Count - 1);
        _scroll.KillMotions();
        // The normalized position runs from the bottom up, so the end of a vertical list is 0.
        var end = isVertical ? 0 : 1;
        if (duration == 0)
            _scroll.NormalizedPosition = end;
        else
            _scroll.Animate(() => _scroll.NormalizedPosition, end, duration, position => _scroll.NormalizedPosition = position);
    }

    void LayOutIfMoved()
    {
        if (_scroll.Offset == lastContentPos && !dataChanged)
            return;
        (lastContentPos, dataChanged) = (_scroll.Offset, false);
        recycleItemViews.ForEach(static row => row.isShowing = false);
        for (var index = FirstInSight(); index < itemsData.Count; index++)
        {
            // A row that already shows the item is preferred, as it needs no new data. Rows
            // leaving sight are freed after the loop, so they become available at the next layout.
            var recyclable = RowBoundTo(index) ?? RowBoundTo(ItemView.Free);
            var row = ShowItem(index, recyclable);
            row.isShowing = true;
            if (recyclable is null)
                recycleItemViews.Add(row);
            // With rows of 100, an offset of 250 and a viewport of 300, items 2 to 5 are shown:
            // item 5 is the first to end beyond 550.
            if (EndOf(index) > lastContentPos + ViewportSize)
                break;
        }
        foreach (var row in recycleItemViews.Where(static row => !row.isShowing))
            (row.lastDataIndex, row.Object.IsActive) = (ItemView.Free, false);
    }

    int FirstInSight()
    {
        var index = 0;
        while (index < itemsData.Count && EndOf(index) < lastContentPos)
            index++;
        return index;
    }

    ItemView? RowBoundTo(int index) => recycleItemViews.Find(row => row.lastDataIndex == index);
}
