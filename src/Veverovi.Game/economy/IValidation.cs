/*
 * Contract for checking, saving and loading a record; the PlayerData argument carries no state.
 */
namespace Veverovi.Game.Economy;

public interface IValidation
{
    bool IsValid(PlayerData level);

    void SaveData();

    void LoadData();
}
