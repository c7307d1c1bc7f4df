namespace Veverovi.Game.Platform;

/// <summary>The consent service as the settings screen sees it: whether consent rules apply here, and its dialog of choices.</summary>
public interface IPrivacyChoices
{
    /// <summary>True when the player lives where consent rules apply; only then do the settings offer the choices.</summary>
    bool ConsentRulesApply { get; }

    /// <summary>Shows the consent choices, over the game, so the player can change what they agreed to.</summary>
    void ShowPrivacyChoices();
}
