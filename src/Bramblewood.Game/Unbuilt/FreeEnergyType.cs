/*
 * Names the free energy packs; None, value 0, is what MarketManager.OpenShop assumes by default.
 */
namespace Bramblewood;

public enum FreeEnergyType
{
    None,
    FreebigEnergyPack,
    FreeScratchEnergyPack,
}
