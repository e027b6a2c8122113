using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Weapons.Affects;

/// <summary>An affect on stretches of ground, which later affects can cut away.</summary>
public abstract class AffectZone(IReadOnlyList<MinMaxFloat> rangesX, int level, int lifetimeRounds)
    : Affect(rangesX, level, lifetimeRounds),
        IAffectZone
{
    public IReadOnlyList<MinMaxFloat> RangesX { get; private set; } = rangesX;

    public override bool IsExpired => base.IsExpired || RangesX.Count == 0;

    public void SubtractRanges(IReadOnlyList<MinMaxFloat> ranges) => RangesX = RangesX.Subtract(ranges);

    /// <summary>Only the target's two edges count, and an edge right on the end of a range is outside.</summary>
    public override bool Contains(IAffectable affectable)
    {
        var (x, half) = (affectable.WorldPosition2D.X, affectable.SizeX / 2);
        for (var i = 0; i < RangesX.Count; i++)
        {
            if (RangesX[i].ContainsExclusively(x - half) || RangesX[i].ContainsExclusively(x + half))
                return true;
        }
        return false;
    }

    public override void PreprocessAffecting(IAffectable affectable)
    {
        if (!Contains(affectable))
            Release(affectable);
    }

    /// <summary>Targets that still stand in the zone go free too: nothing would release them later.</summary>
    public override void Terminate(IReadOnlyList<IAffectable> affectables)
    {
        base.Terminate(affectables);
        foreach (var affectable in affectables)
            Release(affectable);
    }

    public override string ToString() =>
        base.ToString() + string.Concat(RangesX.Select((range, i) => $", range {i} - {range}"));

    /// <summary>Lets go of the target, if this very zone holds it.</summary>
    protected abstract void Release(IAffectable affectable);
}
