/// <summary>What the game asks of a consent service: is consent needed here, and a form to ask for it.</summary>
public interface IConsentSdk
{
    /// <summary>Brings the consent information up to date; the callback gets an error, or null.</summary>
    void requestConsentInfoUpdate(ConsentRequestParameters request, Action<string> updated);
    bool isConsentFormAvailable();
    void loadConsentForm(Action<IConsentForm, string> loaded);
    ConsentStatus consentStatus { get; }
    void reset();
}

public interface IConsentForm
{
    /// <summary>Shows the form; the callback gets an error, or null once the player answered.</summary>
    void show(Action<string> dismissed);
}

public enum ConsentStatus { unknown = 0, notRequired = 1, required = 2, obtained = 3 }

public sealed class ConsentRequestParameters
{
    public bool tagForUnderAgeOfConsent;
    /// <summary>Test requests: act as if the device were in the European Economic Area.</summary>
    public bool debugGeographyEea;
    public IReadOnlyList<string> testDeviceHashedIds = Array.Empty<string>();
}
