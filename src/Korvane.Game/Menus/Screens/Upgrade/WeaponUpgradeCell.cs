using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>One of the tank's weapons, with its level, in the row beside the tabs.</summary>
public sealed class WeaponUpgradeCell : Component
{
    public required Button Button { get; init; }
    public required Image Icon { get; init; }
    public required Label LevelLabel { get; init; }
    public required SceneObject SelectionFrame { get; init; }
    public required SceneObject UpgradeNotification { get; init; }

    public string WeaponId { get; private set; } = "";

    /// <summary>From 1, in the tank's order.</summary>
    public int WeaponIndex { get; private set; }

    public bool IsSelected
    {
        get => SelectionFrame.IsActive;
        set => SelectionFrame.IsActive = value;
    }

    public void Initialize(string weaponId, int weaponIndex, Sprite icon)
    {
        (WeaponId, WeaponIndex, Icon.Sprite) = (weaponId, weaponIndex, icon);
        IsSelected = false;
    }
}
