/*
 * Holds the look for one rarity; ResultTankInfoPanel switches its elements off, then activates the
 * one whose TankRarity matches and fills it through SetInfo.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Ui.Widgets;

/// <summary>A tank's type and name, in the colours of one rarity.</summary>
public sealed class TankInfoElement : Component
{
    public required TankRarity TankRarity { get; init; }
    public required Image TypedIcon { get; init; }
    public required Label TankName { get; init; }

    public bool IsActive
    {
        get => SceneObject.IsActive;
        set => SceneObject.IsActive = value;
    }

    public void SetInfo(Sprite icon, string tankName) => (TypedIcon.Sprite, TankName.Text) = (icon, tankName);
}
