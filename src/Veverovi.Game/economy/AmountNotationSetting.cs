using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Economy;

/// <summary>
/// The player's choice of notation: read from the save at every start, applied to the currency formatter and kept
/// on disk at once when changed. Screens that show amounts listen to <see cref="Changed"/> and write them again.
/// </summary>
public static class AmountNotationSetting
{
    /// <summary>Raised after the notation changed; amounts already on screen should be written again.</summary>
    public static event Action? Changed;

    /// <summary>Applies the stored notation; a value no notation has is logged and the named words stay.</summary>
    public static void Load()
    {
        var stored = DataManager.GetString(DataKeys.AmountNotation, nameof(AmountNotation.Named));
        if (!Enum.TryParse<AmountNotation>(stored, out var notation) || !Enum.IsDefined(notation) || int.TryParse(stored, out _))
        {
            Log.Warning($"The save {DataManager.Store.Location} holds the unknown notation \"{stored}\" under {DataKeys.AmountNotation}; the named words are used");
            notation = AmountNotation.Named;
        }

        CurrancyConvertor.Notation = notation;
    }

    /// <summary>Applies and saves the player's choice, then tells the screens.</summary>
    public static void Choose(AmountNotation notation)
    {
        CurrancyConvertor.Notation = notation;
        DataManager.SetString(DataKeys.AmountNotation, notation.ToString());
        DataManager.Save();
        Changed?.Invoke();
    }
}
