/*
 * Connects the widget's controls to the scene's cameras. Init hooks the handlers and hides the
 * camera controls; enumerating then collects the active cameras, listens for presets saved on them
 * and chooses the first. Choosing a camera records its index and position, on which the size,
 * distance and preset handlers rely. Destroy has to be called at the end to undo the subscriptions
 * to controls and cameras.
 */
using System.Globalization;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;

namespace Korvane.Game.DevTools.Cameras;

/// <summary>The controls of a camera utilities widget, which both dev menus build.</summary>
public sealed record CameraControls(
    Dropdown Cameras,
    Engine.Ui.Button Enumerate,
    Dropdown Presets,
    Engine.Ui.Button Apply,
    Slider Size,
    Slider Distance,
    Label SizeLabel,
    Label DistanceLabel
);

/// <summary>
/// Lists the scene's cameras, changes the chosen one's size and its distance along its view axis, and puts it into a
/// stored preset.
/// </summary>
public sealed class CameraUtilities(CameraControls controls)
{
    /// <summary>
    /// A snapshot from the last enumeration; a camera destroyed since then stays in it until the
    /// next one.
    /// </summary>
    private Camera[] cameras = [];
    /// <summary>
    /// Here and for the preset, -1 means that nothing is chosen yet.
    /// </summary>
    private int selectedCamera = -1;
    private int selectedPreset = -1;
    /// <summary>
    /// Slider moves leave this unchanged so that they do not add up: 2 and then 5 puts the camera 5
    /// away from its start, not 7.
    /// </summary>
    private Vector3 originalPosition;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>
    /// The range check also covers an index left over from a longer list, for example 3 after a new
    /// enumeration found two cameras.
    /// </summary>
    public Camera? SelectedCamera =>
        selectedCamera >= 0 && selectedCamera < cameras.Length ? cameras[selectedCamera] : null;

    private static List<CameraPreset> Presets => StaticCameraPresetsStorage.Instance.CameraPresets;

    public void Init()
    {
        controls.Enumerate.Clicked += OnEnumerateCamerasClick;
        controls.Cameras.ValueChanged += OnCameraChanged;
        controls.Size.ValueChanged += OnCameraSizeChanged;
        controls.Distance.ValueChanged += OnCameraDistanceChanged;
        controls.Apply.Clicked += OnApplyPreset;
        controls.Presets.ValueChanged += OnPresetChanged;
        // Without notification, because OnPresetChanged is already hooked.
        controls.Presets.SetValueWithoutNotify(selectedPreset);
        EnumerateCameraPresets();
        SetCameraControlsVisibility(false);
    }

    public void OnEnumerateCamerasClick()
    {
        // Must run before the array is replaced, since it walks the old one; otherwise a camera
        // found again would call OnPresetSaved twice.
        Unsubscribe();
        // Nodes without a camera yield null, which OfType drops.
        cameras =
        [
            .. World
                .Current.Scenes.AllObjects.Where(node => node.IsActiveInHierarchy)
                .Select(node => node.Find<Camera>())
                .OfType<Camera>(),
        ];
        foreach (var camera in cameras)
            camera.SceneObject.Find<StaticCameraPresets>()?.OnPresetSaved += OnPresetSaved;
        controls.Cameras.SceneObject.IsActive = cameras.Length > 0;
        if (cameras.Length == 0)
            return;
        controls.Cameras.SetOptions(cameras.Select(camera => camera.SceneObject.Name));
        controls.Cameras.SetValueWithoutNotify(0);
        // Called by hand because the dropdown was set silently; this way the first camera is
        // chosen even if the dropdown already stood at 0.
        OnCameraChanged(0);
    }

    public void OnCameraChanged(int index)
    {
        if (index < 0 || index >= cameras.Length)
            return;
        selectedCamera = index;
        // Must be stored before UpdateCameraControls sets the distance slider to 0. That change
        // can call OnCameraDistanceChanged, which would move the new camera to the position
        // remembered for the previous one.
        originalPosition = cameras[index].Transform.Position3;
        SetCameraControlsVisibility(true);
        EnumerateCameraPresets();
        // Comes after the controls are shown, because it ends by hiding the preset controls again
        // when there are no presets.
        UpdateCameraControls(index);
    }

