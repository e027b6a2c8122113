using System.Globalization;
using Korvane.Engine.Rendering;

namespace Korvane.Game.DevTools.ColorSchemes;

public enum TargetTypes
{
    MaterialSet,
    LineRenderer,
    TrailRenderer,
    SpriteRenderer,
    UiGraphic,
}

/// <summary>What a scheme colours, with one colour slot for each of its parameters.</summary>
public sealed class Target
{
    /// <summary>Separates a target's id from the parameter's index inside a colour id.</summary>
    public const char IdClue = '.';

    public static readonly IReadOnlyList<string> TrailParams = ["startColor", "endColor"];
    public static readonly IReadOnlyList<string> SpriteParams = ["color"];

    public string displayName { get; set; } = "";
    public string id { get; set; } = Guid.NewGuid().ToString();
    public TargetTypes type { get; set; }
    public MaterialSet materialSet { get; set; } = new();

    public IReadOnlyList<string> ShaderParams =>
        type switch
        {
            TargetTypes.LineRenderer or TargetTypes.TrailRenderer => TrailParams,
            TargetTypes.SpriteRenderer or TargetTypes.UiGraphic => SpriteParams,
            _ => materialSet.DisplayNames,
        };

    public string? GetColorId(int paramIndex) =>
        paramIndex < 0 ? null : id + IdClue + paramIndex.ToString(CultureInfo.InvariantCulture);

    public string? GetColorId(string paramName) =>
        ShaderParams.ToList().IndexOf(paramName) is >= 0 and var i ? GetColorId(i) : null;

    public static string ColorIdToTargetId(string colorId) =>
        colorId.IndexOf(IdClue) is >= 0 and var at ? colorId[..at] : colorId;
}

/// <summary>A material and the names of its colour properties, in parameter order.</summary>
public sealed class MaterialAdapter
{
    public Material? material { get; set; }
    public List<string> shaderParams { get; set; } = [];
}

/// <summary>Materials coloured together, one display name per parameter.</summary>
public sealed class MaterialSet
{
    public List<MaterialAdapter> adapters { get; set; } = [];

    /// <summary>An empty entry shows the first property name that an adapter has at its index.</summary>
    public List<string> displayParams { get; set; } = [];

    public List<string> DisplayNames =>
        [
            .. displayParams.Select(
                (name, i) =>
                    name.Length > 0
                        ? name
                        : adapters
                            .FirstOrDefault(adapter =>
                                adapter.shaderParams.Count > i && adapter.shaderParams[i].Length > 0
                            )
                            ?.shaderParams[i]
                            ?? ""
            ),
        ];

    public Material[] Materials => [.. adapters.Select(adapter => adapter.material).OfType<Material>()];

    /// <summary>Grows or shrinks the parameters to the adapter with the most, one slot at a time.</summary>
    public void RecalculateDisplayParams(ColorScheme colorScheme, Target target)
    {
        var count = adapters.Count == 0 ? 0 : adapters.Max(adapter => adapter.shaderParams.Count);
        while (displayParams.Count < count)
        {
            displayParams.Add("");
            colorScheme.AddParamToTarget(target);
        }
        while (displayParams.Count > count)
        {
            displayParams.RemoveAt(displayParams.Count - 1);
            colorScheme.RemoveParamFromTarget(target);
        }
    }
}
