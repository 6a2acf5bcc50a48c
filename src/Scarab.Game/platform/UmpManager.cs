using System.Globalization;
using Host;

/// <summary>
/// Asks for the player's consent to personalised adverts where the consent service says it is
/// needed, once the scene starts, and keeps a fresh form for later. A build with no advert provider
/// (the computer's, whose only "adverts" are the reward panel's wait) has no consent service and
/// asks nothing.
/// </summary>
public class UmpManager : Component
{
    /// <summary>Consent is asked for from this year on.</summary>
    const int FIRST_YEAR = 2024;

    static readonly Global<IConsentSdk> service = new();
    /// <summary>The consent service of the build's advert provider; none (null) where no provider is configured.</summary>
    public static IConsentSdk sdk { get => service.Value; set => service.Value = value; }

    static readonly Global<Func<DateTime>> clock = new();
    /// <summary>The device's local date and time (tests set another).</summary>
    public static Func<DateTime> localNow { get => clock.Value ?? (() => DateTime.Now); set => clock.Value = value; }

    public bool test, resetConsent;
    public IConsentForm consentForm;

    public override void Start()
    {
        if (sdk == null || localNow().Year < FIRST_YEAR) return;
        var request = new ConsentRequestParameters { tagForUnderAgeOfConsent = false };
        if (test)
        {
            request.debugGeographyEea = true;
            request.testDeviceHashedIds = AdsData.testDevices;
        }
        if (resetConsent)
        {
            sdk.reset();
            return;
        }
        sdk.requestConsentInfoUpdate(request, updated);
    }

    void updated(string error)
    {
        if (error != null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "UmpManager ERROR: {0}", error));
            return;
        }
        if (sdk.isConsentFormAvailable()) loadForm();
    }

    void loadForm() => sdk.loadConsentForm(formLoaded);

    void formLoaded(IConsentForm form, string error)
    {
        if (error != null)
        {
            Debug.LogError(error);
            return;
        }
        consentForm = form;
        if (sdk.consentStatus == ConsentStatus.required) form.show(formDismissed);
    }

    void formDismissed(string error)
    {
        if (error != null) Debug.LogError(error);
        else loadForm();
    }
}
