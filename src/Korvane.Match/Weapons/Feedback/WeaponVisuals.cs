using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Feedback;

/// <summary>Shows and hides a sprite's object. A reused weapon starts with it shown.</summary>
public sealed class SpriteVisuals : Component, IActivatable, IDeinitializable
{
    public required SpriteRenderer SpriteRenderer { get; init; }

    public bool IsActive
    {
        get => SpriteRenderer.SceneObject.IsActive;
        set => SpriteRenderer.SceneObject.IsActive = value;
    }

    public void Deinitialize() => IsActive = true;
}

/// <summary>Dresses a weapon in the battle's colours.</summary>
public sealed class WeaponColorSchemeSwitcher : Component, IColorSchemeChanger
{
    public required ColorSchemeChangersController ColorSchemeChanger { get; init; }

    public void ApplyColorScheme(ColorScheme colorScheme) => ColorSchemeChanger.ApplyColorScheme(colorScheme);
}

/// <summary>Leaves a trail in the ground. Its recipe must end the line before the weapon, or the line follows it into the pool.</summary>
public sealed class LineDecalFollower : WeaponPart
{
    public required Template<LineDecal> LineDecalTemplate { get; init; }
    public AnchorType Anchor { get; init; } = AnchorType.OverTerrain;
    public bool StartLineOnInit { get; init; } = true;

    public void StartLineDecal() =>
        Context.TerrainEvents.StartLineDecal(
            new LineDecalStartData(
                LineDecalTemplate,
                Transform.Position.SetGlobalPositionZ(Anchor),
                InstanceId,
                Transform
            )
        );

    public void EndLineDecal() => Context.TerrainEvents.EndLineDecal(new LineDecalEndData(InstanceId));

    protected override void WhenInitialized()
    {
        if (StartLineOnInit)
            StartLineDecal();
    }
}
