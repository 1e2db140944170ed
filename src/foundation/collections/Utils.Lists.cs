namespace Quillbex.Foundation;

public static partial class Utils
{
    /// <inheritdoc cref="Tolva.Utils.Shuffle{T}(Span{T})"/>
    public static void Shuffle(List<int> list) => Tolva.Utils.Shuffle(list);

    /// <summary>Turns a square matrix a quarter clockwise, in place. Any other is left as it is.</summary>
    public static T[,] RotateMatrix<T>(T[,] matrix)
    {
        var side = matrix.GetLength(0);
        if (side != matrix.GetLength(1))
            return matrix;
        for (var layer = 0; layer < side / 2; layer++)
            RotateEgde(matrix, layer, side - 2 * layer);
        return matrix;
    }

    /// <summary>Turns one ring, <paramref name="elementCount"/> elements to a side, a quarter clockwise.</summary>
    public static void RotateEgde<T>(T[,] matrix, int layer, int elementCount)
    {
        var last = layer + elementCount - 1;
        for (var i = 0; i < elementCount - 1; i++)
        {
            ref var top = ref matrix[layer, layer + i];
            ref var right = ref matrix[layer + i, last];
            ref var bottom = ref matrix[last, last - i];
            ref var left = ref matrix[last - i, layer];
            (right, bottom, left, top) = (top, right, bottom, left);
        }
    }
}
