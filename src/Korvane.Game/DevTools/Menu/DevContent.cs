/*
 * Builds and runs the developer's panel, and saves and restores the values of its widgets.
 * Instance makes the panel from a template; AddWidget then creates a view for a model, ties the
 * two together and, with saving on, fills the model from the JSON read earlier. Reading only loads
 * the file into memory: values reach a widget when it is added or when LoadData runs. The file is
 * written when the panel is hidden, when the application loses focus and on SaveData.
 */
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Framework.Serialization.JsonConverters;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.DevTools.Menu;

/// <summary>
/// The developer's panel: tabs of widgets that content code adds at run time. It is made on first use and opens to four
/// fingers (F1 on a desktop). With saving on, widget values are kept in "ua_data.json" in the game's data folder.
/// </summary>
public sealed class DevContent : Component, ILateFrameListener
{
    public const string UaDataFilename = "ua_data.json";
    public const string UaDataVersionKey = "appVersion";
    private const string TemplatePath = "DevMenu";
    private const int OpeningFingers = 4;

    /// <summary>
    /// May still refer to a menu that was destroyed with its scene, so read it through Existing,
    /// which checks that it is alive and in the current world.
    /// </summary>
    private static DevContent? instance;

    /// <summary>
    /// Runs parallel to the widgets list: the view at an index shows the model at the same index,
    /// so add to and remove from both together.
    /// </summary>
    private readonly List<WidgetView> views = [];
    private readonly List<WidgetModel> widgets = [];
    private int defaultTabIndex;
    /// <summary>
    /// Only counts up, so the id of a removed widget is not given out again. Generated ids follow
    /// the order of adding ("widget_1", "widget_2"), so saved values find their widget only if that
    /// order stays the same between runs.
    /// </summary>
    private int nextIndexForId;
    /// <summary>
    /// What the last read found, keyed by widget id; empty if there was nothing usable. Saving
    /// builds a new object and leaves this one alone.
    /// </summary>
    private JObject serializedData = [];

    public static event Action<bool>? OnActiveStateChanged;
    public static event Action<float>? OnMenuOpacityChanged;

    public required Image menuObject { get; init; }
    public required Image tabsBackground { get; init; }
    public required TabsWidget tabs { get; init; }
    public required Popup popup { get; init; }

    /// <summary>Hides the panel; the menu has no gesture to close.</summary>
    public required Engine.Ui.Button closeButton { get; init; }

    /// <summary>The one menu, made anew when the last one went with its scene.</summary>
    public static DevContent Instance
    {
        get
        {
            if (Existing is { } menu)
                return menu;
            var template =
                World.Current.Assets.Load<Template>(TemplatePath)
                ?? throw new InvalidOperationException($"The game has no template '{TemplatePath}'.");
            instance = template.InstantiateObject().Get<DevContent>();
            return instance;
        }
    }

    /// <summary>The menu, only if it exists.</summary>
    public static DevContent? Existing =>
        instance is { IsAlive: true, SceneObject: { IsAlive: true, IsDormant: false } menu }
        && menu.World == World.Current
            ? instance
            : null;

    /// <summary>Turning it on reads the saved values at once, making the menu first.</summary>
    public static bool IsSerializationEnabled
    {
        get;
        set
        {
            field = value;
            // Widgets already on the panel keep their values here; LoadData is what applies the
            // file to them.
            if (value)
                Instance.ReadUaData();
        }
    }

    private static JsonSerializer Serializer =>
        field ??= JsonSerializer.Create(new() { Converters = [new ColorConverter()] });

    public IReadOnlyList<WidgetModel> Widgets => widgets;

    public bool IsShown => menuObject.SceneObject.IsActive;

    /// <summary>
    /// A negative index means the default tab; an index past the last tab ends up in the first one,
    /// through GetTabContainer.
    /// </summary>
    public T? AddWidget<T>(T widget, int tabIndex)
        where T : WidgetModel => AddWidget(widget, tabs.GetTabContainer(tabIndex < 0 ? defaultTabIndex : tabIndex));

