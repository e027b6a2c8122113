using Korvane.Engine.Rendering;

namespace Korvane.Game.Foundation.Colors;

/// <summary>Gives several renderers one colour, through their property blocks, so that shared materials stay as they are.</summary>
public sealed class ColorChanger : Component
{
    public required IReadOnlyList<RendererPropertiesChanger> RendererTargets { get; init; }

    public void ApplyColor(Color color) => Apply(color, materialIndex: null);

    /// <summary>Colours only that material of each renderer.</summary>
    public void ApplyColorByIndex(Color color, int materialIndex) => Apply(color, materialIndex);

    private void Apply(Color color, int? materialIndex)
    {
        foreach (var (renderer, property) in RendererTargets)
        {
            if (renderer is not { IsAlive: true } || string.IsNullOrEmpty(property))
                throw new RendererPropertiesChangerException();
            var block = materialIndex is { } index ? renderer.PropertiesOf(index) : renderer.Properties;
            block.SetColor(property, color);
        }
    }
}

/// <summary>A renderer and the name of the colour property to change in it.</summary>
public sealed record RendererPropertiesChanger(Renderer Renderer, string PropertyToChange = Material.MainColor);

/// <summary>An entry of a colour changer lacks its renderer or its property.</summary>
public sealed class RendererPropertiesChangerException()
    : Exception("RendererPropertiesChanger not initialized correctly.");
