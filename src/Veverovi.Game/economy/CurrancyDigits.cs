namespace Veverovi.Game.Economy;

/// <summary>Named powers of ten used to write amounts compactly in tables and configuration.</summary>
public enum CurrancyDigits
{
    ONE = 1,
    TEN = 2,
    HUNDRED = 3,
    THOUSAND = 4,
    MILLION = 5,
    BILLION = 6,
    TRILLION = 7,
    QUADRILLION = 8,
    QUINTILLION = 9,
    SEXTILLION = 10,
    SEPTILLION = 11,
    OCTILLION = 12,
    NONILLION = 13,
    DECILLION = 14,
    UNDECILLION = 15,
    DUODECILLION = 16,
    TREDECILLION = 17,
    QUATTUORDECILLION = 18,
    QUINDECILLION = 19,
    SEXDECILLION = 20,
    SEPTENDECILLION = 21,
    OCTODECILLION = 22,
    NOVEDECILLION = 23,
    VIGINTILLION = 24,
}
