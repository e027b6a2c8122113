using System.Globalization;
using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Inspection;

namespace Korvane.Game.DevTools.Cameras;

/// <summary>A camera's placement under a name. The engine's cameras are all orthographic.</summary>
public sealed record CameraPreset
{
    public Vector3 position { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation { get; init; }

    public bool isOrthographic { get; init; } = true;

    /// <summary>The orthographic size.</summary>
    public float cameraSize { get; init; }

    public string alias { get; init; } = "";
}

/// <summary>The camera presets, in the order of saving. Presets saved while running stay in memory.</summary>
public sealed class StaticCameraPresetsStorage : DataAsset
{
    private const string FileName = nameof(StaticCameraPresetsStorage);

    private static StaticCameraPresetsStorage? cached;

    public StaticCameraPresetsStorage() => Name = FileName;

    public List<CameraPreset> cameraPresets { get; init; } = [];

    public List<CameraPreset> CameraPresets => cameraPresets;

    public static StaticCameraPresetsStorage Instance =>
        cached ??= World.Current.Assets.Load<StaticCameraPresetsStorage>(FileName) ?? new StaticCameraPresetsStorage();
}

/// <summary>Records the camera of its object as a new preset.</summary>
public sealed class StaticCameraPresets : Component
{
    /// <summary>The name for the next preset.</summary>
    public string aliasEditor { get; set; } = "";

    /// <summary>Drawn as the button that runs <see cref="Save"/>.</summary>
    [Button]
    public string save { get; init; } = "Save";

    public event Action OnPresetSaved = () => { };

    public void Save()
    {
        var camera = SceneObject.Get<Camera>();
        StaticCameraPresetsStorage.Instance.CameraPresets.Add(
            new CameraPreset
            {
                position = camera.Transform.Position3,
                rotation = new Vector3(0, 0, camera.Transform.Rotation),
                isOrthographic = true,
                cameraSize = camera.OrthographicSize,
                alias = MakeUniqueNonEmptyAlias(aliasEditor),
            }
        );
        OnPresetSaved();
    }

    /// <summary>An empty or unused alias as it is; any other becomes the first unused "alias n", counting from 1.</summary>
    public static string MakeUniqueNonEmptyAlias(string alias)
    {
        var taken = StaticCameraPresetsStorage.Instance.CameraPresets.Select(preset => preset.alias).ToHashSet();
        if (alias.Length == 0 || !taken.Contains(alias))
            return alias;
        for (var n = 1; ; n++)
        {
            var candidate = string.Format(CultureInfo.InvariantCulture, "{0} {1}", alias, n);
            if (!taken.Contains(candidate))
                return candidate;
        }
    }
}
