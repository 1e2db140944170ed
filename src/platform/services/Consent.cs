namespace Quillbex.Platform;

/// <summary><see cref="Obtained"/> says that the player has answered, not that the answer was yes.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

public enum DebugGeography { Disabled, EEA }

/// <summary>The listed devices are treated as if they were in that region.</summary>
public sealed record ConsentDebugSettings(DebugGeography Geography, IReadOnlyList<string> TestDeviceIds);

public sealed record ConsentRequest(bool IsUnderAgeOfConsent, ConsentDebugSettings DebugSettings);

public sealed record ConsentError(string Message);

public interface IConsentForm
{
    void Show(Action<ConsentError?> dismissed);
}

/// <summary>Finds out whether the player has to be asked, and asks. Every answer comes on the main thread.</summary>
public interface IConsent
{
    ConsentStatus Status { get; }

    bool IsFormAvailable { get; }

    bool IsRefused { get; }

    bool RaisesAdEventsOnMainThread { get; set; }

    void Update(ConsentRequest request, Action<ConsentError?> updated);

    /// <summary>Answers with either a form or an error.</summary>
    void LoadForm(Action<IConsentForm?, ConsentError?> loaded);

    /// <summary>Forgets the player's answer.</summary>
    void Reset();
}

/// <summary>Asks when the setting <c>consentRequired</c> says so, in any region, and remembers a no as well as a yes.</summary>
public sealed class LocalConsent : IConsent, IConsentForm
{
    const string AnswerKey = "consent_answer", Yes = "given", No = "refused";

    bool? _isRequired;
    SceneObject? _form;

    public ConsentStatus Status => _isRequired switch
    {
        null => ConsentStatus.Unknown,
        false => ConsentStatus.NotRequired,
        true => Preferences.GetString(AnswerKey) is Yes or No ? ConsentStatus.Obtained : ConsentStatus.Required,
    };

    public bool IsFormAvailable => _isRequired == true;
    public bool IsRefused => Preferences.GetString(AnswerKey) == No;
    public bool RaisesAdEventsOnMainThread { get; set; }

    public void Update(ConsentRequest request, Action<ConsentError?> updated) => Background.Post(() =>
    {
        _isRequired = Settings.Flag("consentRequired");
        updated(null);
    });

    public void LoadForm(Action<IConsentForm?, ConsentError?> loaded) => Background.Post(() =>
    {
        if (IsFormAvailable)
            loaded(this, null);
        else
            loaded(null, new ConsentError("No consent form is available."));
    });

    public void Reset() => Preferences.Delete(AnswerKey);

    void IConsentForm.Show(Action<ConsentError?> dismissed)
    {
        if (_form.IsAlive())
        {
            dismissed(new ConsentError("The consent form is already showing."));
            return;
        }
        _form = Sdk.Views.ConsentForm(isGiven =>
        {
            Preferences.SetString(AnswerKey, isGiven ? Yes : No);
            _form!.DestroyNow();
            dismissed(null);
        }).Under(Scenes.Overlay);
    }
}