    public T? AddWidget<T>(T widget, SceneObject container)
        where T : WidgetModel
    {
        // The template is looked up by the runtime type, so a model passed as a base type still
        // gets the view of its own kind.
        var view = WidgetsConfigStorage
            .Instance.GetTemplate(widget.GetType())
            .InstantiateObject(container)
            .Find<WidgetView>();
        if (view is null)
            return null;
        if (string.IsNullOrEmpty(widget.id))
            widget.id = "widget_" + ++nextIndexForId;
        // The link is made before Init and Apply, so both run on a model that already knows its
        // view.
        widget.widgetInstance = view;
        view.Init(widget);
        views.Add(view);
        widgets.Add(widget);
        if (widget.ShouldBeSerialized && IsSerializationEnabled)
            Apply(widget);
        return widget;
    }

    public void SetDefaultTabIndex(int tabIndex) => defaultTabIndex = tabIndex;

    /// <summary>The screen size that the panel is laid out for; the panel scales with it against the interface's own.</summary>
    public Vector2 ReferenceResolution { get; private set; } = UiSystem.ReferenceSize;

    public void SetReferenceResolution(Vector2 resolution)
    {
        ReferenceResolution = resolution;
        // The smaller ratio wins, so the whole layout fits in both directions. A resolution twice
        // the interface's width and equal in height gives min(0.5, 1) = 0.5.
        var scale = Math.Min(UiSystem.ReferenceSize.X / resolution.X, UiSystem.ReferenceSize.Y / resolution.Y);
        menuObject.Transform.LocalScale = new Vector2(scale);
    }

    public void SetActive(bool state)
    {
        // LateFrame asks for the panel on each frame that four fingers are down; this check keeps
        // the event from being raised again each time.
        if (menuObject.SceneObject.IsActive == state)
            return;
        menuObject.SceneObject.IsActive = state;
        OnActiveStateChanged?.Invoke(state);
        // Saved after the event, so values that its handlers change are in the file as well.
        if (!state && IsSerializationEnabled)
            SaveUaData();
    }

    /// <summary>
    /// Without a saved value the panel starts fully see-through; a value saved before a restart comes back as it was.
    /// </summary>
    public void AddTransparencySlider(int tabIndex)
    {
        const string id = "transparency_slider";
        var isSaved = IsSerializationEnabled && serializedData[id] is not null;
        var slider = new SliderModel
        {
            id = id,
            Label = Labels.TransparencySlider,
            Min = 0,
            Max = 1,
            Value = 1,
            onChange = SetOpacity,
        };
        AddWidget(slider, tabIndex);
        // With a saved value, AddWidget has already applied it. If it is 0.4 and either image
        // still has another alpha, SetOpacity brings both to 0.4; if both match, the opacity event
        // is not raised again.
        if (!isSaved)
            slider.Value = 0;
        else if (menuObject.Alpha != slider.Value || tabsBackground.Alpha != slider.Value)
            SetOpacity(slider.Value);
    }

    public void AddSaveLoadButtons(int tabIndex) =>
        AddWidget(
            new DoubleButtonModel
            {
                id = "save_button",
                MainButton = Labels.SaveButton,
                SecondaryButton = Labels.LoadButton,
                onMainButtonClick = SaveData,
                onSecondaryButtonClick = LoadData,
            },
            tabIndex
        );

    public void AddBuildInfoWidget(int tabIndex) => AddWidget(new BuildInfoModel(), tabIndex);

    public void SaveData() => SaveUaData();

    public void LoadData()
    {
        // Reads the file again, so widgets with a saved entry lose changes made since the last
        // save; those without one keep their values.
        ReadUaData();
        // Loops over a copy, because applying values may run callbacks that add or remove widgets.
        foreach (var widget in widgets.ToArray())
        {
            if (widget.ShouldBeSerialized)
                Apply(widget);
        }
    }

