using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// The two privacy buttons of the options: after a refusal, "privacy settings" lets the player answer the
/// prompt again; after agreeing, "more information" opens the edition's privacy page.
/// </summary>
public sealed partial class OurAdsManager
{
    /// <summary>Shown after a refusal: opens the privacy prompt again.</summary>
    public GameObject? PrivacyButtonSettingsObj;

    /// <summary>Shown after agreeing (or before any answer): opens the privacy policy.</summary>
    public GameObject? PrivacyButtonMoreInfobj;

    /// <summary>
    /// The preferred height of the row that holds the privacy buttons: 850 after a refusal, else 750. The
    /// desktop's options page is not a scrolling list, so its row keeps its own size and only this value follows.
    /// </summary>
    public float PrivacyButtonLayoutElement = 750f;

    /// <summary>The privacy-settings button: the prompt once more, whose answer replaces the saved one.</summary>
    public void PrivacySettingsClicked() => Menu?.PrivacyNoticeObj?.SetActive(true);

    /// <summary>The more-information button: the privacy page, through the same checked links as the menu's.</summary>
    public void PrivacyMoreInfoClicked() => Menu?.PrivacyClicked();

    // At creation: the saved answer decides the consent flag and which button shows.
    private void ReadSavedConsent()
    {
        var saved = World.Prefs.GetInt(SaveKeys.GameAdsConsent);
        OurConsent = saved == 0;
        ShowPrivacyButtons(saved);
    }

    private void ShowPrivacyButtons(int saved)
    {
        PrivacyButtonSettingsObj?.SetActive(saved != 0);
        PrivacyButtonMoreInfobj?.SetActive(saved == 0);
        PrivacyButtonLayoutElement = saved != 0 ? 850f : 750f;
    }
}
