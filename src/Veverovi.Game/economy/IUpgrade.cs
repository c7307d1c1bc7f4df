namespace Veverovi.Game.Economy;

/// <summary>Marks the authored upgrade groups: research chains and the repeatable container.</summary>
public interface IUpgrade
{
}
