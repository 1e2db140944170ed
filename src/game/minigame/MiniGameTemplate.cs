using Quillbex.Art;
using Quillbex.Gameplay;
using Quillbex.Services;
using Quillbex.UI;
using static Quillbex.MiniGame.Constants;

namespace Quillbex.MiniGame;

/// <summary>The block game's scene. The field lies at the world's origin, and the camera is placed to frame it.</summary>
internal static class MiniGameTemplate
{
    public const string ScenePath = "_Scenes/MiniGame";

    const float PitchInPixels = 104, CardSide = 1000, CardY = -40, StoreButtonY = -815;

    /// <summary>One pixel of the screen, in world units.</summary>
    const float Pixel = DISTANCE_BLOCK / PitchInPixels;

    const float BlockSide = 96 * Pixel;
    const int BackdropOrder = -3, HollowOrder = -2, RingOrder = -1, GlowOrder = 1, DigitOrder = 2, TopOrder = 3;

    // The hand points at a block's corner, so as not to hide its digit.
    static readonly Vector2 BesideFingertip = new(0.06f, 0.98f);

    static readonly SpriteRef Digits = new([.. Enumerable.Range(0, 10).Select(Digit)]);

    static readonly Sprite Glow = new("glow", TileArt.Side, TileArt.Side, pen =>
    {
        pen.Shadow(pen.Bounds.Grown(6), TileArt.Radius + 6, 7, Palette.BrightGold);
        pen.Box(pen.Bounds, TileArt.Radius, Fill.Down(Color.White, Tone.Right.Top));
        pen.Rim(pen.Bounds.Grown(3), TileArt.Radius + 3, 8, Tone.Main.Top);
    })
    { Bleed = 30 };

    public static IEnumerable<ISceneItem> Build()
    {
        var game = new PlayableGame { _templatePlayableBlock = new("block", Block), _templateScore = new("score", Score) };
        var middle = PlayableGame.ConvertGridPosToLocalPos(MAX_COL / 2, MAX_ROW / 2);
        return
        [
            // A pixel of the world is one of the screen, whatever height the screen takes.
            new Camera().At(middle.X, middle.Y - CardY * Pixel)
                .With(new Arranged(static camera => camera.Get<Camera>()!.OrthographicSize = Screen.Height / 2 * Pixel)),
            Messages(),
            Kit.Canvas("Backdrop", BackdropOrder, Kit.Card(CardSide, CardSide).At(0, CardY)),
            game.Holding(
                Hollows().With(new SortingGroup { Order = HollowOrder }),
                game._rootView = Kit.Group("Field"),
                game._tutorialHand = Kit.Hand(200 * Pixel).Pivoted(BesideFingertip).With(new SortingGroup { Order = TopOrder })
                    .Hidden()),
            Interface(game),
        ];
    }

    // This scene opens in place of the splash and starts none of its services, which would send analytics and load ads. The
    // store button may have a notice to show, and floating messages run on the framework's tweens. The notice stands over the
    // button that gave it, where it hides neither the field nor the instructions.
    static SceneObject Messages()
    {
        var host = Kit.Group("Messages");
        new TweenInitModule().CreateOn(host);
        new FloatingMessageInitModule { messageY = StoreButtonY }.CreateOn(host);
        return host;
    }

    // Laid as the view itself would lay them, since the game never asks it to.
    static BorderView Hollows()
    {
        var hollow = new Template("hollow", () => Kit.Picture(TileArt.GivenCell).Sized(BlockSide));
        var view = new BorderView(hollow, DISTANCE_BLOCK);
        for (var row = 0; row < MAX_ROW; row++)
        {
            for (var column = 0; column < MAX_COL; column++)
                hollow.Instantiate(view).LocalPosition = PlayableGame.ConvertGridPosToLocalPos(column, row);
        }
        return view;
    }

    static SceneObject Interface(PlayableGame game) => Kit.Canvas(
        Kit.Cluster(28, Kit.Picture(Kit.Emblem).Sized(150), Kit.Strong("Number Pairs", 88)).At(0, 800),
        Kit.Picture(Sprites.Tray).Sized(420, 150).At(0, 590).Holding(Kit.Cluster(20,
            Kit.Picture(Celebration.Star).Sized(84),
            game._txtTotalScore = Kit.Strong("0", 88)).At(0, -4)),
        Kit.Body("Tap two equal numbers that touch,\neven at a corner. Find five pairs!").At(0, -640),
        game._btnOpenStore = Kit.MainButton($"Get {App.Name}", Icons.Play).At(0, StoreButtonY));

    static SceneObject Block()
    {
        var block = new PlayableBlock { _numberRef = Digits };
        return block.Object.Sized(DISTANCE_BLOCK).With(new BoxCollider()).With(new ColliderEventTrigger()).Holding(
            block._selectionRing = Kit.Picture(TileArt.Halo).Sized(BlockSide * 1.05f).With(new SortingGroup { Order = RingOrder }),
            block._spriteBlock = new Image().Sized(BlockSide),
            block._highlightSpr = Kit.Picture(Glow).Sized(BlockSide).With(new SortingGroup { Order = GlowOrder }).Hidden(),
            block._spriteNumber = new Image { Color = Palette.Ink }.Sized(BlockSide).With(new SortingGroup { Order = DigitOrder }));
    }

    static SceneObject Score() => Kit.Group("score",
            Kit.Pill(Color.White).Sized(236, 136).Scaled(Pixel)
                .Holding(Kit.Pill(Palette.Green).Stretched(8), Kit.Strong("", 84, Color.White)))
        .With(new OpacityGroup()).With(new SortingGroup { Order = TopOrder });

    static Sprite Digit(int digit) => new($"{digit}", TileArt.Side, TileArt.Side, pen => pen.Text(
        $"{digit}", pen.Center.X, pen.Center.Y - TileArt.Lip / 2, Fonts.Black, TileArt.Side * TileArt.ShareOf($"{digit}"),
        Color.White));
}
