using Host;

/// <summary>
/// The consent service of a computer. It cannot tell where the player is, so it asks everyone once:
/// the answer is kept in the preferences store ("UMP_CONSENT_STATUS", "UMP_PERSONALISED_ADS") and
/// the form is not asked for again until the consent is reset.
/// </summary>
public sealed class DesktopConsent : IConsentSdk
{
    public const string CONSENT_STATUS = "UMP_CONSENT_STATUS";
    public const string PERSONALISED_ADS = "UMP_PERSONALISED_ADS";

    public ConsentStatus consentStatus =>
        (ConsentStatus)Dat.readInt(CONSENT_STATUS, (int)ConsentStatus.unknown, (int)ConsentStatus.unknown, (int)ConsentStatus.obtained);

    public void requestConsentInfoUpdate(ConsentRequestParameters request, Action<string> updated)
    {
        if (consentStatus != ConsentStatus.obtained) PlayerPrefs.SetInt(CONSENT_STATUS, (int)ConsentStatus.required);
        updated(null);
    }

    public bool isConsentFormAvailable() => true;

    public void loadConsentForm(Action<IConsentForm, string> loaded) => loaded(new Form(), null);

    public void reset()
    {
        PlayerPrefs.DeleteKey(CONSENT_STATUS);
        PlayerPrefs.DeleteKey(PERSONALISED_ADS);
    }

    /// <summary>Stores the player's answer.</summary>
    public static void answer(bool personalised)
    {
        PlayerPrefs.SetInt(PERSONALISED_ADS, personalised ? 1 : 0);
        PlayerPrefs.SetInt(CONSENT_STATUS, (int)ConsentStatus.obtained);
    }

    sealed class Form : IConsentForm
    {
        public void show(Action<string> dismissed) => ConsentPanel.open(dismissed);
    }
}
