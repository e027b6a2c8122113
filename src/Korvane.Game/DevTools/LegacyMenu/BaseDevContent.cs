/*
 * Collects the descriptors of a legacy menu and turns them into live widgets. A BaseDevContent is
 * filled first through its chaining add methods; DevMenuManager.Initialize then walks the list and
 * has the canvas's DevMenu build one widget per descriptor, in list order. Descriptors added after
 * that call are not built by it. A content also listens to static events from its constructor
 * until Dispose, and sends opacity changes out through a static event of its own, which DevCanvas
 * hears.
 */
namespace Korvane.Game.DevTools.LegacyMenu;

/// <summary>
/// What a legacy menu holds: descriptors in the order in which they were added, starting with the opacity slider. The
/// add methods return the content, so that they chain.
/// </summary>
public class BaseDevContent : IDisposable
{
    public BaseDevContent()
    {
        Widgets = [];
        // Starts at 0 in a range of 0 to 1. UISliderWidget is silent during set-up, so the menu
        // keeps its own opacity until the slider moves.
        Widgets.Add(new SliderWidget(Menu.Labels.TransparencySlider, 0, 0, 1, ChangeMenuOpacity));
        // Static events hold a reference to the content, so it stays alive and keeps being called
        // until Dispose.
        DevCanvas.OnDevContentEnable += DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged += DevMenuSettings_OnOutlineColorChanged;
    }

    /// <summary>
    /// Being static, it lets contents and canvas work without a reference to each other.
    /// </summary>
    public static event Action<float>? OnChangeMenuOpacity;

    public List<Widget> Widgets { get; }

    public virtual void DevMenuSettings_OnOutlineColorChanged()
    {
        foreach (var widget in Widgets)
            widget.UpdateOutlineColor();
    }

    public virtual void ChangeMenuOpacity(float value) => OnChangeMenuOpacity?.Invoke(value);

    /// <summary>Hears the panel being shown or hidden.</summary>
    public virtual void DevCanvas_OnDevContentEnable(bool isShowing) { }

    /// <summary>The built widget of the first descriptor with that name, or none.</summary>
    public T? GetWidget<T>(string widgetInstanceName)
        where T : Component =>
        Widgets.Find(widget => widget.InstanceName == widgetInstanceName)?.InstantiatedWidget?.Find<T>();

    public BaseDevContent AddButtonWidget(string label, string text, Action? onClick) =>
        Append(new ButtonWidget(label, text, onClick));

    public BaseDevContent AddColorWidget(string label, Color currentColor, Action<Color>? onChange) =>
        Append(new ColorWidget(label, currentColor, onChange));

    /// <summary>
    /// The built dropdown reports its start selection, so onChange can run while Initialize is
    /// still building the menu.
    /// </summary>
    public BaseDevContent AddDropdownWidget(
        string label,
        string[] options,
        Action<int>? onChange,
        int selected = 0,
        string widgetName = ""
    ) => Append(new DropdownWidget(widgetName, label, options, onChange, selected));

    /// <summary>
    /// Unlike the dropdown, the start selection is not reported; onChange runs when another option
    /// is turned on.
    /// </summary>
    public BaseDevContent AddRadiobuttonsWidget(
        string label,
        string[] options,
        Action<int>? onChange,
        int selected = 0
    ) => Append(new RadioButtonsWidget(label, options, onChange, selected));

    /// <summary>
    /// onChange receives the picked colour and the SchemeId of the scheme being edited.
    /// </summary>
    public BaseDevContent AddColorSchemeWidget(Action<Color, int>? onChange = null) =>
        Append(new ColorSchemeWidget(onChange));

    public BaseDevContent AddStaticCameraPresetsWidget() => Append(new StaticCameraPresetWidget());

    public BaseDevContent AddInputWidget(string label, Action<string>? setValue) =>
        Append(new InputWidget(label, setValue));

    public BaseDevContent AddInputWidget(string label, string defaulValue, Action<string>? setValue) =>
        Append(new InputWidget(label, defaulValue, setValue));

    public BaseDevContent AddInputIntWidget(string label, Action<int>? setValue) =>
        Append(new InputIntWidget(label, setValue));

    public BaseDevContent AddInputIntWidget(string label, int defaulValue, Action<int>? setValue) =>
        Append(new InputIntWidget(label, defaulValue, setValue));

    public BaseDevContent AddInputFloatWidget(string label, Action<float>? setValue) =>
        Append(new InputFloatWidget(label, setValue));

    public BaseDevContent AddInputFloatWidget(string label, float defaulValue, Action<float>? setValue) =>
        Append(new InputFloatWidget(label, defaulValue, setValue));

    /// <summary>
    /// The three overloads differ only in the callback's type, so a lambda with one untyped
    /// parameter can be ambiguous between string and int; type the parameter or pass a method.
    /// </summary>
    public BaseDevContent AddSwitchWidget(
        string label,
        string[] items,
        int currentIndex,
        Action<string> onValueChange
    ) => Append(new SwitchWidget(label, items, currentIndex) { OnValueChange = onValueChange });

