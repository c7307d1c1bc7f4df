/*
 * Picks an upgrade in the container and the key its price is saved under.
 */
namespace Veverovi.Game.Economy;

public enum RepeatableUpgradeTypes
{
    UPGRADE_ID_OFFLINE_CELL_PRODUCTION = 0,
    UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME = 1,
    UPGRADE_ID_CELL_PRODUCTION_ON_TAP = 2,
}
