/*
 * Opens items by alias, keeps the open ones in activeItems and destroys each when its hide has
 * ended. Show loads the template through its asset link, creates the object, sets its sorting
 * order, then initializes, shows and lists the item. Hide and HideLast both go through Close,
 * which starts the hide and leaves the clean-up to the callback that the item runs at the end. An
 * entry keeps its link for as long as the item lives, and Discard releases both together. Since an
 * entry stays listed while it hides, its alias cannot be opened again until then.
 */
using System.Diagnostics;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Manager;

/// <summary>Makes, stacks and destroys the items. Each opening makes a new one from its template.</summary>
public sealed class UiItemManager : Component
{
    /// <summary>In the order of opening. An item stays listed until its hide has ended.</summary>
    private readonly List<ActiveItemData> activeItems = [];

    /// <summary>
    /// The base that orders are counted from, not the first one given: with the defaults the first
    /// item gets 200.
    /// </summary>
    public int StartSortingOrder { get; init; } = 100;

    /// <summary>
    /// Must not be zero, as NextSortingOrder divides by it.
    /// </summary>
    public int SortingOrderChangeStep { get; init; } = 100;

    public required SceneObject ActiveItemsRoot { get; init; }

    public required UiItemTemplatesContainer ItemTemplates { get; init; }

    public void Initialize()
    {
        if (ItemTemplates.HasDuplicates)
            throw new UiException("Items container cannot has any duplicates.");
    }

    /// <inheritdoc cref="IUiManager.Show"/>
    public TUiItem Show<TUiItem, TSettings>(string alias, TSettings itemSettings)
        where TUiItem : UiItem<TSettings>
        where TSettings : class, IUiItemSettings
    {
        if (FindOpen(alias) is not null)
            throw new UiException($"Ui item has already showing (alias: {alias})");
        if (!ItemTemplates.TryGetAssetLink(alias, out var link))
            throw new UiException($"Ui Item template: \"{alias}\" doesn't set!");

        var template = Timed("UI - Load resource sync - {0} - {1} ms", alias, () => Load(link));
        var root = Timed("UI - Create object - {0} - {1} ms", alias, () => Create(template));
        try
        {
            var item = ItemOn<TUiItem>(root, alias);
            // Comes before Initialize, which applies this order to the item's child parts.
            item.SortingOrder = NextSortingOrder();
            item.Initialize(alias, itemSettings);
            item.Show(null, null);
            item.IsInteractable = true;
            // Comes last, so that an opening that throws leaves no entry behind.
            activeItems.Add(new ActiveItemData(item, link));
            return item;
        }
        catch
        {
            // Nobody could close an item that is not listed, and its blocker would lock the game.
            Discard(root, link);
            throw;
        }
    }

    /// <inheritdoc cref="IUiManager.Hide"/>
    public void Hide(string alias, Action? hideCallback, Action? hiddenCallback) =>
        Close(FindOpen(alias), hideCallback, hiddenCallback);

    /// <summary>
    /// The last entry may be hiding already. The callbacks then join that hide, and the item below
    /// it stays open.
    /// </summary>
    public void HideLast(Action? hideCallback, Action? hiddenCallback) =>
        Close(activeItems.LastOrDefault(), hideCallback, hiddenCallback);

    /// <summary>
    /// Work that throws is not logged; its exception goes straight to the caller.
    /// </summary>
    private static T Timed<T>(string format, string alias, Func<T> work)
    {
        var watch = Stopwatch.StartNew();
        var result = work();
        CustomDebug.LogFormat(format, alias, watch.ElapsedMilliseconds);
        return result;
    }

    private static Template Load(AssetLink link)
    {
        try
        {
            return link.GetAsset<Template>();
        }
        catch (AssetLinkException exception)
        {
            throw new UiException($"UI template not loaded (guid: {link.AssetGUID})", exception);
        }
    }

    /// <summary>
    /// A type pattern does not match null, so a missing component falls to the second case and an
    /// item of another type to the last.
    /// </summary>
    private static TUiItem ItemOn<TUiItem>(SceneObject root, string alias)
        where TUiItem : class =>
        root.Find<IUiItem>() switch
        {
            TUiItem item => item,
            null => throw new UiException(
                $"Item template \"{root.Name}\" doesn't contain \"IUiItem\" component (item alias: \"{alias}\")."
            ),
            _ => throw new UiException($"Argument types mismatching (Ui Item: \"{alias}\")."),
        };

    /// <summary>
    /// The object goes before the link to the template it was made from.
    /// </summary>
    private static void Discard(SceneObject root, AssetLink link)
    {
        ObjectCreator.DestroyObject(root);
        link.Dispose();
    }

    private SceneObject Create(Template template)
    {
        try
        {
            return ObjectCreator.CreateObject(template, ActiveItemsRoot);
        }
        catch (Exception exception)
        {
            throw new UiException($"Error while instantiating template (name: {template.Name})", exception);
        }
    }

    private ActiveItemData? FindOpen(string alias) => activeItems.FindLast(entry => entry.UiItem.Alias == alias);

    /// <summary>
    /// Gives the next multiple of the step above the highest open item. With the defaults, no items
    /// give 100 + (1 + 0) * 100 = 200; a highest order of 250 gives 100 + (1 + 150 / 100) * 100 =
    /// 300, as the division drops the remainder. The cast to int? makes Max return null for an
    /// empty list instead of throwing.
    /// </summary>
    private int NextSortingOrder()
    {
        var highest = activeItems.Max(entry => (int?)entry.UiItem.SortingOrder) ?? StartSortingOrder;
        return StartSortingOrder
            + (1 + (highest - StartSortingOrder) / SortingOrderChangeStep) * SortingOrderChangeStep;
    }

    /// <summary>
    /// An item that is hiding already is not hidden again: each later caller's callbacks join the first's, so that every
    /// caller hears of the start and of the end once.
    /// </summary>
    private void Close(ActiveItemData? entry, Action? hideCallback, Action? hiddenCallback)
    {
        if (entry is null)
        {
            hideCallback?.Invoke();
            hiddenCallback?.Invoke();
            return;
        }
        if (entry.IsHiding)
        {
            if (entry.HasHideStarted)
                hideCallback?.Invoke();
            else
                entry.HideCallbacks += hideCallback;
            entry.HiddenCallbacks += hiddenCallback;
            return;
        }

        (entry.IsHiding, entry.HideCallbacks, entry.HiddenCallbacks) = (true, hideCallback, hiddenCallback);
        entry.UiItem.IsInteractable = false;
        // An item without a hide state runs both callbacks inside this call, so the entry has to
        // be filled in beforehand. They read the callbacks from the entry when they run, which is
        // how those of later callers are included.
        entry.UiItem.Hide(
            () =>
            {
                // Set before the callbacks run: one that asks for the same hide again is then
                // answered at once, not added to a list that is already being run.
                entry.HasHideStarted = true;
                entry.HideCallbacks?.Invoke();
            },
            () =>
            {
                entry.UiItem.Deinitialize();
                // The entry is gone before the callbacks run, so that one of them can open the
                // same alias again.
                activeItems.Remove(entry);
                Discard(entry.UiItem.SceneObject, entry.Link);
                entry.HiddenCallbacks?.Invoke();
            }
        );
    }

    private sealed class ActiveItemData(IUiItem uiItem, AssetLink link)
    {
        public IUiItem UiItem { get; } = uiItem;

        public AssetLink Link { get; } = link;

        public bool IsHiding { get; set; }

        public bool HasHideStarted { get; set; }

        public Action? HideCallbacks { get; set; }

        public Action? HiddenCallbacks { get; set; }
    }
}
