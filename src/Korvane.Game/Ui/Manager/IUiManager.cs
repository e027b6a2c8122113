using Korvane.Engine.Rendering;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Manager;

/// <summary>Opens and closes screens and popups by their aliases in <see cref="UiItemType"/>.</summary>
public interface IUiManager
{
    Camera UiCamera { get; }

    /// <summary>Opens an item above all the others. It is initialized, and its show has started, when this returns.</summary>
    /// <exception cref="UiException">The alias is open or still hiding, or has no template of that type.</exception>
    TUiItem Show<TUiItem, TSettings>(string alias, TSettings itemSettings)
        where TUiItem : UiItem<TSettings>
        where TSettings : class, IUiItemSettings;

    /// <summary>The same opening as a task, which has ended when this returns. It cannot be cancelled.</summary>
    Task<TUiItem> ShowAsync<TUiItem, TSettings>(
        string alias,
        CancellationToken cancellationToken,
        TSettings itemSettings
    )
        where TUiItem : UiItem<TSettings>
        where TSettings : class, IUiItemSettings;

    /// <summary>Calls back when the hide starts and when the item is gone; both at once if the alias is not open.</summary>
    void Hide(string alias, Action? hideCallback = null, Action? hiddenCallback = null);

    /// <summary>Hides the item that was opened last.</summary>
    void HideLast(Action? hideCallback = null, Action? hiddenCallback = null);
}
