namespace Veverovi.Game.UI.Icons;

/// <summary>Every icon the game draws. Element icons are reached through <see cref="IconLibrary.IconFor"/>.</summary>
public enum IconId
{
    // Makeover procedures.
    HairTuft,
    MedicineDrop,
    Braces,
    Glasses,
    Scissors,
    Soap,
    Tooth,
    Eye,
    DyeBottle,
    Razor,
    Floss,
    Tweezers,
    Comb,
    Lipstick,
    Toothbrush,
    ColourLens,
    Vest,
    Shirt,
    Tie,
    Coat,
    Brush,
    Sunglasses,
    HairCurl,

    // Currencies.
    Cell,
    Diamond,
    Cash,

    // Side buttons of the gameplay screen.
    Settings,
    Store,
    TimeTravel,
    SpeedBoost,
    SpinWheel,
    Gift,
    Video,
    NoAds,
    Prestige,
    LandscapeView,
    Camera,
    Calendar,

    // Marks and decorations.
    Lock,
    Tick,
    Plus,
    Close,
    SparkPlug,
    Research,
    Megaphone,
    LiveDot,
    Person,
    WheelPointer,

    // The tutorial's pointing hands.
    HandPointingUp,
    HandPointingDown,
}
