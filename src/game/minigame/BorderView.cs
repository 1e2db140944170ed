/*
 * Covers the field with copies of a template, placing each at its column and row times the size.
 */
using Quillbex.Foundation;

namespace Quillbex.MiniGame;

/// <summary>Lays a copy of a template on every cell of the field.</summary>
public sealed class BorderView(Template borderTemplate, float size = 1) : Component
{
    readonly Template _borderTemplate = borderTemplate;
    readonly float _size = size;

    /// <summary>
    /// Adds to the children already there, so call Clear first when laying the field again.
    /// </summary>
    public void GenerateBorder()
    {
        for (var row = 0; row < Constants.MAX_ROW; row++)
        {
            for (var column = 0; column < Constants.MAX_COL; column++)
            {
                Log.Info($"size:{_size}");
                _borderTemplate.Instantiate(this).LocalPosition = new Vector3(column, row, 0) * _size;
            }
        }
    }

    public void Clear() => this.RemoveAllChildren();
}
