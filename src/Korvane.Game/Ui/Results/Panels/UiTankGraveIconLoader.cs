/*
 * Takes the grave's asset link from the settings, loads its assets and puts their icon on
 * GraveIcon. The link is held until OnHidden disposes it, which must happen before Initialize is
 * called again.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Results.Panels;

/// <summary>Whose grave a <see cref="UiTankGraveIconLoader"/> shows.</summary>
public sealed record UiTankGraveIconLoaderSettings(Func<IAssetLink?> GetTankGraveAssetLink);

/// <summary>Shows the grave of a destroyed tank.</summary>
public sealed class UiTankGraveIconLoader : Component, IUiHiddenable
{
    private IAssetLink? tankGraveAssetsLink;
    private Sprite? loadedSprite;

    public required Image GraveIcon { get; init; }

    public void Initialize(UiTankGraveIconLoaderSettings settings)
    {
        tankGraveAssetsLink =
            settings.GetTankGraveAssetLink() ?? throw new ResultScreenException("Assets link is null");
        // The field serves only as a mark that a grave is loaded; the image gets its sprite from
        // the same assignment below.
        if (loadedSprite is not null)
            throw new ResultScreenException("Sprite is already loaded");
        GraveIcon.Sprite = loadedSprite = tankGraveAssetsLink.GetAsset<TankGraveAssets>().TankGraveIcon;
    }

    public void OnHidden()
    {
        tankGraveAssetsLink?.Dispose();
        (tankGraveAssetsLink, loadedSprite) = (null, null);
    }
}
