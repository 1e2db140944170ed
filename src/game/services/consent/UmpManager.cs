/*
 * Asks the consent service for the player's status at start-up, then loads a form if there is one
 * and shows it while consent is still required. Each step is started by the callback of the one
 * before, from OnStart through OnConsentInfoUpdated and LoadConsentForm to OnShowForm, which loads
 * the form again until the status is no longer Required. WaitForConsent reads the flags that these
 * callbacks set, and an error at any step goes to GiveUp, which ends the wait.
 */
namespace Quillbex.Services;

/// <summary>Runs the consent flow when the game starts, and tells the splash how far it has come.</summary>
public sealed class UmpManager : Component
{
    bool _isChecking, _consentInfoUpdated, _popupLoaded, _needShowPopup;
    IConsentForm? _consentForm;

    public static UmpManager I { get; private set; } = null!;

    /// <summary>
    /// True means keep waiting: before the first answer, during a check, or while a form that was
    /// needed has not led to Obtained.
    /// </summary>
    public bool WaitForConsent() => _isChecking || !_popupLoaded || (_needShowPopup && Sdk.Consent.Status != ConsentStatus.Obtained);

    /// <summary>
    /// Also true when no form is available, so it does not prove that the player saw one.
    /// </summary>
    public bool IsShowedConsent() => !Sdk.Consent.IsFormAvailable || Sdk.Consent.Status == ConsentStatus.Obtained;

    public IEnumerable<Wait> CheckAndLoadConsentFormForiOS()
    {
        // The flag is set even when the update failed, so this wait ends on an error too.
        yield return Wait.Until(() => _consentInfoUpdated);
        CheckAndLoadConsentForm();
    }

    public void ResetConsent() => Sdk.Consent.Reset();

    protected override void OnCreate()
    {
        I = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        Log.Info("UMP - debugSettings");
        // Blank entries are dropped and the rest trimmed, so "a, ,b" gives two devices, a and b.
        var testDevices = Settings.Text("consentTestDevices")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var debugSettings = new ConsentDebugSettings(DebugGeography.EEA, testDevices);
        Log.Info("UMP - request");
        var request = new ConsentRequest(IsUnderAgeOfConsent: false, debugSettings);
        // Set before the request, so that a callback that came during the call could still clear
        // it.
        _isChecking = true;
        Log.Info("UMP - ConsentInformation.Update");
        Sdk.Consent.Update(request, OnConsentInfoUpdated);
        Log.Info("UMP - Ad events go to the main thread");
        Sdk.Consent.RaisesAdEventsOnMainThread = true;
    }

    void OnConsentInfoUpdated(ConsentError? error)
    {
        _consentInfoUpdated = _popupLoaded = true;
        if (error is null)
            CheckAndLoadConsentForm();
        else
            GiveUp(error);
    }

    void CheckAndLoadConsentForm()
    {
        Log.Info($"UMP - ConsentInformation.IsConsentFormAvailable {Sdk.Consent.IsFormAvailable}");
        _popupLoaded = true;
        if (Sdk.Consent.IsFormAvailable)
            LoadConsentForm();
        else
            _isChecking = false;
    }

    void LoadConsentForm()
    {
        Log.Info("UMP - ConsentForm.Load");
        Sdk.Consent.LoadForm(OnLoadConsentForm);
    }

    void OnLoadConsentForm(IConsentForm? form, ConsentError? error)
    {
        if (error is not null)
        {
            GiveUp(error);
            return;
        }
        _isChecking = false;
        _consentForm = form!;
        Log.Info($"UMP - ConsentStatus {Sdk.Consent.Status}");
        if (Sdk.Consent.Status != ConsentStatus.Required)
            return;
        _needShowPopup = true;
        _consentForm.Show(OnShowForm);
    }

    // A form that was closed with no answer comes back.
    void OnShowForm(ConsentError? error)
    {
        if (error is null)
            LoadConsentForm();
        else
            GiveUp(error);
    }

    void GiveUp(ConsentError error)
    {
        // _popupLoaded is already true on each path to this point, so clearing these two makes
        // WaitForConsent false and an error cannot hold up the start.
        _isChecking = _needShowPopup = false;
        Log.Error($"UMP - {error.Message}");
    }
}
