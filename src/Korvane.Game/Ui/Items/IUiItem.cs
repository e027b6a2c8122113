namespace Korvane.Game.Ui.Items;

/// <summary>What a screen or popup is opened with: its data and its callbacks.</summary>
public interface IUiItemSettings;

/// <summary>For an item that needs no settings.</summary>
public sealed class UiItemSettings : IUiItemSettings;

/// <summary>A screen or popup, as its manager sees it.</summary>
public interface IUiBaseItem<out TType>
{
    TType Alias { get; }

    int SortingOrder { get; set; }

    bool IsInteractable { get; set; }

    SceneObject SceneObject { get; }

    /// <summary>The callbacks run when the show starts and when it has ended.</summary>
    void Show(Action? showCallback, Action? shownCallback);

    /// <summary>While the item is hiding already, this only replaces the callbacks.</summary>
    void Hide(Action? hideCallback, Action? hiddenCallback);

    void Deinitialize();

    /// <summary>Like the three that follow, it queues a callback that runs once, at the next such point.</summary>
    void AddShowCallback(Action callback);

    void AddShownCallback(Action callback);

    void AddHideCallback(Action callback);

    void AddHiddenCallback(Action callback);

    /// <summary>Only after initialization, which resets the followers to the authored ones.</summary>
    void AddFollower(IUiItemLifecycleFollower follower);

    void RemoveFollower(IUiItemLifecycleFollower follower);
}

/// <summary>An item that is known by one of the aliases in <see cref="UiItemType"/>.</summary>
public interface IUiItem : IUiBaseItem<string>;

/// <summary>The base of every screen and popup.</summary>
public abstract class UiItem<TSettings> : UiBaseItem<string, TSettings>, IUiItem
    where TSettings : class, IUiItemSettings;
