namespace Veverovi.Game.Platform;

/// <summary>The one door to the game's store page; the composition root or a test chooses the page behind it.</summary>
public static class StorePage
{
    public static IStorePage Service { get; private set; } = new NoStorePage();

    public static void Use(IStorePage service) => Service = service ?? throw new ArgumentNullException(nameof(service));
}
