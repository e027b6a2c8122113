/*
 * Manages the tabs of the panel: each AddTab call creates a header and a hidden panel, and
 * SelectTab shows one panel and marks its header. A click travels from the button through
 * Tab.OnTabClicked to Select, which turns the header into an index. Headers and panels live in two
 * lists that must keep the same order, since one index addresses both.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.Menu.Tabs;

/// <summary>The icons that a tab can carry; each names a sprite, in lower case.</summary>
public enum TabIcon
{
    Cart,
    Cross,
    Dice,
    Flask,
    Gear,
    Home,
    Image,
    Images,
    Palette,
    Wrench,
}

/// <summary>A row of tab headers and one panel per tab, of which one shows at a time.</summary>
public sealed class TabsWidget : Component
{
    private readonly List<Tab> tabs = [];
    private readonly List<TabPanel> tabsContainers = [];
    /// <summary>
    /// Stays -1 until the first tab is added.
    /// </summary>
    private int selectedTab = -1;

    public event Action<int>? OnTabChanged;

    public required Template tabTemplate { get; init; }
    public required SceneObject container { get; init; }
    public required Template tabHeaderTemplate { get; init; }
    public required SceneObject tabsContainer { get; init; }
    public required Sprite[] icons { get; init; }

    public int TabCount => tabs.Count;

    public int SelectedTab
    {
        get => selectedTab;
        set => SelectTab(value);
    }

    /// <summary>
    /// The lower-case name must match a sprite in icons: TabIcon.Gear looks for "gear".
    /// </summary>
    public int AddTab(TabIcon icon) => AddTab(icon.ToString().ToLowerInvariant());

    /// <summary>
    /// The match is case-sensitive; with no match the sprite is null and the header keeps its own
    /// icon.
    /// </summary>
    public int AddTab(string spriteName) => AddTab(Array.Find(icons, sprite => sprite.Name == spriteName));

    public int AddTab(int tabIconIndex) =>
        AddTab(tabIconIndex >= 0 && tabIconIndex < icons.Length ? icons[tabIconIndex] : null);

    public int AddTab(Sprite? tabImage)
    {
        var header = tabHeaderTemplate.InstantiateObject(tabsContainer).Get<Tab>();
        header.OnTabClicked += Select;
        header.SetIcon(tabImage);
        tabs.Add(header);
        var panel = tabTemplate.InstantiateObject(container);
        panel.IsActive = false;
        tabsContainers.Add(panel.Get<TabPanel>());
        // Each added tab brings the first one back to the front and raises OnTabChanged with 0,
        // even if the user had another tab open.
        SelectTab(0);
        return tabs.Count - 1;
    }

    /// <summary>An index outside the panels gives the first; with no panel at all, one is made.</summary>
    public SceneObject GetTabContainer(int index)
    {
        // The cast picks the sprite overload; a bare null would fit the string one too.
        if (tabsContainers.Count == 0)
            AddTab((Sprite?)null);
        if (index < 0 || index >= tabsContainers.Count)
            index = 0;
        return tabsContainers[index].Container;
    }

    public void SelectTab(int index)
    {
        if (index < 0 || index >= tabsContainers.Count)
            return;
        for (var i = 0; i < tabsContainers.Count; i++)
        {
            // Panel and header change in the same pass, so the marked header matches the visible
            // panel.
            tabsContainers[i].SceneObject.IsActive = i == index;
            tabs[i].ActiveTab = i == index;
        }
        selectedTab = index;
        // Raised after selectedTab is set, so handlers read the new index; choosing the current
        // tab again raises it too.
        OnTabChanged?.Invoke(index);
    }

    private void Select(Tab tab)
    {
        // IndexOf gives -1 for a header that is not in the list, and the click is then ignored.
        if (tabs.IndexOf(tab) is >= 0 and var index)
            SelectTab(index);
    }
}

/// <summary>A tab's header, with its icon.</summary>
public sealed class Tab : Component
{
    public event Action<Tab>? OnTabClicked;

    public required SceneObject activeState { get; init; }
    public required SceneObject inactiveState { get; init; }
    public required Image[] icons { get; init; }
    public required Engine.Ui.Button button { get; init; }

    public bool selected { get; private set; }

    public bool ActiveTab
    {
        set
        {
            selected = value;
            activeState.IsActive = value;
            inactiveState.IsActive = !value;
        }
    }

    /// <summary>Without a sprite the header keeps its own.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (sprite is null)
            return;
        // The header's images all get the sprite, so the icon is the same in the active and
        // inactive states.
        foreach (var icon in icons)
            icon.Sprite = sprite;
    }

    public void OnClick() => OnTabClicked?.Invoke(this);

    protected override void WhenCreated() => button.Clicked += OnClick;
}

/// <summary>A tab's panel, whose container receives the tab's widgets.</summary>
public sealed class TabPanel : Component
{
    public required SceneObject container { get; init; }

    public SceneObject Container => container;
}