    public BaseDevContent AddSwitchWidget(string label, string[] items, int currentIndex, Action<int> onIndexChange) =>
        Append(new SwitchWidget(label, items, currentIndex) { OnIndexChange = onIndexChange });

    public BaseDevContent AddSwitchWidget(
        string label,
        string[] items,
        int currentIndex,
        Action<int, string> onChange
    ) => Append(new SwitchWidget(label, items, currentIndex) { OnChange = onChange });

    public BaseDevContent AddTumblerWidget(string label, bool isOn, Action<bool>? onChange) =>
        Append(new TumblerWidget(label, isOn, onChange));

    public BaseDevContent AddSeparator(string label) => Append(new SeparatorWidget(label));

    public BaseDevContent AddSlider(
        string label,
        float value,
        float minValue,
        float maxValue,
        Action<float>? onChange
    ) => Append(new SliderWidget(label, value, minValue, maxValue, onChange));

    public void Dispose()
    {
        // Removing a handler that is no longer there does nothing, so Dispose can be called twice.
        // Widgets already built stay in the menu.
        DevCanvas.OnDevContentEnable -= DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged -= DevMenuSettings_OnOutlineColorChanged;
        GC.SuppressFinalize(this);
    }

    private BaseDevContent Append(Widget widget)
    {
        Widgets.Add(widget);
        return this;
    }
}

/// <summary>A content with a fixed set of widgets, for whoever derives from it to give meaning to.</summary>
public abstract class OptionalDevContent : BaseDevContent
{
    /// <summary>
    /// These five descriptors follow the opacity slider, and a derived class's own come after them.
    /// The delegates to the abstract methods are only created here and run later, from the built
    /// widgets. currentIndex has to be a valid index of backgrounds, as UISwitchWidget reads that
    /// entry while it is set up.
    /// </summary>
    protected OptionalDevContent(string[] backgrounds, int currentIndex, Color currentColor)
    {
        AddButtonWidget("Unlock all", "UNLOCK", OnUnlockAll);
        AddTumblerWidget("UI/UX", true, OnChangeUIUX);
        AddSwitchWidget("Background", backgrounds, currentIndex, OnChangeBackground);
        AddColorWidget("BackgroundColor", currentColor, OnChangeBackgroundColor);
        AddSeparator("Game settings");
    }

    public abstract void OnUnlockAll();

    /// <summary>
    /// The switch starts on without reporting it, so the first click calls this with false.
    /// </summary>
    public abstract void OnChangeUIUX(bool isActive);

    public abstract void OnChangeBackground(string backgroundName);

    public abstract void OnChangeBackgroundColor(Color color);
}

/// <summary>Turns a legacy content into a live menu.</summary>
public static class DevMenuManager
{
    /// <summary>A live canvas is reused, so a second call adds a second set of widgets.</summary>
    public static void Initialize(BaseDevContent baseDevContent)
    {
        // Creates the canvas even for a content without widgets, and throws if the game lacks its
        // template.
        DevCanvas.Template.Instantiate();
        foreach (var widget in baseDevContent.Widgets)
        {
            var menu = DevCanvas.Template.Instance.DevMenu;
            // A type pattern also matches derived types, so a case for a subclass must stand above
            // its base's. A new kind of descriptor needs a case here, unless its base has one, and
            // usually an add method in DevMenu.
            switch (widget)
            {
                case ButtonWidget button:
                    menu.AddButton(button);
                    break;
                case ColorWidget color:
                    menu.AddColor(color);
                    break;
                case InputWidget input:
                    menu.AddInputField(input);
                    break;
                case SwitchWidget switcher:
                    menu.AddSwitcher(switcher);
                    break;
                case TumblerWidget tumbler:
                    menu.AddTumbler(tumbler);
                    break;
                case SeparatorWidget separator:
                    menu.AddSeparator(separator);
                    break;
                case SliderWidget slider:
                    menu.AddSlider(slider);
                    break;
                case StaticCameraPresetWidget camera:
                    menu.AddCameraPreset(camera);
                    break;
                case ColorSchemeWidget schemes:
                    menu.AddColorScheme(schemes);
                    break;
                case DropdownWidget dropdown:
                    menu.AddDropdown(dropdown);
                    break;
                case RadioButtonsWidget radio:
                    menu.AddRadioButtons(radio);
                    break;
                default:
                    // A null entry matches no type pattern and ends here too. The widgets before
                    // it in the list are built already and stay.
                    throw new NotImplementedException(
                        $"The legacy menu has no widget for {widget?.GetType().Name ?? "an empty entry"}."
                    );
            }
        }
    }

    /// <summary>
    /// Instance makes the canvas when none is alive, so this can create the menu in order to hide
    /// it.
    /// </summary>
    public static void HideDevMenu() => DevCanvas.Template.Instance.ChangeDevMenuVisibility(false);
}
