using Quillbex.Art;
using Quillbex.Services;

namespace Quillbex.Gameplay;

/// <summary>
/// The board's card, the tray and the boosters. They lie in the world, but are measured here in pixels of the screen.
/// </summary>
internal static class BoardTemplate
{
    /// <summary>Cells lie over the card, and tray tiles, whose orders begin at 0, over the cells.</summary>
    public const int CellOrder = -5;

    /// <summary>World units to a pixel.</summary>
    public const float Pixel = 2 * Camera.DefaultSize / Screen.DesignHeight;

    /// <summary>How far below the top of the screen the middle of the tray lies.</summary>
    public const float TrayDepth = TrayTop + TrayHeight / 2;

    const int BackdropOrder = -10, FlyingHeartOrder = 120;
    const float Width = 1008, CardTop = 256, TrayTop = 1296, TrayHeight = 368, BoosterTop = 1696, BoosterHeight = 118;
    const float LargestCell = 164, LargestTile = 144;

    static readonly Template CellTemplate = new("Tile", TileTemplates.Cell), TileTemplate = new("TileFill", TileTemplates.TrayTile);

    public static ControllerGameBoard Build(Camera camera)
    {
        var board = new ControllerGameBoard
        {
            gameCamera = camera,
            spriteRefNumber = TileTemplates.Digits,
            spriteRefOperator = TileTemplates.Operators,
            _templateTile = CellTemplate,
            _templateTileFill = TileTemplate,
            _boardFrame = new Frame(default, LargestCell * Pixel),
            _trayFrame = new Frame(default, LargestTile * Pixel),
        };
        var layout = new Bands(board);
        return board.Named("Board").With(layout).Holding(
            layout.Backdrop = InPixels("Backdrop", BackdropOrder,
                board.boardSprite = Kit.Picture(Sprites.Card),
                board.smallBoardSprite = Kit.Picture(Sprites.Tray),
                board._groupBooster = Boosters(board)),
            board._boardFrame.Named("Grid").With(new SortingGroup { Order = CellOrder }).Holding(
                board._content = new SceneObject().At(0, TutorialTemplate.BoardHeight * Pixel),
                board._contentSizee13 = new SceneObject(),
                board._contentSize9 = new SceneObject()),
            board._trayFrame.Named("Tray").Holding(board._bottom = new SceneObject()),
            layout.Effects = InPixels("Effects", FlyingHeartOrder,
                board.spriteHeart = Kit.Icon(Icons.Heart, HudTemplate.HeartSide, Palette.Heart).Hidden().Object,
                board.spriteHeartTarget = new SceneObject()));
    }

    /// <summary>A group in the world whose children are measured in pixels from the middle of the screen.</summary>
    public static SceneObject InPixels(string name, int order, params IEnumerable<ISceneItem> children) =>
        Kit.Group(name, children).Scaled(Pixel).With(new SortingGroup { Order = order });

    /// <summary>How far below the top of the screen the middle of the tray lies, on a screen of that shape.</summary>
    public static float TrayDepthOn(ScreenShape shape) => TrayDepth + shape.ExtraHeight;

    static Rect InWorld(Rect pixels, float pixel) => new(pixels.Min * pixel, pixels.Size * pixel);

    static void Cover(ISceneItem item, Rect place)
    {
        item.Object.Size = place.Size;
        item.Object.AnchoredPosition = place.Center;
    }

    // Submit only shows when the tray is empty, and takes its place.
    static SceneObject Boosters(ControllerGameBoard board) => Kit.Group("Boosters",
        Booster(ButtonBooster.Undo, Icons.Undo, Tone.Plain, 44).Sized(300, BoosterHeight).At(-330, 0),
        Booster(ButtonBooster.Sort, Icons.Sort, Tone.Plain, 44).Sized(300, BoosterHeight).At(0, 0),
        Booster(ButtonBooster.Hint, Icons.BulbOutline, Tone.Plain, 44).Sized(300, BoosterHeight).At(330, 0).Holding(
            board._imgAmountBG = Badge(Palette.Green, 62, board._txtHintAmount = Kit.Strong("", 38, Color.White).FittedTo(50, 50)),
            board._imgAds = Badge(Palette.Blue, 62, Kit.Icon(Icons.Video, 38, Color.White)),
            board._imgRV = Badge(Palette.Blue, 124,
                Kit.Cluster(4, Kit.Icon(Icons.Video, 38, Color.White), board._txtHintRV = Kit.Strong("", 34, Color.White)))),
        board._boosterSubmit = Booster(ButtonBooster.Submit, Icons.Check, Tone.Main, 56).Sized(620, 150).Hidden());

    /// <summary>
    /// Lays the scene out for the screen's shape, as a phone of that shape would: the figures under the top edge, the boosters
    /// and the tray over the bottom one, and the card taking whatever height lies between.
    /// </summary>
    sealed class Bands(ControllerGameBoard board) : Component, ILayout
    {
        (Vector2 Screen, float Pixel) _laidOutFor;

        public SceneObject Backdrop { get; set; } = null!;
        public SceneObject Effects { get; set; } = null!;

        void ILayout.Arrange()
        {
            Game.FitToScreen(board.gameCamera);
            var pixel = board.gameCamera.UnitsPerPixel;
            if (_laidOutFor == (Screen.Size, pixel))
                return;
            _laidOutFor = (Screen.Size, pixel);
            var (top, taller) = (Screen.Height / 2f, Screen.Shape.ExtraHeight);
            Rect Band(float depth, float height) => new(-Width / 2, top - depth - height, Width, height);
            Rect card = Band(CardTop, Width + taller), tray = Band(TrayTop + taller, TrayHeight);

            Backdrop.Scale = Effects.Scale = pixel;
            Cover(board.boardSprite, card);
            Cover(board.smallBoardSprite, tray);
            board._groupBooster.AnchoredPosition = new Vector2(0, Band(BoosterTop + taller, BoosterHeight).Center.Y);
            board._boosterSubmit.Object.AnchoredPosition = new Vector2(0, tray.Center.Y - board._groupBooster.AnchoredPosition.Y);
            board.spriteHeartTarget.AnchoredPosition = new Vector2(-HudTemplate.HeartPitch, top - HudTemplate.FiguresDepth);
            (board._boardFrame.LargestSide, board._trayFrame.LargestSide) = (LargestCell * pixel, LargestTile * pixel);
            board._boardFrame.Room = InWorld(card.Grown(-28), pixel);
            board._trayFrame.Room = InWorld(tray.Grown(-22).Moved(0, -2), pixel);
            board.Resettle();
        }

        protected override void OnEnable() => Layout.Invalidate();
    }

    static ButtonBooster Booster(string type, Sprite icon, Tone tone, float fontSize)
    {
        var booster = new ButtonBooster(type).With(new BoxCollider()).With(new ColliderEventTrigger());
        Kit.Slab(booster, tone, Sprites.ButtonRadius, 8,
            Kit.Cluster(14, Kit.Icon(icon, fontSize + 2, tone.Ink), Kit.Strong(type, fontSize, tone.Ink)));
        return type == ButtonBooster.Submit ? booster : booster.Named(type);
    }

    static Image Badge(Color color, float width, ISceneItem content) =>
        Kit.Pill(Color.White).Sized(width + 6, 68).Pinned(Anchor.TopRight, 14, 28).Holding(Kit.Pill(color).Stretched(3), content);
}
