using Veverovi.Game.Platform;

namespace Veverovi.Game.Services;

/// <summary>The settings screen's way back to the consent walkthrough's choices, for players where consent rules apply.</summary>
public sealed class ConsentChoices : IPrivacyChoices
{
    public bool ConsentRulesApply => GDPRCountryManager.GDPRCountries.Contains(GDPRCountryManager.region.Trim().ToUpperInvariant());

    public void ShowPrivacyChoices() => GDPR_Manager.ShowChoices();
}
