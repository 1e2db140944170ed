using SkiaSharp;

namespace Quillbex.UI;

/// <summary>A table of sprites, read by index or by name.</summary>
public sealed class SpriteRef(params Sprite?[]? sprites) : DataAsset
{
    internal Sprite?[]? _sprites = sprites;

    Dictionary<string, Sprite>? _spriteDict;

    public int Count => _sprites?.Length ?? 0;

    // Built once; the first sprite of a name wins.
    Dictionary<string, Sprite>? ByName =>
        _spriteDict ??= _sprites?.OfType<Sprite>().DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name);

    /// <summary>Null outside the table.</summary>
    public Sprite? this[int index] => index >= 0 && index < Count ? _sprites![index] : null;

    public Sprite? GetSprite(string sprName) => ByName?.GetValueOrDefault(sprName);

    public List<string> GetSpriteNames() => ByName?.Keys.ToList() ?? [];

    public int GetIndex(Sprite? sprite) => Array.IndexOf(_sprites ?? [], sprite);

    /// <summary>The mean of the sprite's pixels, with an alpha of 0.</summary>
    public static Color GetAvgColor(Sprite sprite)
    {
        using var image = sprite.Render((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = bitmap.Pixels;
        return Color.Bytes(Mean(pixel => pixel.Red), Mean(pixel => pixel.Green), Mean(pixel => pixel.Blue), 0);

        byte Mean(Func<SKColor, long> channel) => (byte)(pixels.Sum(channel) / pixels.Length);
    }
}
