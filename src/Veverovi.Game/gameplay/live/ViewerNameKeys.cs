using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>The language table's keys of one gender's invented first and last names, made once.</summary>
internal sealed class ViewerNameKeys(string gender)
{
    public string[] First { get; } = LiveCommentFeed.Numbered($"{gender}CharacterFirstName_", (int)Constants.LC_TOTAL_CHARACTER_NAME_COUNT);

    public string[] Last { get; } = LiveCommentFeed.Numbered($"{gender}CharacterLastName_", (int)Constants.LC_TOTAL_CHARACTER_NAME_COUNT);
}
