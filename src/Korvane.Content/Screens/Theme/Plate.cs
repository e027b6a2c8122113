using Korvane.Engine.Ui;

namespace Korvane.Content.Screens.Theme;

/// <summary>A raised surface in the three tones of everything that can be touched: outline, lip and face.</summary>
public sealed class Plate(Image edge, Image lip, Image top) : UiComponent
{
    /// <summary>What is put here moves with the surface.</summary>
    public required RectNode Face { get; init; }

    public required Swatch Swatch
    {
        get => new(top.Color, lip.Color);
        set => (top.Color, lip.Color) = value;
    }

    /// <summary>How far the face has sunk towards the lip, from 0 to 1. Below 0 it stands out further.</summary>
    public float Depression
    {
        get;
        set
        {
            field = value;
            var sunk = value * Metrics.Lip * 0.8f;
            edge.Fill(new Insets(0, 0, 0, sunk));
            top.Fill(new Insets(0, Metrics.Lip - sunk, 0, 0));
        }
    }
}
