using Korvane.Engine.Rendering;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Manager;

/// <summary>The service in front of the <see cref="UiItemManager"/>.</summary>
[InitQueueService(23, typeof(IUiManager))]
public sealed class UiManager : Component, IUiManager, IInitializableService
{
    public required Camera UiCamera { get; init; }

    public required UiItemManager ItemManager { get; init; }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        ItemManager.Initialize();
        onCompleteCallback();
    }

    public TUiItem Show<TUiItem, TSettings>(string alias, TSettings itemSettings)
        where TUiItem : UiItem<TSettings>
        where TSettings : class, IUiItemSettings => ItemManager.Show<TUiItem, TSettings>(alias, itemSettings);

    public Task<TUiItem> ShowAsync<TUiItem, TSettings>(
        string alias,
        CancellationToken cancellationToken,
        TSettings itemSettings
    )
        where TUiItem : UiItem<TSettings>
        where TSettings : class, IUiItemSettings
    {
        try
        {
            return Task.FromResult(Show<TUiItem, TSettings>(alias, itemSettings));
        }
        catch (Exception exception)
        {
            return Task.FromException<TUiItem>(exception);
        }
    }

    public void Hide(string alias, Action? hideCallback = null, Action? hiddenCallback = null) =>
        ItemManager.Hide(alias, hideCallback, hiddenCallback);

    public void HideLast(Action? hideCallback = null, Action? hiddenCallback = null) =>
        ItemManager.HideLast(hideCallback, hiddenCallback);
}
