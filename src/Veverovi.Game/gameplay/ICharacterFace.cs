namespace Veverovi.Game.Gameplay;

/// <summary>The face of a character on the stage, which smiles once its makeover is finished.</summary>
public interface ICharacterFace
{
    void ActiveSmile();
}
