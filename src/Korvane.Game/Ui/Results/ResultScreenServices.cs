using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Menus.Experience;

namespace Korvane.Game.Ui.Results;

/// <summary>The services that every result screen reads.</summary>
public sealed record ResultScreenServices(
    ITanksService TanksService,
    ILocalizationService LocalizationService,
    IAssetsLoader AssetsLoader,
    IExperienceBonusService ExperienceBonusService,
    IAdvertisingManager AdvertisingManager,
    IUpdaterService UpdaterService,
    IPlayerPrefsService PlayerPrefsService
)
{
    /// <summary>Those of the running game.</summary>
    public static ResultScreenServices Registered =>
        new(
            CachedServices.Tanks,
            CachedServices.Localization,
            CachedServices.AssetsLoader,
            CachedServices.ExperienceBonusService,
            Services.GetRequiredService<IAdvertisingManager>(),
            CachedServices.Updater,
            CachedServices.PlayerPrefs
        );
}
