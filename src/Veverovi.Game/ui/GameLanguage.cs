namespace Veverovi.Game.UI;

/// <summary>The languages the game knows. The names are the column headers of the language table and the stored choice.</summary>
public enum GameLanguage
{
    EN = 0,
    FR = 1,
    DE = 2,
    ES = 3,
    IT = 4,
    PT = 5,
    JA = 6,
    ZH = 7,
    ZHCN = 8,
    ZHTW = 9,
    RU = 10,
    KO = 11,
}
