namespace Veverovi.Game.Platform;

/// <summary>The one door to the consent choices; the composition root or a test chooses the service behind it.</summary>
public static class PrivacyChoices
{
    public static IPrivacyChoices Service { get; private set; } = new NoPrivacyChoices();

    public static void Use(IPrivacyChoices service) => Service = service ?? throw new ArgumentNullException(nameof(service));
}
