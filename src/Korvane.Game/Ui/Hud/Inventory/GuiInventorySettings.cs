using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>The tank that a weapon bar is bound to for one action.</summary>
public interface IGuiInventorySettings
{
    BaseWeaponsInventory WeaponsInventory { get; }
    ILocalizationService LocalizationService { get; }
    IReadOnlyTankEvents ReadOnlyTankEvents { get; }
    IDataCollectorService DataCollectorService { get; }
}

/// <inheritdoc cref="IGuiInventorySettings"/>
public sealed class GuiInventorySettings : IGuiInventorySettings
{
    public required BaseWeaponsInventory WeaponsInventory { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
    public required IReadOnlyTankEvents ReadOnlyTankEvents { get; set; }
    public required IDataCollectorService DataCollectorService { get; set; }
}

/// <summary>A weapon bar is missing, or does not fit the inventory that it was bound to.</summary>
public sealed class GuiInventoryException(string message) : Exception(message);
