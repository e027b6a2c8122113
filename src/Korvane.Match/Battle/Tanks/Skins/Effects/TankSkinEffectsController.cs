/*
 * Runs a skin's effects by id: SpawnEffects, StopEffects and KillEffects each ask the container
 * for the matching effects and act on them one after another. An id that no effect carries does
 * nothing, while a null or empty id throws. Initialize hands over the colour scheme that later
 * spawns use; without one, effects keep their own colours.
 */
using Korvane.Game.Battle.ColorSchemes;

namespace Korvane.Game.Battle.Tanks.Skins.Effects;

/// <summary>All the effects of one skin. Several may share an id.</summary>
public sealed record TankSkinEffectsContainer(IReadOnlyList<TankSkinBaseEffect> Effects)
{
    /// <summary>
    /// Compares ids exactly, case included, and builds a new list on each call, so changing the
    /// result leaves Effects as it was.
    /// </summary>
    public List<TankSkinBaseEffect> GetEffectsById(string? effectId) =>
        string.IsNullOrEmpty(effectId)
            ? throw new TankSkinEffectException($"Wrong effect type - {effectId}")
            : [.. Effects.Where(effect => effect.EffectId == effectId)];
}

/// <summary>Starts and stops a skin's effects by id, in battle and in the hangar.</summary>
public sealed class TankSkinEffectsController : Component
{
    private ColorScheme? currentColorScheme;

    public required TankSkinEffectsContainer EffectsContainer { get; init; }

    public void Initialize(ColorScheme? colorScheme, SceneObject? uiEffectAnchor)
    {
        currentColorScheme = colorScheme;
        foreach (var effect in EffectsContainer.Effects)
            effect.Initialize(uiEffectAnchor);
    }

    public void SpawnEffects(string effectId) =>
        EffectsContainer.GetEffectsById(effectId).ForEach(effect => effect.Spawn(currentColorScheme));

    public void StopEffects(string effectId) =>
        EffectsContainer.GetEffectsById(effectId).ForEach(effect => effect.Stop());

    public void KillEffects(string effectId) =>
        EffectsContainer.GetEffectsById(effectId).ForEach(effect => effect.Kill());
}
