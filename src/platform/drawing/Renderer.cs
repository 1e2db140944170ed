using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillbex.Platform;

/// <summary>How the screen that a window of some size lays out sits in it: scaled to fit, and centred.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>From the game's screen to the window's pixels, which count from the top left.</summary>
    public Matrix3x2 FromScreen
    {
        get
        {
            var (screenWidth, screenHeight) = Screen.ShapeFor(Math.Max(1, Width), Math.Max(1, Height));
            var scale = Math.Min((float)Width / screenWidth, (float)Height / screenHeight);
            var margin = Vector2.Round((new Vector2(Width, Height) - new Vector2(screenWidth, screenHeight) * scale) / 2);
            return new Matrix3x2(scale, 0, 0, -scale, margin.X, margin.Y + screenHeight * scale);
        }
    }

    public Vector2 ToScreen(Vector2 pixel) =>
        Matrix3x2.Invert(FromScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : default;

    /// <summary>The picture drawn for this window when it may have no more than that many pixels.</summary>
    public Picture Drawn(long mostPixels = Picture.MostPixels)
    {
        var pixels = (long)Width * Height;
        if (pixels <= mostPixels)
            return new Picture(this, Width, Height, 1);
        for (var steps = (int)(Math.Sqrt((double)mostPixels / pixels) * Picture.ScaleSteps); ; steps--)
        {
            var scale = (float)Math.Max(1, steps) / Picture.ScaleSteps;
            var (width, height) = ((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
            if ((long)width * height <= mostPixels || steps <= 1)
                return new Picture(this, width, height, scale);
        }
    }

    /// <summary>As a size is written on the workbench's command line.</summary>
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>
/// The pixels drawn for a window: its own, or for a window larger than a large display, fewer, which the display scales up to
/// the window by the inverse of <see cref="Scale"/>. Either way a pixel of the window shows the point of the screen that
/// <see cref="Viewport.FromScreen"/> puts there, so input lands where it is drawn.
/// </summary>
public readonly record struct Picture(Viewport Window, int Width, int Height, float Scale)
{
    /// <summary>The most pixels drawn, a 5K display's, so that the memory that a window takes stops growing there.</summary>
    public const long MostPixels = 5120 * 2880;

    /// <summary>
    /// A scale is a whole number of these parts, as displays give scales in fixed point, so that the display scales by exactly
    /// the same amount as the drawing.
    /// </summary>
    public const int ScaleSteps = 1 << 16;

    public bool IsScaled => Scale != 1;

    public long Pixels => (long)Width * Height;

    /// <summary>From the game's screen to the picture's pixels.</summary>
    public Matrix3x2 FromScreen => Window.FromScreen * Matrix3x2.CreateScale(Scale);

    /// <summary>The pixels of the window that show an area of the picture, and every one that its smoothing reaches.</summary>
    public Rect InWindow(Rect area)
    {
        var min = Vector2.Round((area.Min - Vector2.One) / Scale, MidpointRounding.ToNegativeInfinity);
        var max = Vector2.Round((area.Max + Vector2.One) / Scale, MidpointRounding.ToPositiveInfinity);
        return Rect.Between(min, max).Intersect(new Rect(0, 0, Window.Width, Window.Height));
    }
}

/// <summary>Keeps a block of BGRA pixels up to date with the stage, redrawing only where something changed.</summary>
public sealed class Renderer : IDisposable
{
    // From this many pixels on it pays to record the frame once and let several cores each play a band of it.
    const float ParallelArea = 250_000;

    static readonly int Bands = Math.Clamp(Environment.ProcessorCount, 1, 6);

    readonly Picture _picture;
    readonly SKSurface[] _surfaces;
    readonly SKPictureRecorder _recorder = new();
    readonly Dictionary<Graphic, int> _placeLastFrame = [];
    readonly Damage _damage;
    List<Item> _items = [], _itemsLastFrame = [];
    long _drawnVersion = -1;

    /// <summary>The pixels belong to the caller, and must stay where they are until this is disposed.</summary>
    /// <exception cref="CannotDrawException">A picture of that size can't be drawn.</exception>
    public Renderer(nint pixels, int bytesPerRow, Picture picture)
    {
        _picture = picture;
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surfaces = [.. Enumerable.Range(0, Bands).Select(_ => SKSurface.Create(info, pixels, bytesPerRow))];
        if (_surfaces.Contains(null))
        {
            Dispose();
            throw new CannotDrawException($"A picture of {picture.Width} x {picture.Height} pixels can't be drawn.");
        }
        _damage = new Damage(Window);
    }

    /// <summary>The picture that the game draws for a window of that size.</summary>
    /// <inheritdoc cref="Renderer(nint, int, Picture)"/>
    public Renderer(nint pixels, int bytesPerRow, Viewport window)
        : this(pixels, bytesPerRow, window.Drawn())
    {
    }

    /// <summary>
    /// The sliced sprite behind everything, over the whole window. It must be opaque, and set before the first frame.
    /// </summary>
    public static Sprite Backdrop { get; set; } = Sprite.Solid;

    Rect Window => new(0, 0, _picture.Width, _picture.Height);

    /// <summary>Returns the areas that were redrawn, in whole pixels; none when nothing changed.</summary>
    public ReadOnlySpan<Rect> Draw()
    {
        if (_drawnVersion == Stage.Version)
            return [];
        _damage.Clear();
        if (_drawnVersion < 0)
            _damage.Add(Window);
        Collect();
        FindDamage();
        _drawnVersion = Stage.Version;

        foreach (var area in _damage.Areas)
        {
            if (area.Area < ParallelArea || Bands == 1)
                Paint(_surfaces[0].Canvas, area);
            else
                PaintInBands(area);
        }
        return _damage.Areas;
    }

    public void Dispose()
    {
        _recorder.Dispose();
        Array.ForEach(_surfaces, surface => surface?.Dispose());
    }

    void Collect()
    {
        (_items, _itemsLastFrame) = (_itemsLastFrame, _items);
        _items.Clear();
        var toWindow = _picture.FromScreen;
        foreach (ref readonly var placement in Stage.Placements)
        {
            foreach (var component in placement.Object.ComponentSpan)
            {
                if (component is Graphic { IsLive: true } graphic && graphic.Alpha * placement.Alpha > 0)
                    Collect(graphic, placement, toWindow);
            }
        }
    }

    void Collect(Graphic graphic, in Placement placement, in Matrix3x2 toWindow)
    {
        var rect = placement.Object.Rect;
        var matrix = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * placement.Matrix * toWindow;
        var extent = graphic.Extent(rect.Size).Transformed(matrix);
        var exactClip = placement.Clip.Transformed(toWindow);
        var clip = Rect.Between(Vector2.Round(exactClip.Min), Vector2.Round(exactClip.Max));
        // Snapping to pixels and smoothing each reach a little beyond the extent.
        var bounds = extent.Grown(2).Intersect(clip);
        if (!extent.IsEmpty && !bounds.IsEmpty)
            _items.Add(new Item(graphic, graphic.Revision, matrix, rect.Size, graphic.Alpha * placement.Alpha, bounds, clip));
    }

    void FindDamage()
    {
        _placeLastFrame.Clear();
        for (var i = 0; i < _itemsLastFrame.Count; i++)
            _placeLastFrame[_itemsLastFrame[i].Graphic] = i;

        var highestPlace = -1;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_items))
        {
            // What now comes after something it used to come before has risen, and may cover more.
            if (_placeLastFrame.TryGetValue(item.Graphic, out var place) && place > highestPlace && _itemsLastFrame[place] == item)
            {
                highestPlace = place;
                _placeLastFrame.Remove(item.Graphic);
            }
            else
            {
                _damage.Add(item.Bounds);
            }
        }
        foreach (var place in _placeLastFrame.Values)
            _damage.Add(_itemsLastFrame[place].Bounds);
    }

    void Paint(SKCanvas canvas, Rect area)
    {
        using var _ = new CanvasState(canvas, Matrix3x2.Identity);
        canvas.ClipRect(area.ToSkia());
        var cover = _items.Count - 1;
        while (cover >= 0 && !_items[cover].Hides(area))
            cover--;
        if (cover < 0)
            Backdrop.Paint(canvas, Matrix3x2.Identity, Window.Size, Color.White);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_items)[Math.Max(0, cover)..])
        {
            if (!item.Bounds.Touches(area))
                continue;
            var depth = canvas.Save();
            canvas.ClipRect(item.Clip.ToSkia());
            var drawing = new Drawing(canvas, item.Matrix, item.Size, item.Graphic.Color.WithAlpha(Math.Min(1, item.Alpha)));
            Log.Guard((item.Graphic, drawing), static turn => turn.Graphic.Draw(turn.drawing));
            canvas.RestoreToCount(depth);
        }
    }

    void PaintInBands(Rect area)
    {
        Paint(_recorder.BeginRecording(area.ToSkia()), area);
        using var picture = _recorder.EndRecording();
        var height = MathF.Ceiling(area.Height / Bands);
        Parallel.For(0, Bands, band =>
        {
            var canvas = _surfaces[band].Canvas;
            using var _ = new CanvasState(canvas, Matrix3x2.Identity);
            canvas.ClipRect(new Rect(area.X, area.Y + band * height, area.Width, height).Intersect(area).ToSkia());
            picture.Playback(canvas);
        });
    }

    readonly record struct Item(Graphic Graphic, int Revision, Matrix3x2 Matrix, Vector2 Size, float Alpha, Rect Bounds, Rect Clip)
    {
        /// <summary>Whether nothing that lies beneath this can be seen in the area.</summary>
        public bool Hides(Rect area) => Alpha >= 1 && Graphic is Image { FillAmount: 1 } image && image.Sprite == Sprite.Solid
            && Matrix is { M12: 0, M21: 0 }
            && new Rect(Vector2.Zero, Size).Transformed(Matrix).Grown(-1).Intersect(Clip) is var filled
            && Vector2.Min(filled.Min, area.Min) == filled.Min && Vector2.Max(filled.Max, area.Max) == filled.Max;
    }

    /// <summary>A few rectangles of whole pixels that don't touch and together cover everything added.</summary>
    sealed class Damage(Rect window)
    {
        const int MostAreas = 6;

        readonly List<Rect> _areas = [];

        public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(_areas);

        public void Clear() => _areas.Clear();

        public void Add(Rect area)
        {
            area = Rect.Between(
                Vector2.Round(area.Min, MidpointRounding.ToNegativeInfinity),
                Vector2.Round(area.Max, MidpointRounding.ToPositiveInfinity)).Intersect(window);
            for (var i = _areas.Count - 1; i >= 0; i--)
            {
                if (_areas.Count < MostAreas && !_areas[i].Touches(area))
                    continue;
                area = area.Union(_areas[i]);
                _areas.RemoveAt(i);
                i = _areas.Count;
            }
            _areas.Add(area);
        }
    }
}

/// <summary>A picture that the drawing library can't make, such as one too large for it.</summary>
public sealed class CannotDrawException(string message) : Exception(message);
