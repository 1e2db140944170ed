/*
 * Shows the log store's entries as rows of text in a scrolling list. Opening the panel or
 * switching a column reads the store afresh, turns the latest entries into strings and fills the
 * list again. Each string goes through a LogItemView to the row's LogRowViewObj, which sets the
 * text and fits the height. The internal fields must be filled in before OnCreate runs, since it
 * builds the list and wires the copy button from them.
 */
using Quillbex.UI;

namespace Quillbex.DevTools;

/// <summary>The log console: a panel that lists the store's latest entries.</summary>
public sealed class LogLayer : Component
{
    const int MostRows = 160, LongestText = 350;

    internal SceneObject _goScrollView = null!, _logUI = null!;
    internal Template _goTxtLog = null!;
    internal Button btn_copy = null!;
    internal bool _showId = true, _showTime, _showFrame, _showStack = true;
    ListView m_listView = null!;
    bool m_bDragging;

    public void OnToggleId(bool isOn) => SetColumn(ref _showId, isOn);

    public void OnToggleTime(bool isOn) => SetColumn(ref _showTime, isOn);

    public void OnToggleFrame(bool isOn) => SetColumn(ref _showFrame, isOn);

    public void OnToggleStack(bool isOn) => SetColumn(ref _showStack, isOn);

    public void OnLogClick()
    {
        // A click that arrives between the start and the end of a drag is ignored, so moving the
        // button does not open the panel.
        if (m_bDragging)
            return;
        ShowLog();
        _logUI.IsActive = true;
    }

    public void OnCloseLogClick()
    {
        // Empties the list only; the store keeps its entries, and the next opening reads them
        // again.
        m_listView.ClearData();
        _logUI.IsActive = false;
    }

    public void OnBeginDrag() => m_bDragging = true;

    public void OnEndDrag() => m_bDragging = false;

    internal static string Format_StackFrame_0(IReadOnlyList<LogFrame> stackFrames) =>
        stackFrames is [var first, ..] ? $"{first.ReflectedType}::{first.Function}({first.Line})" : "";

    /// <summary>
    /// The timestamp counts milliseconds from the start of year 1, as LogManager.Timestamp does,
    /// hence the sum with DateTime.MinValue.
    /// </summary>
    internal static string FormatTime_hh_mm_ss_mi(long timestamp) => $"{DateTime.MinValue.AddMilliseconds(timestamp):HH:mm:ss fff}";

    internal static string FormatTime_yymmdd_hh_mm_ss_mi(long timestamp) =>
        $"{DateTime.MinValue.AddMilliseconds(timestamp):yyy:MM:dd HH:mm:ss fff}";

    protected override void OnCreate()
    {
        m_listView = _goScrollView.Add<ListView>();
        m_listView.Init(isVertical: true, _goTxtLog, row => new LogItemView(row));
        btn_copy.Clicked += () => LogManager.Instance.CopyLog();
    }

    /// <summary>
    /// Rows are finished strings, so a changed column shows only once they are all built again.
    /// </summary>
    void SetColumn(ref bool column, bool isShown)
    {
        column = isShown;
        ShowLog();
    }

    void ShowLog()
    {
        m_listView.ClearData();
        m_listView.AddData(LogManager.Instance.GetLogByTags(LogManager.AnyTag).TakeLast(MostRows).Select(RowOf));
        m_listView.ScrollToEnd();
    }

    string RowOf(LogModel entry)
    {
        // The id is padded on the right to six places, so 42 takes as much room as 123456. The
        // text is cut before the colour tags go round it, so the closing tag is never lost.
        var row = " "
            + (_showId ? $"{entry.Id,-6} " : "")
            + (_showTime ? $"{FormatTime_hh_mm_ss_mi(entry.Timestamp)} " : "")
            + (_showFrame ? $"{entry.Frame} " : "")
            + (_showStack ? $"{Format_StackFrame_0(entry.StackFrames)}:     " : "")
            + entry.Log[..Math.Min(entry.Log.Length, LongestText)];
        return entry.Type switch
        {
            LogType.Warning => $"<color=#D35400>{row}</color>",
            LogType.Error => $"<color=#FF0000FF>{row}</color>",
            _ => row,
        };
    }
}

/// <summary>One row of the log console, as high as its text.</summary>
public sealed class LogRowViewObj(Text text, float additionalHeight = 15) : Component
{
    public void SetData(string data)
    {
        text.Value = data;
        // The height is measured after the text is set, since it depends on it: a text 40 high
        // gives a row of 55 with the default addition.
        Object.Height = GetPrefferedSize();
    }

    public float GetPrefferedSize() => text.PreferredSize.Y + additionalHeight;
}

public sealed class LogItemView(SceneObject row) : ItemView(row)
{
    /// <summary>
    /// The row must already carry a LogRowViewObj, which the row template adds.
    /// </summary>
    readonly LogRowViewObj viewInterface = row.Get<LogRowViewObj>()!;

    public override void SetData(object data, int index, int itemCount) => viewInterface.SetData((string)data);

    public override float GetPrefferedSize() => viewInterface.GetPrefferedSize();
}
