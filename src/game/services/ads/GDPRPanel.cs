/*
 * Puts a yes-or-no consent question to the player and passes the answer to AdsManager.
 * GDPRPanelTemplate must fill the internal fields before OnCreate runs, since OnCreate reads them
 * to decide which links show and whether the window opens. Either answer ends in
 * SetGDPRStateButton, which closes the window.
 */
namespace Quillbex.Services;

/// <summary>Asks, once, for the consent that the ads wait for.</summary>
public sealed class GDPRPanel : Component
{
    internal SceneObject panelObject = null!;
    internal Button _btnPrivacy = null!, _btnTerms = null!;

    public static GDPRPanel? instance { get; private set; }

    public bool IsPanelOpened => panelObject.IsActiveInScene;

    static string PrivacyLink => AdsManager.Settings?.PrivacyLink ?? "";
    static string TermsOfUseLink => AdsManager.Settings?.TermsOfUseLink ?? "";

    public void OpenWindow() => panelObject.IsActive = true;

    public void CloseWindow() => panelObject.IsActive = false;

    public void OpenPrivacyLinkButton() => Device.OpenAddress(PrivacyLink);

    public void OpenTermsOfUseLinkButton() => Device.OpenAddress(TermsOfUseLink);

    public void SetGDPRStateButton(bool state)
    {
        AdsManager.SetGDPR(state);
        CloseWindow();
    }

    protected override void OnCreate()
    {
        instance = this;
        Object.KeepAcrossScenes();
        _btnPrivacy.Object.IsActive = PrivacyLink != "";
        _btnTerms.Object.IsActive = TermsOfUseLink != "";
        // The row that holds both links goes only when both are empty; with one address set, it
        // stays with that button alone.
        _btnTerms.Object.Parent!.IsActive = PrivacyLink != "" || TermsOfUseLink != "";
        panelObject.IsActive = AdsManager.IsWaitingForConsent;
    }
}
