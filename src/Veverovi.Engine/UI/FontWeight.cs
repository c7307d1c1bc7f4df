namespace Veverovi.Engine.UI;

/// <summary>The two cuts of the UI font: bold for numbers, titles and buttons, medium for body text.</summary>
public enum FontWeight
{
    Medium,
    Bold,
}
