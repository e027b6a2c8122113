using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Tanks.Movement;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>The aim that a lesson asks for, as if a tank held it.</summary>
public sealed class TutorialAimSource : IAimSource
{
    private readonly Vector2 aimPositionCorrection;

    /// <param name="aimVector">Longer than 1, it is cut to 1: no shot is stronger.</param>
    public TutorialAimSource(
        Vector2 aimVector,
        Vector2 aimPositionCorrection,
        Transform transform,
        TankDirection direction
    )
    {
        AimVector = aimVector.Length() > 1 ? aimVector.Normalized : aimVector;
        (this.aimPositionCorrection, Transform, Direction) = (aimPositionCorrection, transform, direction);
    }

    public Vector2 AimVector { get; set; }

    public Vector2 AimStartPoint => Transform.Position + aimPositionCorrection;

    public Transform Transform { get; }

    public TankDirection Direction { get; }

    public void UpdateAim(Vector2 worldAimVector) { }
}

/// <summary>Colours an aim's dotted path by whether it matches the lesson's.</summary>
public sealed class TutorialAimTrajectory : Component
{
    public required AimTrajectory AimTrajectory { get; init; }

    public IReadOnlyList<ParticleSystem> HighlightEffects { get; init; } = [];

    public Color RightStartColor { get; init; } = new(0, 1, 0, 1);
    public Color RightEndColor { get; init; } = new(0, 1, 0, 0);
    public Color WrongStartColor { get; init; } = new(1, 0, 0, 1);
    public Color WrongEndColor { get; init; } = new(1, 0, 0, 0);

    /// <summary>Draws the path of the tank's weapon as the source aims it.</summary>
    public void Initialize(TankController tankController, IAimSource aimSource)
    {
        AimTrajectory.Prepare();
        var weapon = tankController.WeaponsInventory.SelectedWeaponTemplate.Prototype;
        AimTrajectory.SelectedWeapon = weapon;
        AimTrajectory.Initialize(weapon, aimSource, isVisible: true);
    }

    public void HighlightWrongTrajectory() => AimTrajectory.SetDotColors(WrongStartColor, WrongEndColor);

    public void HighlightRightTrajectory()
    {
        AimTrajectory.SetDotColors(RightStartColor, RightEndColor);
        foreach (var effect in HighlightEffects)
            effect.Play();
    }

    public void Deinitialize() => AimTrajectory.Deinitialize();
}

/// <summary>The part of the player's tank that lessons use: the path to aim along, and a way to drive only forwards.</summary>
public sealed class TutorialTankController : Component, IMoveDirectionDelegate
{
    public required TankController TankController { get; init; }

    /// <summary>The player's own path.</summary>
    public required TutorialAimTrajectory AimTrajectory { get; init; }

    /// <summary>The path that the lesson asks for.</summary>
    public required TutorialAimTrajectory ReferenceAimTrajectory { get; init; }

    /// <summary>Towards the opponent, who stands to the right.</summary>
    public bool IsDirectionEnabled(float direction) => direction > 0;

    /// <summary>The aim that the lesson asks for, while its path is shown.</summary>
    public IAimSource? ReferenceAim { get; private set; }

    /// <returns>The player's aim, which is the tank's own.</returns>
    public IAimSource SetupTutorialAim(TutorialAimSource tutorialAimSource)
    {
        ReferenceAimTrajectory.Initialize(TankController, tutorialAimSource);
        ReferenceAim = tutorialAimSource;
        AimTrajectory.HighlightWrongTrajectory();
        return TankController;
    }

    public void HighlightTutorialAim() => AimTrajectory.HighlightRightTrajectory();

    public void DeinitializeTutorialAim()
    {
        ReferenceAim = null;
        if (ReferenceAimTrajectory.SceneObject.IsAlive)
            ReferenceAimTrajectory.Deinitialize();
    }
}
