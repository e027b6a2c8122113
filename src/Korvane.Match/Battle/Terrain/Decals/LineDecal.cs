using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Battle.Terrain.Decals;

/// <summary>A trail that grows behind an object: its end follows, and every so often a point stays behind.</summary>
public sealed class LineDecal : BaseDecal, IUpdatable
{
    private Transform? followTransform;
    private Vector2 lastTargetPosition;
    private float currentDistanceToCreatePoint;

    public required LineRenderer LineRenderer { get; init; }

    public Sprite? LineTexture { get; init; }

    /// <summary>How far the object travels between the points that stay.</summary>
    public float NewPointDistanceDelta { get; init; } = 100;

    public override bool EnableCleanupByNearbyDecals => false;

    private List<Vector2> Points => LineRenderer.Points;

    public override void Initialize()
    {
        LineRenderer.Properties.Texture = LineTexture;
        (lastTargetPosition, currentDistanceToCreatePoint) = (Transform.Position, NewPointDistanceDelta);
        Points.Clear();
        Points.AddRange(lastTargetPosition, lastTargetPosition);
        MatchServices.Updater.Register(this);
    }

    public override void Deinitialize()
    {
        StopBuilding();
        base.Deinitialize();
        MatchServices.Updater.Unregister(this);
    }

    public void StartBuilding(Transform target) => followTransform = target;

    public void StopBuilding() => followTransform = null;

    public void CustomUpdate(float deltaTime)
    {
        if (followTransform is not { Position: var position })
            return;

        if (currentDistanceToCreatePoint > 0)
        {
            currentDistanceToCreatePoint -= Vector2.Distance(lastTargetPosition, position);
            lastTargetPosition = Points[^1] = position;
        }
        else
        {
            currentDistanceToCreatePoint = NewPointDistanceDelta;
            Points.Add(position);
        }
    }

    /// <summary>A trail lies in the ground only while all of it does: once a blast has taken the ground around a
    /// stretch of it, that stretch would hang in the air.</summary>
    public override int GetIntersectingObjectsCount(ContactFilter contactFilter)
    {
        foreach (var point in Points)
        {
            if (World.Physics.OverlapCircle(point, LineRenderer.Width, contactFilter) == 0)
                return 0;
        }
        return 1;
    }

    protected override Tween StartFade()
    {
        var (start, end) = (LineRenderer.StartColor, LineRenderer.EndColor);
        var clear = start.WithAlpha(0);
        void Show(float t) =>
            LineRenderer.ColorGradient = Gradient.Even(Color.Lerp(start, clear, t), Color.Lerp(end, clear, t));
        return Tween.Value(0f, 1f, FadeDuration, Show);
    }
}
