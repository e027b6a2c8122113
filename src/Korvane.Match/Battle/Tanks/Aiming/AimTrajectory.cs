/*
 * Samples the selected weapon's predicted flight at even time steps and puts a dot at each sample.
 * Initialize registers a visible preview with the updater; CustomUpdate then advances a shared
 * offset and places the dots anew on scenery frames, or when the aim, start, weapon, alpha or
 * colours differ from the last placing. Show and HideForced switch the row on and off in between,
 * and Deinitialize ends it.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Battle.Tanks.Aiming;

/// <summary>A row of dots that drift along the start of the selected weapon's flight: the stronger the aim, the more.</summary>
public sealed class AimTrajectory : Component, IUpdatable
{
    private const float HalfIndex = 0.5f;

    private IAimSource? aimSource;
    /// <summary>
    /// Shift of the whole row, in dot spacings, running from -0.5 up to 0.5.
    /// </summary>
    private float indexOffset = -HalfIndex;
    private float alphaMultiplier = 1;
    private Color currentStartColor;
    private Color currentEndColor;
    /// <summary>
    /// Whether a preview is allowed at all, not whether dots are on screen: HideForced leaves it
    /// set so that Show can bring them back.
    /// </summary>
    private bool isVisible;

    /// <summary>What the dots were last placed from: while it stays, they drift only on the clock's scenery frames.</summary>
    private (Vector2 Aim, Vector2 Start, ITrajectoryPredictable? Weapon, float Alpha, Color From, Color To) placedFrom;

    /// <summary>In the order of the path.</summary>
    public required IReadOnlyList<SpriteRenderer> Dots { get; init; }

    public required SceneObject DotsAnchor { get; init; }

    /// <summary>Seconds of flight between two dots at full strength.</summary>
    public float MinDotTimeInterval { get; init; } = 0.05f;

    public float MaxDotTimeInterval { get; init; } = 0.08f;
    public float MinVisualStrength { get; init; } = 0.3f;
    public float MaxVisualStrength { get; init; } = 1;
    public float MinDotScale { get; init; } = 1;
    public float MaxDotScale { get; init; } = 2;

    /// <summary>Dots a second.</summary>
    public float DotsSpeedMultiplier { get; init; } = 1;

    public int DotsAtMinimumStrength { get; init; } = 3;
    public Color StartColor { get; init; } = Color.White.WithAlpha(0);
    public Color EndColor { get; init; } = Color.White;
    public float AppearDelay { get; init; } = 1;
    public float AppearDuration { get; init; } = 0.5f;

    /// <summary>
    /// May change between frames: the next CustomUpdate notices and places the dots along the new
    /// flight.
    /// </summary>
    public ITrajectoryPredictable? SelectedWeapon { get; set; }

    public void Prepare() => HideForced();

    public void Initialize(ITrajectoryPredictable weapon, IAimSource aimSource, bool isVisible)
    {
        // Comes before the assignment, since it clears isVisible, and unregisters so that a
        // repeated call does not register twice.
        Deinitialize();
        (SelectedWeapon, this.aimSource, this.isVisible) = (weapon, aimSource, isVisible);
        SetDotColors(StartColor, EndColor);
        if (!isVisible)
            return;
        MatchServices.Updater.Register(this);
        Show();
    }

    public void Deinitialize()
    {
        isVisible = false;
        HideForced();
        MatchServices.Updater.Unregister(this);
    }

    /// <summary>Fades in after a delay.</summary>
    public void Show()
    {
        if (!isVisible)
            return;
        Tween.KillAll(this);
        DotsAnchor.IsActive = true;
        alphaMultiplier = 0;
        Tween.Value(0, 1, AppearDuration, alpha => alphaMultiplier = alpha).Delayed(AppearDelay).OwnedBy(this);
        UpdateAimDots();
    }

    /// <summary>Cuts a fade-in short. A hidden preview stays hidden.</summary>
    public void ShowForced()
    {
        if (isVisible)
            Tween.CompleteAll(this);
    }

    public void HideForced()
    {
        Tween.KillAll(this);
        alphaMultiplier = 0;
        DotsAnchor.IsActive = false;
    }

    public void SetDotColors(Color colorStart, Color colorEnd) =>
        (currentStartColor, currentEndColor) = (colorStart, colorEnd);

    public void CustomUpdate(float deltaTime)
    {
        if (!isVisible)
            return;
        UpdateIndexOffset(deltaTime);
        // The drift is scenery, but a change of aim, place or weapon shows in its own frame.
        if (Time.IsSceneryFrame || PlacedFrom() != placedFrom)
            UpdateAimDots();
    }

    private (Vector2, Vector2, ITrajectoryPredictable?, float, Color, Color) PlacedFrom()
    {
        var source = aimSource.Required();
        return (
            source.AimVector,
            source.AimStartPoint,
            SelectedWeapon,
            alphaMultiplier,
            currentStartColor,
            currentEndColor
        );
    }

    private void UpdateIndexOffset(float deltaTime)
    {
        indexOffset += DotsSpeedMultiplier * deltaTime;
        // A shift of one whole spacing puts each dot where its neighbour ahead began, so jumping
        // back leaves the row looking unbroken.
        if (indexOffset >= HalfIndex)
            indexOffset = -HalfIndex;
    }

    private void UpdateAimDots()
    {
        // The drift offset is left out of this record, so drift alone does not count as a change.
        placedFrom = PlacedFrom();
        var (source, weapon) = (aimSource.Required(), SelectedWeapon.Required());
        // For an aim of length 0.65 at the defaults this is 0.35 / 0.7 = 0.5, which with 11 dots
        // shows 7 of them, 0.065 seconds of flight apart.
        var strength = Mathf.InverseLerp(MinVisualStrength, MaxVisualStrength, source.AimVector.Length());
        var count = Mathf.RoundToInt(Mathf.Lerp(DotsAtMinimumStrength, Dots.Count, strength));
        var interval = Mathf.Lerp(MaxDotTimeInterval, MinDotTimeInterval, strength);
        for (var i = 0; i < Dots.Count; i++)
        {
            var dot = Dots[i];
            dot.SceneObject.IsActive = i < count;
            if (i >= count)
                continue;

            // Runs from i to i + 1 as the row drifts; at offset 0 the first dot sits at 0.5, half
            // an interval into the flight.
            var place = i + HalfIndex + indexOffset;
            var position = source.AimStartPoint + weapon.PredictTrajectoryAtTime(interval * place, source.AimVector);
            dot.Transform.Position3 = position.SetGlobalPositionZ(AnchorType.OverTerrain);
            // Dots shrink with distance: among 7 at the defaults, a place of 4 gives 4 / 8 and so
            // a scale of 1.5.
            dot.Transform.LocalScale = new Vector2(Mathf.Lerp(MaxDotScale, MinDotScale, place / (count + 1)));
            var color = Color.Lerp(currentStartColor, currentEndColor, Mathf.Clamp01(place / count));
            // Multiplied, so the fade-in scales the gradient's own transparency instead of
            // replacing it.
            dot.Color = color.WithAlpha(color.A * alphaMultiplier);
        }
    }
}
