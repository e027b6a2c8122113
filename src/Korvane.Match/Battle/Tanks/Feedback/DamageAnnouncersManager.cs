using System.Globalization;
using Korvane.Engine.Assets;
using Korvane.Engine.Text;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Battle.Tanks.Feedback;

/// <summary>Shows every damage as a number that flies off the tank, turns upright and fades.</summary>
public sealed class DamageAnnouncersManager : Component
{
    private SceneObject? damageContainer;
    private float? lastAngle;
    private int numbersInFlight;

    public required Template<TextRenderer> DamageInfoTemplate { get; init; }
    public required DamageAnnouncersManagerConfig Config { get; init; }

    public void Initialize(SceneObject damageContainer) => this.damageContainer = damageContainer;

    /// <summary>Sends every number that still flies back to its pool.</summary>
    public void Deinitialize() => ClearNumbers();

    /// <summary>Takes away at once the numbers that still fly, as when the tank's readings come up where they are.</summary>
    public void ClearNumbers() => Tween.CompleteAll(this);

    public void AnnounceDamage(float damage, Vector2 position)
    {
        var number = ObjectCreator.CreateObject(DamageInfoTemplate, damageContainer, PoolHolder.GameplayPool);
        number.Text = Mathf.CeilToInt(damage).ToString(CultureInfo.InvariantCulture);
        number.Color = Config.ColorStartValue;
        // A number that comes while others still fly starts above them, so that hits in a row stay readable; a long
        // volley starts again at the bottom rather than climb into the screen's top bar.
        var row = Config.StackRows > 0 ? numbersInFlight % Config.StackRows : numbersInFlight;
        numbersInFlight++;
        var start = position + new Vector2(0, Config.StackSpacing * row);
        number.Transform.Position3 = start.SetGlobalPositionZ(AnchorType.UnderUi);
        number.Transform.Rotation = Config.GetRandomRotation();
        lastAngle = Config.GetRandomMoveAngle(lastAngle);

        var (move, turn, fade) = (Config.MoveTweenSettings, Config.RotationTweenSettings, Config.ColorTweenSettings);
        var flight = Vector2.FromAngle(lastAngle.Value) * Config.MoveDistance;
        Tween
            .Sequence()
            .Then(number.Transform.MoveBy(flight, move.Duration).With(move.Parameters))
            .And(number.Transform.RotateTo(0, turn.Duration).With(turn.Parameters))
            .And(number.TintTo(Config.ColorEndValue, fade.Duration).With(fade.Parameters))
            .OwnedBy(this)
            .OnComplete(() =>
            {
                numbersInFlight--;
                ObjectCreator.DestroyObject(number.SceneObject, PoolHolder.GameplayPool);
            });
    }
}

/// <summary>How a damage number flies. Angles are degrees, and a range is centred on its base angle.</summary>
public sealed class DamageAnnouncersManagerConfig : DataAsset
{
    public Color ColorStartValue { get; init; } = Color.White;
    public Color ColorEndValue { get; init; } = Color.White.WithAlpha(0);
    public required TweenSettings ColorTweenSettings { get; init; }

    public float RotationStartRandomRange { get; init; } = 180;
    public float RotationStartBaseAngle { get; init; } = 90;
    public required TweenSettings RotationTweenSettings { get; init; }

    public float MoveAngleStartRandomRange { get; init; } = 90;
    public float MoveAngleStartBaseAngle { get; init; } = 90;
    public float MoveDistance { get; init; } = 25;

    /// <summary>How much higher, in world units, each number starts for every number that is still in flight.</summary>
    public float StackSpacing { get; init; }

    /// <summary>How many numbers stand one above the other before the next starts low again; 0 for no limit.</summary>
    public int StackRows { get; init; }
    public required TweenSettings MoveTweenSettings { get; init; }

    private static RandomSource Random => World.Current.VisualRandom;

    public float GetRandomRotation() => RotationStartBaseAngle + Random.Range(-0.5f, 0.5f) * RotationStartRandomRange;

    /// <summary>At least a fifth of the range from the last angle, so that two numbers in a row do not cover each other.</summary>
    public float GetRandomMoveAngle(float? lastAngle)
    {
        var range = MoveAngleStartRandomRange;
        if (lastAngle is not { } last)
            return MoveAngleStartBaseAngle + Random.Range(-0.5f, 0.5f) * range;
        var offset = last - MoveAngleStartBaseAngle + Random.Range(0.2f, 0.8f) * range;
        return MoveAngleStartBaseAngle + (offset > range / 2 ? offset - range : offset);
    }
}
