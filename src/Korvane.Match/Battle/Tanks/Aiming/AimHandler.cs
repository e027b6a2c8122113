namespace Korvane.Game.Battle.Tanks.Aiming;

/// <summary>Something that aims: a tank, or a script that shows how one should.</summary>
public interface IAimSource
{
    /// <summary>In the world. Its length is the shot's power, up to 1.</summary>
    Vector2 AimVector { get; set; }

    Vector2 AimStartPoint { get; }
    Transform Transform { get; }
    TankDirection Direction { get; }

    void UpdateAim(Vector2 worldAimVector);
}

/// <summary>Holds a tank's aim within its limits, in the tank's own frame so that it tilts with the ground.</summary>
/// <remarks>It must not sit under the skin, which is mirrored.</remarks>
public sealed class AimHandler : Component
{
    /// <summary>The width in pixels for which <see cref="Sensitivity"/> is tuned.</summary>
    private const float BaseScreenWidth = 2280;

    /// <summary>In degrees: a smaller turn of the tank leaves the aim shown as good as the one held.</summary>
    private const float HullTurnTolerance = 0.01f;

    private IAimSource? aimSource;
    private float reportedHullRotation;

    /// <summary>As authored, that of a tank that faces right.</summary>
    public Vector2 LocalAimVector { get; set; } = new(15, 8);

    /// <summary>Pixels of drag for one unit of <see cref="LocalAimVector"/>.</summary>
    public float Sensitivity { get; init; } = 10;

    public float MagnitudeToMinStrength { get; init; } = 5;
    public float MagnitudeToMaxStrength { get; init; } = 30;

    public Vector2 WorldAimVector => Transform.TransformVector(LocalAimVector / MagnitudeToMaxStrength);

    /// <summary>Whether the tank has turned since its aim was last reported, so that the aim shown is no longer the one held.</summary>
    public bool HasHullTurned =>
        MathF.Abs(Mathf.DeltaAngle(reportedHullRotation, Transform.Rotation)) > HullTurnTolerance;

    public void Initialize(TankDirection tankDirection, IAimSource aimSource)
    {
        if (tankDirection == TankDirection.Left)
            LocalAimVector = LocalAimVector.WithX(-LocalAimVector.X);
        this.aimSource = aimSource;
        // The tank shows its first aim as it is set up.
        reportedHullRotation = Transform.Rotation;
    }

    /// <param name="moveDelta">A drag, in pixels.</param>
    public void MoveAim(Vector2 moveDelta)
    {
        LocalAimVector +=
            Transform.InverseTransformVector(moveDelta) / Sensitivity * BaseScreenWidth / World.Display.Width;
        CorrectAim();
    }

    public void SetAim(Vector2 worldAimVector)
    {
        LocalAimVector = Transform.InverseTransformVector(worldAimVector * MagnitudeToMaxStrength);
        CorrectAim();
    }

    /// <summary>
    /// Whether the aim being reported is the one held, only turned with the tank by the ground: no aim of the
    /// player's, so nothing to feel.
    /// </summary>
    public bool IsFollowingHull { get; private set; }

    /// <summary>Reports the aim anew after the ground turned the standing tank under it.</summary>
    public void FollowHull()
    {
        IsFollowingHull = true;
        try
        {
            CorrectAim();
        }
        finally
        {
            IsFollowingHull = false;
        }
    }

    /// <summary>Reports the aim anew. Needed whenever the tank may have tilted.</summary>
    public void CorrectAim()
    {
        ClampLocalAimVector();
        reportedHullRotation = Transform.Rotation;
        aimSource.Required().UpdateAim(WorldAimVector);
    }

    private void ClampLocalAimVector()
    {
        const float widest = TankController.MaxAimAngleFromTankNormal;
        var length = LocalAimVector.Length();
        if (Vector2.Up.AngleTo(LocalAimVector) > widest)
            LocalAimVector = Vector2.Up.Rotated(-widest * Mathf.Sign(LocalAimVector.X)) * length;
        if (length >= MagnitudeToMinStrength && length <= MagnitudeToMaxStrength)
            return;

        // An aim of no length has no direction to keep.
        var direction = LocalAimVector.Normalized == Vector2.Zero ? Vector2.Up : LocalAimVector.Normalized;
        LocalAimVector = direction * Mathf.Clamp(length, MagnitudeToMinStrength, MagnitudeToMaxStrength);
    }
}
