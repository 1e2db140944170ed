/*
 * Builds the consent dialog, a shade with a card on it, and reports the choice through the
 * callback: true for the main button, false for the plain one. The buttons do nothing else here,
 * so closing the form is up to the callback.
 */
using Quillbex.Art;

namespace Quillbex.Services;

/// <summary>Asks whether the game may keep its analytics.</summary>
internal static class ConsentFormTemplate
{
    public static SceneObject Build(Action<bool> answer) => Kit.Canvas(
        Kit.Shade(),
        Kit.ColumnCard(Kit.DialogWidth,
            Kit.Crest(Icons.Shield),
            Kit.Title("Your privacy"),
            Kit.Body($"May {App.Name} keep notes on how it is played, such as games won? They never leave this computer."),
            Kit.Body("The game is the same either way.", color: Palette.Ink),
            Kit.MainButton("Allow").Doing(() => answer(true)),
            Kit.PlainButton("No, thanks").Doing(() => answer(false)))).Named("consent_form");
}
