/*
 * Plays or stops one screen effect per kind of affect, following what the acting tank is standing
 * in. Initialize must come before OnShow, which subscribes Refresh to the processed-affects event
 * and then opens the entries; OnHidden undoes both. An event about the acting tank re-evaluates
 * the whole list, while Spawn and Stop let a caller drive a single kind directly.
 */
using Korvane.Game.Battle.Teams;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Ui.Hud.Affects;

/// <summary>Lets the player feel the fire, cold, frost or radiation that their tank stands in, during their turn.</summary>
public sealed class ScreenAffectsController : Component, IUiShowable, IUiHiddenable
{
    private IExternalAffectEvents? affectEvents;
    private TeamManager? teamManager;

    public required IReadOnlyList<ScreenAnchorAffect> Affects { get; init; }

    public void Initialize(IExternalAffectEvents affectEvents, TeamManager teamManager) =>
        (this.affectEvents, this.teamManager) = (affectEvents, teamManager);

    public void OnShow()
    {
        affectEvents.Required().OnAffectableProcessed += Refresh;
        foreach (var affect in Affects)
            affect.OnShow();
    }

    public void OnHidden()
    {
        affectEvents.Required().OnAffectableProcessed -= Refresh;
        foreach (var affect in Affects)
            affect.OnHidden();
    }

    public void Spawn(AffectType type) => Find(type)?.Spawn();

    public void Stop(AffectType type) => Find(type)?.Stop();

    /// <summary>
    /// None throws, but a kind without an entry gives null, and Spawn and Stop then do nothing.
    /// </summary>
    private ScreenAnchorAffect? Find(AffectType type) =>
        type == AffectType.None
            ? throw new InGameScreenException("Given affect type is None")
            : Affects.FirstOrDefault(affect => affect.Type == type);

    private void Refresh(IAffectable affectable, IReadOnlyList<IAffect> processedAffects)
    {
        // An event about another tank, or one raised while no tank acts, leaves the effects as
        // they are.
        if (
            teamManager?.ActingTankEntityOrNull is not { } acting
            || affectable != acting.TankController.AffectableComponent
        )
            return;

        for (var i = 0; i < Affects.Count; i++)
        {
            // Each entry is set one way or the other, so an effect stops once its affect has ended
            // or the controls are hidden.
            if (acting.PresentationSettings.IsControlsVisible && affectable.IsAffectingByType(Affects[i].Type))
                Affects[i].Spawn();
            else
                Affects[i].Stop();
        }
    }
}
