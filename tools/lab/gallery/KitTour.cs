/*
 * Lays out the building blocks of the interface on one page, so that a change to their look can be
 * seen in a single picture. No game is launched; the page is built from Kit's parts and handed to
 * the player to show.
 */
using Quillbex.Art;

namespace Quillbex.Lab;

internal static class KitTour
{
    [Tour]
    static void Pieces(Player player)
    {
        // Reflection picks up the public properties of Icons, so a new icon appears here without
        // an edit. Each must be static and hold a Sprite, or the read or the cast throws.
        var icons = typeof(Icons).GetProperties().Select(icon => Kit.Icon((Sprite)icon.GetValue(null)!, 56));
        var ticked = Kit.CheckBox("Ticked");
        // Built ahead of the page because its state is set after it is made, which the nested
        // calls below leave no room for.
        ticked.IsOn = true;
        player.Show(Kit.Column(Kit.ContentWidth, 30,
            Kit.Centered(Kit.Cluster(90, Kit.Logo(), Kit.Column(104, 30, Kit.RoundButton(Icons.Gear), Kit.RoundButton(Icons.Back)))),
            Kit.Centered(Kit.Cluster(8,
                Kit.Cell("12", 98), Kit.Cell("-", 98, isSolved: true), Kit.Cell("", 98), Kit.Picture(TileArt.SelectedCell).Sized(98),
                Kit.Tile("7", 98), Kit.Tile("/", 98), Kit.Tile("144", 98, Tone.Right), Kit.Tile("9", 98, Tone.Wrong), Kit.Tile("30", 98, Tone.Hint))),
            Kit.Row(Kit.MainButton("Continue", Icons.Play), Kit.WoodButton("New Game")),
            Kit.ColumnCard(Kit.ContentWidth,
                Kit.Title("A title"),
                Kit.CloseButton(),
                Kit.Body("Body text wraps by itself, and can be <color=#2A8238>coloured</color> or <size=130%>larger</size> in places."),
                Kit.Row(Kit.CheckBox("Plain"), ticked, Kit.Centered(Kit.Cluster(10, Kit.Switch(0), Kit.Switch(1)))),
                Kit.Field("Type here"),
                Kit.Row(Kit.PlainButton("Training", Icons.Timer), Kit.DailyButton("Play"))),
            Kit.Centered(Kit.Group("Icons", icons).With(new Grid(15, new Vector2(56), new Vector2(8))))));
        player.Picture("kit");
    }
}
