using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Ui.Hangar;

/// <summary>The place on a screen where the player's tank stands, large and idling.</summary>
public sealed class HangarTankLoader : Component
{
    private IAssetLink? skinLink;

    public required Template<HangarTankController> HangarTankControllerTemplate { get; init; }

    /// <summary>Whether a tap makes the tank fire.</summary>
    public bool IsShootEnabled { get; init; } = true;

    public HangarTankController? CreatedHangarTank { get; private set; }

    /// <summary>Shows another skin, at once. The loader takes the link over, and disposes it when it is done with it.</summary>
    public IAssetLink? CurrentTankUiSkinLink
    {
        get => skinLink;
        set
        {
            if (value is null)
                throw new MainScreenException("Skin asset reference should not be null");
            if (value == skinLink)
                return;
            Deinitialize();
            skinLink = value;
            var skin = value.GetAsset<Template>();
            CreatedHangarTank = ObjectCreator.CreateObject(HangarTankControllerTemplate, SceneObject);
            CreatedHangarTank.Initialize(skin, IsShootEnabled);
        }
    }

    public void Initialize(IAssetLink currentSkinLink) => CurrentTankUiSkinLink = currentSkinLink;

    public void Deinitialize()
    {
        skinLink?.Dispose();
        if (CreatedHangarTank is { } tank)
        {
            tank.Deinitialize();
            ObjectCreator.DestroyObject(tank.SceneObject);
        }
        (skinLink, CreatedHangarTank) = (null, null);
    }
}
