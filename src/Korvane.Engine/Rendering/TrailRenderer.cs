using System.Runtime.InteropServices;
using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Rendering;

/// <summary>A band that starts at its object and runs back along the way it came. Disabling it clears it.</summary>
public sealed class TrailRenderer : RibbonRenderer, ILateFrameListener
{
    /// <summary>Newest first. The first follows the object until it is far enough from the second to stay.</summary>
    private readonly List<(Vector2 Position, float Time)> marks = [];
    private readonly List<Vector2> path = [];
    private float now;

    /// <summary>Seconds until a stretch of the trail is gone.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float MinPointDistance { get; set; } = 0.3f;

    public bool IsEmitting { get; set; } = true;

    public int PointCount => marks.Count;

    /// <summary>For after a jump that should leave no trail.</summary>
    public void Clear() => marks.Clear();

    public void LateFrame(float deltaTime)
    {
        now += deltaTime;
        if (IsEmitting)
        {
            if (marks.Count >= 2 && Vector2.Distance(marks[0].Position, marks[1].Position) < MinPointDistance)
                marks.RemoveAt(0);
            marks.Insert(0, (Transform.Position, now));
        }

        // One expired mark stays, so that the tail can slide from it and does not jump.
        while (marks.Count > 0 && marks[Math.Max(0, marks.Count - 2)].Time < now - Lifetime)
            marks.RemoveAt(marks.Count - 1);
    }

    protected internal override void Draw(DrawList list)
    {
        if (marks is not [.., var newer, var oldest])
            return;
        path.Clear();
        foreach (var mark in marks)
            path.Add(mark.Position);
        path[^1] = oldest.Position.LerpTo(newer.Position, Mathf.InverseLerp(oldest.Time, newer.Time, now - Lifetime));
        DrawRibbon(list, CollectionsMarshal.AsSpan(path));
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Clear();
    }
}