    public void RemoveWidgets(params string[] widgetIds)
    {
        foreach (var id in widgetIds)
        {
            // Finds the first widget with this id; unknown ids are skipped. The one index then
            // serves both lists.
            var index = widgets.FindIndex(widget => widget.id == id);
            if (index < 0)
                continue;
            views[index].SceneObject.Destroy();
            views.RemoveAt(index);
            widgets.RemoveAt(index);
        }
    }

    void ILateFrameListener.LateFrame(float deltaTime)
    {
        // The count must be exactly four; a fifth finger does not open the panel.
        if (World.Input.TouchCount == OpeningFingers)
            SetActive(true);
    }

    protected override void WhenCreated()
    {
        closeButton.Clicked += () => SetActive(false);
        World.Lifecycle.FocusChanged += SaveOnFocusLoss;
    }

    /// <summary>
    /// Undoes the subscription from WhenCreated; without it the lifecycle would go on calling a
    /// destroyed menu.
    /// </summary>
    protected override void WhenDestroyed() => World.Lifecycle.FocusChanged -= SaveOnFocusLoss;

    /// <summary>
    /// Null if the platform has no data folder; reading then yields no values and saving does
    /// nothing.
    /// </summary>
    private static string? UaDataPath =>
        World.Current.Platform.DataFolder is { } folder ? Path.Combine(folder, UaDataFilename) : null;

    private void SaveOnFocusLoss(bool hasFocus)
    {
        if (!hasFocus && IsSerializationEnabled)
            SaveUaData();
    }

    private void SetOpacity(float opacity)
    {
        menuObject.Alpha = opacity;
        tabsBackground.Alpha = opacity;
        OnMenuOpacityChanged?.Invoke(opacity);
    }

    private void ReadUaData()
    {
        // Emptied first, so a missing, empty or malformed file does not leave the values of an
        // earlier read in place.
        serializedData = [];
        if (UaDataPath is not { } path || !File.Exists(path) || File.ReadAllText(path) is not { Length: > 0 } text)
            return;
        try
        {
            serializedData = JObject.Parse(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"UA data is malformed\n{exception.Message}");
            return;
        }
        // Values saved by another application version are dropped: a file marked "1.2" is ignored
        // by "1.3". A file without the version key is accepted.
        if (
            serializedData.TryGetValue(UaDataVersionKey, out var version)
            && version.ToString() != World.Platform.ApplicationVersion
        )
            serializedData = [];
    }

    private void Apply(WidgetModel widget)
    {
        if (widget.id is not { } id || serializedData[id] is not { } entry)
            return;
        try
        {
            // Colour schemes restore themselves from one part of their entry; other models are
            // filled in place, so members that the JSON lacks keep their values.
            if (widget is ColorSchemeModel schemes)
                schemes.PopulateData(entry["ColorSchemes"]);
            else
                Serializer.Populate(entry.CreateReader(), widget);
            widget.OnDataPopulated();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A bad entry costs only its own widget: the loop in LoadData goes on with the next
            // one.
            Log.Warning($"Saved values of the widget {id} could not be applied: {exception}");
        }
    }

    private void SaveUaData()
    {
        if (UaDataPath is not { } path)
            return;
        // The version sits beside the widget ids in the same object, so no widget may use
        // "appVersion" as its id.
        var data = new JObject { [UaDataVersionKey] = World.Platform.ApplicationVersion };
        foreach (var widget in widgets)
        {
            // Only widgets on the panel now are written, and of two with the same id the later one
            // wins.
            if (widget.ShouldBeSerialized && widget.id is { } id)
                data[id] = JToken.FromObject(widget, Serializer);
        }
        // Written in full beside the real file and then moved over it, so a write that breaks off
        // leaves the previous file intact.
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, data.ToString(Formatting.Indented));
        File.Move(temporary, path, overwrite: true);
    }
}
