/*
 * Registers the dialogs, the lobby screen, the sound set-up and the panels under the paths by
 * which they are later loaded. Register must run before a scene is built from
 * CoreManagersTemplate, which loads the panels by the path held here.
 */
using Quillbex.Gameplay;
using Quillbex.Lobby;
using Quillbex.Persistence;

namespace Quillbex.UI;

/// <summary>What the interface loads by path.</summary>
internal static class UIResources
{
    public const string Panels = "ui_assets";

    public static void Register()
    {
        DialogTemplates.Register();
        Resources.RegisterTemplate(ResolutionResolver.Instance.GetResourceFullPath(PortalScreen.ResourcePath), LobbyTemplate.Build);
        Resources.Register(SoundManager.MixerPath, SoundManager.NewMixer);
        Resources.Register(Tolva.AudioSettings.ResourcePath, () => new Tolva.AudioSettings(SoundBank.Sounds, []));
        Resources.Register(Panels, () => new UIAssets(
        [
            ClassTemplate.Of<UIGameplay>(HudTemplate.Build),
            ClassTemplate.Of<UITutorial>(TutorialTemplate.Captions),
        ]));
    }
}
