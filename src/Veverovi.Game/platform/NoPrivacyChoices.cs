namespace Veverovi.Game.Platform;

/// <summary>A build without a consent service: no consent rules apply, so the settings offer no privacy choices.</summary>
public sealed class NoPrivacyChoices : IPrivacyChoices
{
    public bool ConsentRulesApply => false;

    public void ShowPrivacyChoices()
    {
    }
}
