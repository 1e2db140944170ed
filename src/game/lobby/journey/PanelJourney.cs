namespace Quillbex.Lobby;

/// <summary>Brings the settings back when the tutorial was started from them on the journey's page.</summary>
public sealed class PanelJourney : Component
{
    public bool IsBackFormTutorial() => Tab.WasTutorialShownLast;

    protected override void OnEnable() => Object.GetAbove<Tab>()!.ReopenSettingsAfterTutorial();
}
