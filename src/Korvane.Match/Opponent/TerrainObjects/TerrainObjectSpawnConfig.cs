using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Chance;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>What is scattered over the ground, and where. Curves run over the TF; distances run along the ground.</summary>
public sealed class TerrainObjectSpawnConfig : DataAsset
{
    public IReadOnlyList<WeightedTemplate> Templates { get; init; } = [];

    /// <summary>The weight of a spot.</summary>
    public Curve ChanceCurve { get; init; } = Curve.Constant(1);

    /// <summary>Counts draws, not objects: a draw may find no room or no template.</summary>
    public int MaxAmount { get; init; } = 10;
    public float PointGenerationStepX { get; init; } = 2;
    public MinMaxFloat TfRange { get; init; } = new(0.02f, 0.98f);
    public float TankNoSpawnExtentsX { get; init; } = 10;

    /// <summary>The room kept round area effects, animals, and each object placed.</summary>
    public float NearbyNoSpawnExtentsX { get; init; } = 5;

    /// <summary>In degrees. Nothing is placed on such a slope, and foliage that ends up on one breaks.</summary>
    public float MaxSlopeAngle { get; init; } = 30;

    public Template? GetNextTemplate(float tf)
    {
        var choices = new WeightedList<Weightable<Template>>();
        foreach (var (weight, template) in Templates)
            choices.Add(new(template, weight.Evaluate(tf)));
        return choices.Random()?.Value;
    }
}

/// <summary>A kind of <see cref="BaseTerrainObject"/>, and how common it is along the ground.</summary>
public sealed record WeightedTemplate(Curve Weight, Template Template);
