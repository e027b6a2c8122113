using Korvane.Engine.Rendering;

namespace Korvane.Game.Framework.Platforms;

/// <summary>A picture that a platform shows while the application loads. A size of 0 by 0 is free.</summary>
public sealed record PlatformSplash(
    string SerializedPropertyName,
    string Description,
    int Width,
    int Height,
    int TargetDevice,
    PlatformSplashOrientation Orientation = default
)
{
    public PlatformSplash(
        string serializedPropertyName,
        string description,
        int targetDevice,
        PlatformSplashOrientation orientation = default
    )
        : this(serializedPropertyName, description, 0, 0, targetDevice, orientation) { }

    public Sprite? Texture { get; set; }

    public bool HasFixedSize => Width > 0 && Height > 0;

    public override string ToString()
    {
        List<string> details = [];
        if (HasFixedSize)
            details.Add($"{Width}x{Height}");
        if (Orientation != PlatformSplashOrientation.Universal)
            details.Add($"{Orientation}");
        var label = string.IsNullOrWhiteSpace(Description) ? "" : $"{Description} ";
        return details.Count == 0 ? label : $"{label}({string.Join(", ", details)})";
    }
}

/// <summary>Which way up a splash picture is meant to be shown.</summary>
public enum PlatformSplashOrientation
{
    Universal,
    Portrait,
    Landscape,
}