    public void OnCameraSizeChanged(float value)
    {
        controls.SizeLabel.Text = value.ToString("F1", CultureInfo.InvariantCulture);
        SelectedCamera?.OrthographicSize = value;
    }

    /// <summary>Along the view axis from where the camera stood when it was chosen, not from where it is.</summary>
    public void OnCameraDistanceChanged(float value)
    {
        controls.DistanceLabel.Text = value.ToString("F1", CultureInfo.InvariantCulture);
        // A camera chosen at Z -10 stands at -7 with the slider at 3 and returns to -10 at 0.
        SelectedCamera?.Transform.Position3 = originalPosition + Vector3.UnitZ * value;
    }

    /// <summary>
    /// Only remembers the choice; the camera changes when Apply is clicked.
    /// </summary>
    public void OnPresetChanged(int index) => selectedPreset = index;

    public void OnApplyPreset() => ApplyPreset(selectedPreset);

    public void OnPresetSaved()
    {
        // The options are rebuilt first, then shown, as the saved preset may be the first one.
        EnumerateCameraPresets();
        UpdatePresetsVisibility();
    }

    /// <summary>Lets go of the controls and of the cameras' preset components.</summary>
    public void Destroy()
    {
        controls.Enumerate.Clicked -= OnEnumerateCamerasClick;
        controls.Cameras.ValueChanged -= OnCameraChanged;
        controls.Size.ValueChanged -= OnCameraSizeChanged;
        controls.Distance.ValueChanged -= OnCameraDistanceChanged;
        controls.Apply.Clicked -= OnApplyPreset;
        controls.Presets.ValueChanged -= OnPresetChanged;
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        foreach (var camera in cameras)
        {
            // The scene may have destroyed a camera since it was listed, so dead ones are skipped.
            if (camera.IsAlive)
                camera.SceneObject.Find<StaticCameraPresets>()?.OnPresetSaved -= OnPresetSaved;
        }
    }

    private void EnumerateCameraPresets()
    {
        // Leaves the dropdown's options as they are; UpdatePresetsVisibility hides it while there
        // are no presets.
        if (Presets.Count == 0)
            return;
        // A preset without an alias is named by its place, counted from 1: the third becomes
        // "Preset #3". The order must stay that of Presets, because ApplyPreset uses the
        // dropdown's index on that list.
        controls.Presets.SetOptions(
            Presets.Select((preset, i) => preset.alias.Length > 0 ? preset.alias : $"Preset #{i + 1}")
        );
    }

    private void SetCameraControlsVisibility(bool isVisible)
    {
        foreach (var control in new Component[] { controls.Presets, controls.Apply, controls.Size, controls.Distance })
            control.SceneObject.IsActive = isVisible;
        controls.SizeLabel.SceneObject.IsActive = isVisible;
        controls.DistanceLabel.SceneObject.IsActive = isVisible;
    }

    private void UpdateCameraControls(int index)
    {
        var size = GetCameraSize(index);
        controls.Size.Value = size;
        controls.SizeLabel.Text = size.ToString("F1", CultureInfo.InvariantCulture);
        controls.Distance.Value = 0;
        controls.DistanceLabel.Text = "0";
        UpdatePresetsVisibility();
    }

    /// <summary>The engine's cameras are orthographic, so their size is their orthographic size.</summary>
    private float GetCameraSize(int index) => cameras[index].OrthographicSize;

    private void UpdatePresetsVisibility()
    {
        controls.Presets.SceneObject.IsActive = Presets.Count > 0;
        controls.Apply.SceneObject.IsActive = Presets.Count > 0;
    }

    private void ApplyPreset(int presetIndex)
    {
        // Does nothing without a chosen camera, with the initial -1, or with an index beyond a
        // list that has become shorter.
        if (SelectedCamera is not { } camera || presetIndex < 0 || presetIndex >= Presets.Count)
            return;
        var preset = Presets[presetIndex];
        camera.OrthographicSize = preset.cameraSize;
        camera.Transform.Position3 = preset.position;
        // Only the Z part of the stored rotation is used.
        camera.Transform.Rotation = preset.rotation.Z;
    }
}
