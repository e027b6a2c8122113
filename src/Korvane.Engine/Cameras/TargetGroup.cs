using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Cameras;

/// <summary>Several objects that a virtual camera keeps in view together, by following the group's object.</summary>
public sealed class TargetGroup : Component
{
    private readonly List<(Transform Target, float Weight, float Radius)> members = [];

    public int Count => members.Count;

    /// <summary>Around the active members; none when there are none.</summary>
    public Rect? Bounds
    {
        get
        {
            var (sum, totalWeight, heaviest) = (Vector2.Zero, 0f, 0f);
            foreach (var (target, weight, _) in members)
            {
                if (!target.SceneObject.IsActiveInHierarchy)
                    continue;
                (sum, totalWeight) = (sum + target.Position * weight, totalWeight + weight);
                heaviest = MathF.Max(heaviest, weight);
            }

            Rect? bounds = null;
            foreach (var (target, weight, radius) in members)
            {
                if (!target.SceneObject.IsActiveInHierarchy || weight <= 0)
                    continue;
                var center = (sum / totalWeight).LerpTo(target.Position, weight / heaviest);
                var box = Rect.FromCenter(center, new Vector2(2 * radius));
                bounds = bounds?.Union(box) ?? box;
            }
            return bounds;
        }
    }

    /// <summary>A member that is lighter than the heaviest counts as that much nearer to the middle of the group.</summary>
    public void Add(Transform target, float weight, float radius) => members.Add((target, weight, radius));

    public void Remove(Transform target) => members.RemoveAll(member => member.Target == target);
}
