namespace Quillbex.Foundation;

/// <summary>Lines of any length: y picks the line and x the place in it. Reading outside gives none.</summary>
public class DynamicArray2D<T>
{
    readonly List<List<T>> _2dList = [];

    IEnumerable<T> Elements => _2dList.SelectMany(line => line);

    /// <summary>Writing just past the last line, or just past the end of a line, adds to it.</summary>
    public T? this[int x, int y]
    {
        get => ContainsIndex(x, y) ? _2dList[y][x] : default;
        set
        {
            if (!ContainsY(y))
                _2dList.Insert(y, []);
            if (ContainsIndex(x, y))
                _2dList[y][x] = value!;
            else if (x >= 0)
                _2dList[y].Insert(x, value!);
        }
    }

    /// <summary>Counts through all the lines, one after the other.</summary>
    public T? this[int index] => Elements.ElementAtOrDefault(index);

    public bool ContainsY(int y) => y >= 0 && y < _2dList.Count;

    public bool ContainsIndex(int x, int y) => x >= 0 && x < GetLength(y);

    public int GetLength(int y) => GetLine(y)?.Count ?? -1;

    public int Length() => _2dList.Sum(line => line.Count);

    public int Height() => _2dList.Count;

    public List<T>? GetLine(int y) => ContainsY(y) ? _2dList[y] : null;

    public T? Last() => _2dList is [.., [.., var last]] ? last : default;

    public T? Last(Func<T, bool> prediction) => Elements.LastOrDefault(prediction);

    public T? First(Func<T, bool> prediction) => Elements.FirstOrDefault(prediction);

    public List<T> ToList(Func<T, bool>? prediction = null) => [.. prediction == null ? Elements : Elements.Where(prediction)];

    public int CountLine(Func<List<T>, bool> prediction) => _2dList.Count(prediction);

    /// <summary>Calls <c>handler(element, x, y)</c> line by line.</summary>
    public void ForEach(Action<T, int, int>? handler) =>
        _2dList.ForEach((line, y) => line.ForEach((element, x) => handler?.Invoke(element, x, y)));

    public void InsertDefaultLine(int lineId, int lineCapacity, T defaultValue)
    {
        if (lineId < 0 || lineId > _2dList.Count)
            throw new IndexOutOfRangeException($"You are trying to insert invalid line with line index is {lineId}");
        _2dList.Insert(lineId, [.. Enumerable.Repeat(defaultValue, lineCapacity)]);
    }

    public bool Remove(int y)
    {
        if (!ContainsY(y))
            return false;
        _2dList.RemoveAt(y);
        return true;
    }

    public void Clear() => _2dList.Clear();
}
