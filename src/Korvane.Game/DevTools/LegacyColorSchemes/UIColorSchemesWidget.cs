/*
 * Lets a user pick a colour scheme, a preset and a field from three dropdowns and edit the colour
 * with a picker, painting the result on the targets at once. Init wires the controls, and one
 * later LateFrame selects the first scheme; from then on the controls' events drive the handlers.
 * Scheme, preset and field index are shared state, and OnColorChanged writes into the slot they
 * point at. A gradient-to-pixels helper, a resize handle and a small test menu holding this widget
 * complete the tool.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.DevTools.LegacyMenu;

namespace Korvane.Game.DevTools.LegacyColorSchemes;

/// <summary>Chooses and edits the legacy colour schemes in the legacy menu, with a preview of a scheme's gradient.</summary>
public sealed class UIColorSchemesWidget : Component, ILateFrameListener
{
    private ColorSchemePreset? currentPreset;
    /// <summary>
    /// -1 means that no field is selected, and OnColorChanged then leaves the preset alone.
    /// </summary>
    private int currentAdapterProperty = -1;
    private Action<Color, int>? onColorChangedCallback;
    private bool hackPickerTrigger;
    private bool isSetUp;

    public required Dropdown schemesList { get; init; }
    public required Dropdown presetsList { get; init; }
    public required Dropdown propertiesList { get; init; }
    public required UIColorWidget colorWidget { get; init; }
    public required Button revertButton { get; init; }
    public required GradientImage gradientImage { get; init; }

    public ColorScheme? CurrentScheme { get; private set; }

    public ColorSchemePreset? CurrentPreset => currentPreset;

    public int CurrentAdapterProperty => currentAdapterProperty;

    private static List<ColorScheme> Schemes => ColorSchemeStorage.Instance.Schemes;

    public void Init(Action<Color, int>? onChange)
    {
        if (Schemes.Count == 0)
        {
            // Returning before isSetUp is set keeps LateFrame idle for a widget with no schemes.
            SceneObject.IsActive = false;
            return;
        }
        foreach (var list in new[] { schemesList, presetsList, propertiesList })
            list.SetOptions([]);
        SubscribeUIEvents();
        EnumerateSchemesData();
        onColorChangedCallback = onChange;
        colorWidget.Init("", Color.White, OnColorChanged);
        isSetUp = true;
    }

    void ILateFrameListener.LateFrame(float deltaTime)
    {
        if (!isSetUp || hackPickerTrigger)
            return;
        // Runs once, in the first late frame after Init; hackPickerTrigger then stops it from
        // resetting the user's selection in later frames.
        OnChangeColorScheme(0);
        if (CurrentScheme is { Presets.Count: > 0 })
        {
            OnChangePreset(0);
            OnAdapterPropertyChanged(0);
        }
        hackPickerTrigger = true;
    }

    public void OnChangeColorScheme(int index)
    {
        if (index < 0 || index >= Schemes.Count)
            return;
        CurrentScheme = Schemes[index];
        // Selects the new scheme's first preset, so it has to run before currentPreset is applied;
        // otherwise the former scheme's preset would go to the new targets.
        SetupSchemeControls();
        if (currentPreset is null)
            return;
        CurrentScheme.Apply(currentPreset);
        if (CurrentScheme.ColorAccess is { IsGradientApplicable: true })
            gradientImage.Gradient = currentPreset.Gradient;
    }

    public void OnChangePreset(int index)
    {
        if (CurrentScheme is null || index < 0 || index >= CurrentScheme.Presets.Count)
            return;
        currentPreset = CurrentScheme.Presets[index];
        // Set silently because the field handler is called directly below.
        propertiesList.SetValueWithoutNotify(0);
        CurrentScheme.Apply(currentPreset);
        OnAdapterPropertyChanged(0);
    }

    public void OnAdapterPropertyChanged(int index)
    {
        // The limit is the preset's own array, not the accessor's field count, so a field without
        // a colour leaves the picker as it was.
        if (currentPreset is null || index < 0 || index >= currentPreset.Colors.Length)
            return;
        // Stored before the picker moves, because the picker reports its new colour to
        // OnColorChanged, which writes to this index. In the other order, going from field 0 to
        // field 2 would put field 2's colour into field 0.
        currentAdapterProperty = index;
        colorWidget.Label = CurrentScheme?.ColorAccess?.GetColorFieldNameByIndex(index) ?? "";
        colorWidget.CurrentColor = currentPreset.Colors[index];
    }

    public void OnRevertPreset() => CurrentScheme?.RevertChanges();

    public void OnColorChanged(Color color)
    {
        if (CurrentScheme is null)
            return;
        // Goes out before the preset is touched, and also when the scheme has no preset.
        onColorChangedCallback?.Invoke(color, CurrentScheme.SchemeId);
        if (currentPreset is null || currentAdapterProperty == -1)
            return;
        // Writes into the preset object that the storage's scheme holds, so the edit is still
        // there when the preset is chosen again.
        currentPreset.Colors[currentAdapterProperty] = color;
        CurrentScheme.Apply(currentPreset);
    }

    protected override void WhenDestroyed() => UnsubscribeUIEvents();

    private void SubscribeUIEvents()
    {
        schemesList.ValueChanged += OnChangeColorScheme;
        presetsList.ValueChanged += OnChangePreset;
        propertiesList.ValueChanged += OnAdapterPropertyChanged;
        revertButton.Clicked += OnRevertPreset;
    }

    /// <summary>
    /// Also runs when Init left early; removing a handler that was never added does nothing.
    /// </summary>
    private void UnsubscribeUIEvents()
    {
        schemesList.ValueChanged -= OnChangeColorScheme;
        presetsList.ValueChanged -= OnChangePreset;
        propertiesList.ValueChanged -= OnAdapterPropertyChanged;
        revertButton.Clicked -= OnRevertPreset;
    }

    private void EnumerateSchemesData() => schemesList.SetOptions(Schemes.Select(scheme => scheme.SchemeName));

    private void SetupSchemeControls()
    {
        if (CurrentScheme is not { } scheme)
            return;
        if (scheme.Presets.Count == 0)
        {
            (currentPreset, currentAdapterProperty) = (null, -1);
            presetsList.SceneObject.IsActive = false;
        }
        else
        {
            currentPreset = scheme.Presets[0];
            presetsList.SetOptions(scheme.Presets.Select(preset => preset.PresetAlias));
            // With one preset there is nothing to choose, so the list shows from two on.
            presetsList.SceneObject.IsActive = scheme.Presets.Count >= 2;
        }
        var access = scheme.ColorAccess;
        if (access is not null && currentPreset is not null && access.ColorsCount > 0)
        {
            propertiesList.SetOptions(Enumerable.Range(0, access.ColorsCount).Select(access.GetColorFieldNameByIndex));
            propertiesList.SceneObject.IsActive = true;
            OnAdapterPropertyChanged(0);
        }
        else
        {
            propertiesList.SceneObject.IsActive = false;
        }
        gradientImage.SceneObject.IsActive = access is { IsGradientApplicable: true };
    }
}

/// <summary>Turns gradients into pictures.</summary>
public static class ShaderUtils
{
    /// <summary>RGBA pixels, row by row from the top; every row is the gradient sampled at column / width.</summary>
    public static Color32[,] GenerateTextureFromGradient(Gradient gradient, int width, int height)
    {
        var pixels = new Color32[height, width];
        for (var column = 0; column < width; column++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 in
            // every column. With a width of 4 the samples lie at 0, 0.25, 0.5 and 0.75, so the end
            // colour at 1 is not reached.
            var color = (Color32)gradient.Evaluate((float)column / width);
            for (var row = 0; row < height; row++)
                pixels[row, column] = color;
        }
        return pixels;
    }
}

/// <summary>Drags the lower edge of a rectangle to the pointer's height, as a share of the screen.</summary>
public sealed class AnchorResizeHandle : Component, IDragHandler
{
    public required RectNode rect { get; init; }

    /// <summary>
    /// A pointer at height 270 on a display 1080 high gives a lower anchor of 0.25; the X anchor
    /// stays.
    /// </summary>
    void IDragHandler.Drag(PointerEvent pointer) =>
        rect.AnchorMin = rect.AnchorMin with { Y = pointer.Position.Y / World.Display.Height };
}

/// <summary>The colour-scheme test scene's menu: the opacity slider and the colour-scheme widget.</summary>
public sealed class TestCanvas : BaseDevContent
{
    /// <summary>
    /// The base constructor has already added the opacity slider, so the schemes come second.
    /// </summary>
    public TestCanvas() => AddColorSchemeWidget();
}

/// <summary>Builds the test scene's legacy menu when the scene starts.</summary>
public sealed class ColorSchemeTestMain : Component
{
    public TestCanvas? Content { get; private set; }

    protected override void WhenFirstFrame()
    {
        Content = new TestCanvas();
        DevMenuManager.Initialize(Content);
    }

    /// <summary>
    /// Content listens to static events, so it has to be disposed with the scene; it is null if the
    /// first frame never came.
    /// </summary>
    protected override void WhenDestroyed() => Content?.Dispose();
}
