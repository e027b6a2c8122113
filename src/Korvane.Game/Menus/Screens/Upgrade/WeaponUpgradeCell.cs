/*
 * Shows the tank's owned weapons as a row of cells and reports which one is pressed. Initialize
 * stores the settings, builds the cells and makes the first one current without highlighting it;
 * OnShow then connects their buttons. A press travels from the cell's button through its event to
 * the controller, which moves the highlight and raises its own event with the weapon's id and
 * place. RefreshContent rewrites the levels and adds cells for newly owned weapons, and OnHidden
 * destroys the row and drops the settings.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>What the row of weapons reads.</summary>
public sealed class WeaponsPanelSettings
{
    public required Func<string, int> GetWeaponLevel { get; init; }
    public required Func<string, WeaponConfig> GetWeaponConfig { get; init; }
    public required Func<IReadOnlyList<TankWeaponInfo>> GetAllUnlockedWeaponsInfo { get; init; }
}

/// <summary>The tank's owned weapons as cells, at most five, one of them current; a press opens its tab.</summary>
public sealed class WeaponsPanelController : Component, IUiShowable, IUiHiddenable
{
    public const int DefaultWeaponCount = 5;

    /// <summary>
    /// In row order: the cell at position i shows place i + 1, and RefreshContent relies on that
    /// when it continues the row.
    /// </summary>
    private readonly List<WeaponUpgradeCell> createdCells = [];
    private WeaponsPanelSettings? weaponsPanelSettings;

    /// <summary>The weapon's id and its place in the row, from 1.</summary>
    public event Action<string, int>? OnWeaponCellClicked;

    public required Template<WeaponUpgradeCell> UpgradeCellTemplate { get; init; }
    public required SceneObject CellsRoot { get; init; }

    public IReadOnlyList<WeaponUpgradeCell> CreatedCells => createdCells;

    public WeaponUpgradeCell? CurrentSelectedWeaponCell { get; private set; }

    public bool IsCurrentCellSelected
    {
        set => CurrentSelectedWeaponCell?.IsSelected = value;
    }

    /// <summary>
    /// Throws while no cell is current, which is so before Initialize, after DestroyCells and for a
    /// tank without owned weapons.
    /// </summary>
    public string CurrentWeaponCellId =>
        CurrentSelectedWeaponCell?.WeaponId ?? throw new UpgradeScreenException("Weapon was not set");

    public int CurrentWeaponIndex =>
        CurrentSelectedWeaponCell?.WeaponIndex ?? throw new UpgradeScreenException("Weapon was not set");

    private WeaponsPanelSettings Settings => weaponsPanelSettings.Required();

    /// <summary>
    /// The settings must be stored before the cells are made, because CreateCells reads levels and
    /// icons through them. Clearing the list only forgets cells; DestroyCells is what releases
    /// them, so it belongs before a second call.
    /// </summary>
    public void Initialize(WeaponsPanelSettings settings)
    {
        weaponsPanelSettings = settings;
        createdCells.Clear();
        CreateCells(settings.GetAllUnlockedWeaponsInfo(), CellsRoot);
        CurrentSelectedWeaponCell = createdCells.FirstOrDefault();
        IsCurrentCellSelected = false;
    }

    public void CreateCells(IReadOnlyList<TankWeaponInfo> weapons, SceneObject root) => CreateCells(weapons, root, 0);

    private void CreateCells(IReadOnlyList<TankWeaponInfo> weapons, SceneObject root, int from)
    {
        // Caps the row: seven weapons give five cells, three give three. A start at or beyond the
        // count creates nothing.
        var count = Math.Clamp(weapons.Count, 0, DefaultWeaponCount);
        for (var i = from; i < count; i++)
        {
            var id = weapons[i].Id;
            var cell = ObjectCreator.CreateObject(UpgradeCellTemplate, root);
            cell.Name = $"Weapon{i + 1}";
            cell.Initialize(id, i + 1, Settings.GetWeaponLevel(id));
            cell.LoadContent(Settings.GetWeaponConfig(id).GuiAssetsLink);
            // This connects the cell to the row; the cell hears its button only after its own
            // OnShow, so a new cell needs both.
            cell.OnCellClicked += HandleCellClicked;
            createdCells.Add(cell);
        }
    }

    public void OnShow()
    {
        foreach (var cell in createdCells)
            cell.OnShow();
    }

    public void OnHidden() => DestroyCells();

    /// <summary>
    /// A cell's button and icon are released before its object is destroyed, and the list is
    /// cleared only after the walk over it.
    /// </summary>
    public void DestroyCells()
    {
        foreach (var cell in createdCells)
        {
            cell.OnHidden();
            cell.UnloadContent();
            cell.OnCellClicked -= HandleCellClicked;
            ObjectCreator.DestroyObject(cell.SceneObject);
        }
        createdCells.Clear();
        IsCurrentCellSelected = false;
        CurrentSelectedWeaponCell = null;
        weaponsPanelSettings = null;
    }

    /// <summary>
    /// Every cell's level; a weapon that the tank's new level brought in gets its cell at the end of the row, so the
    /// row never lags behind the total power that already counts it.
    /// </summary>
    public void RefreshContent()
    {
        foreach (var cell in createdCells)
            cell.RefreshContent(Settings.GetWeaponLevel(cell.WeaponId));
        // Entries beyond the known cells are taken as the new ones, so the list must keep the
        // earlier weapons in their places. With three cells and four weapons, the entry at
        // position 3 becomes the cell of place 4.
        var weapons = Settings.GetAllUnlockedWeaponsInfo();
        // Taken before CreateCells, which lengthens the list; the loop below needs the old length
        // to find the new cells.
        var known = createdCells.Count;
        if (weapons.Count <= known || known >= DefaultWeaponCount)
            return;
        CreateCells(weapons, CellsRoot, known);
        // Only the new cells are shown. Calling OnShow again on an old one would subscribe its
        // button twice, and one press would be reported twice.
        for (var i = known; i < createdCells.Count; i++)
            createdCells[i].OnShow();
    }

    /// <summary>
    /// Lights the chosen cell but does not darken the former one; the caller does that first, as
    /// HandleCellClicked shows. An empty row or an id that is not in it throws.
    /// </summary>
    public void SetCurrentCell(string weaponId)
    {
        if (createdCells.Count == 0)
            throw new UpgradeScreenException("There is no cells to select");
        CurrentSelectedWeaponCell =
            createdCells.FirstOrDefault(cell => cell.WeaponId == weaponId)
            ?? throw new UpgradeScreenException("Selected cell is null");
        CurrentSelectedWeaponCell.IsSelected = true;
    }

    private void HandleCellClicked(string weaponId, int weaponIndex)
    {
        // Has to come before SetCurrentCell, since it acts on whichever cell is current at that
        // moment. The other way round the old cell would stay lit.
        IsCurrentCellSelected = false;
        SetCurrentCell(weaponId);
        OnWeaponCellClicked?.Invoke(weaponId, weaponIndex);
    }
}

/// <summary>One of the tank's weapons, with its level, in the row under the tank.</summary>
public sealed class WeaponUpgradeCell : Component
{
    /// <summary>
    /// Used as the name of a boolean animator parameter, set and read below, so the animator must
    /// define it as one.
    /// </summary>
    public const string SelectedTriggerId = "selected";

    private IAssetLink? iconAssetLink;
    private Sprite? loadedSprite;

    public event Action<string, int>? OnCellClicked;

    public required Image WeaponIcon { get; init; }
    public required Button CellButton { get; init; }
    public required Label LevelText { get; init; }
    public required Animator Animator { get; init; }

    public string WeaponId { get; private set; } = "";

    /// <summary>From 1, in the tank's order.</summary>
    public int WeaponIndex { get; private set; }

    /// <summary>
    /// The animator's parameter is the only record of the selection; there is no field to keep in
    /// step with it.
    /// </summary>
    public bool IsSelected
    {
        get => Animator.GetBool(SelectedTriggerId);
        set => Animator.SetBool(SelectedTriggerId, value);
    }

    public void Initialize(string weaponId, int weaponIndex, int weaponLevel)
    {
        (WeaponId, WeaponIndex) = (weaponId, weaponIndex);
        RefreshContent(weaponLevel);
    }

    public void RefreshContent(int weaponLevel) => LevelText.Text = $"{weaponLevel}";

    /// <summary>
    /// Attached here and not in Initialize, so a cell that is built but not yet shown does not
    /// answer presses. Each call needs one OnHidden.
    /// </summary>
    public void OnShow() => CellButton.Clicked += RaiseClicked;

    public void OnHidden() => CellButton.Clicked -= RaiseClicked;

    /// <summary>
    /// Takes over the link, which UnloadContent later disposes. A null link throws, and so does a
    /// second load without an unload between.
    /// </summary>
    public void LoadContent(IAssetLink? iconLink)
    {
        iconAssetLink = iconLink ?? throw new UpgradeScreenException("Given icon link is null");
        if (loadedSprite is not null)
            throw new UpgradeScreenException("Weapon icon has already loaded");
        loadedSprite = iconLink.GetAsset<WeaponGuiAssets>().Icon;
        WeaponIcon.Sprite = loadedSprite;
    }

    /// <summary>
    /// Clearing both fields permits the next load and makes a repeated call harmless, as there is
    /// no link left to dispose.
    /// </summary>
    public void UnloadContent()
    {
        iconAssetLink?.Dispose();
        (iconAssetLink, loadedSprite) = (null, null);
    }

    private void RaiseClicked() => OnCellClicked?.Invoke(WeaponId, WeaponIndex);
}
