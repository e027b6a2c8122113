/*
 * Builds the cells of the tank list and takes them down again. Initialize sorts the tanks, loads
 * the pictures and then creates the owned and the locked cells under separate roots, choosing each
 * cell's template by rarity. The asset loader and the settings live from Initialize to OnHidden,
 * which releases the pictures and returns the cells to the pool.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Selection;

/// <summary>The cell of a tank rarity.</summary>
public sealed record CellTemplateByTankRarity(TankRarity TankRarity, Template<TankSelectionCell>? CellTemplate);

/// <summary>The cells of the owned tanks, sorted by power, and of the others, sorted by rarity.</summary>
public sealed class TankSelectionPanel : Component, IUiHiddenable
{
    /// <summary>
    /// In order of creation: the owned cells by falling power, then the locked ones by rising
    /// rarity.
    /// </summary>
    private readonly List<TankSelectionCell> createdCells = [];
    private TankSelectionAssetsLoader? assetsLoader;
    private TankSelectionPanelSettings? settings;

    public required SceneObject UnlockTanksCellsRoot { get; init; }
    public required SceneObject LockedTanksCellsRoot { get; init; }
    public required IReadOnlyList<CellTemplateByTankRarity> CellTemplates { get; init; }

    public IReadOnlyList<TankSelectionCell> Cells => createdCells;

    public void Initialize(TankSelectionPanelSettings panelSettings, IUiTutorialController tutorialController)
    {
        settings = panelSettings;
        // Power is worked out at once, one time per tank. The sort below runs only when
        // CreateCells walks the sequence, and looks its keys up here.
        var power = settings.GetAllUnlockedTankConfigs().ToDictionary(c => c, settings.CalculateTankTotalPower);
        // The sort is stable: powers of 120, 300 and 120 give 300 first, then the two tanks of 120
        // in their incoming order.
        var owned = settings.GetAllUnlockedTankConfigs().OrderByDescending(config => power[config]);
        var locked = settings.GetAllLockedTankConfigs().OrderBy(config => config.Rarity);
        assetsLoader = new TankSelectionAssetsLoader();
        // Must come before CreateCells, which asks the loader for pictures. Each owned or locked
        // config has to be in this full list as the same object, or the lookup throws.
        assetsLoader.Initialize(settings.GetAllTankConfigs(), settings.GetTankTypeIconsStorage());
        CreateCells(owned, UnlockTanksCellsRoot, tutorialController);
        CreateCells(locked, LockedTanksCellsRoot, tutorialController);
    }

    public void OnHidden()
    {
        assetsLoader?.Deinitialize();
        assetsLoader = null;
        foreach (var cell in createdCells)
        {
            // Takes the click handler off before the cell goes back to the pool, where it may be
            // handed out for another tank.
            cell.Deinitialize();
            ObjectCreator.DestroyObject(cell.SceneObject, PoolHolder.MainMenuPool);
        }
        createdCells.Clear();
        settings = null;
    }

    /// <summary>The cell of the first owned tank in the catalogue's order, for the tutorial's hint.</summary>
    public SceneObject GetFirstUnlockedTankCellTransform()
    {
        // Read from the settings and not from Cells, whose first entry is the strongest tank. With
        // no owned tank this is null, no cell matches and the method throws.
        var first = settings?.GetAllUnlockedTankConfigs().FirstOrDefault();
        return createdCells.FirstOrDefault(cell => cell.CurrentTankConfig == first)?.SceneObject
            ?? throw new TankSelectionException("Couldn't find first unlocked tank cell");
    }

    private void CreateCells(
        IEnumerable<TankConfig>? configs,
        SceneObject root,
        IUiTutorialController tutorialController
    )
    {
        if (configs is null)
            throw new TankSelectionException("There are no cells to create");
        var services = settings.Required().CellSettings;
        foreach (var config in configs)
        {
            // A rarity that is not listed and one listed without a template both end in the
            // exception. If a rarity is listed twice, the first entry counts.
            var template =
                CellTemplates.FirstOrDefault(entry => entry.TankRarity == config.Rarity)?.CellTemplate
                ?? throw new TankSelectionException($"Cell template for rarity {config.Rarity} not found");
            var cell = ObjectCreator.CreateObject(template, root, PoolHolder.MainMenuPool);
            cell.Name = config.Id;
            cell.Initialize(
                new TankSelectionCellSettings(
                    services,
                    config,
                    assetsLoader.Required().GetTankHangarAsset(config).HangarIcon,
                    assetsLoader.Required().GetLoadedTankTypeIcon(config.TankType),
                    tutorialController
                )
            );
            createdCells.Add(cell);
        }
    }
}
