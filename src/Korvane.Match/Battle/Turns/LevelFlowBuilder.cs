/*
 * Wires the battle's states into a loop that runs on one sequencer. Build checks dependencies,
 * creates the states and joins them with edges; Run needs the entry state set there, so Build must
 * come first. Choosing the first side and the intro happen once. After that each turn leads from
 * the crate drop through affects, action and shot to the post turn, and from there to the final
 * state or, by way of the side switch, to the next crate drop.
 */
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Battle.Turns;

/// <summary>The graph of a battle's turns, from choosing who begins to the result.</summary>
public sealed class LevelFlowBuilder
{
    public FlowSequencer Sequencer { get; } = new("Level Flow");

    public required TeamManager TeamManager { get; init; }
    public required CameraController CameraController { get; init; }
    public required BonusBoxManager BonusBoxManager { get; init; }
    public required ILevelFlowEvents LevelFlowEvents { get; init; }
    public required IReadOnlyFeedbackEvents FeedbackEvents { get; init; }
    public required IBonusBoxEvents BonusBoxEvents { get; init; }
    public required IExternalAffectEvents AffectEvents { get; init; }

    public void Build()
    {
        var (teams, cameras, events) = (TeamManager, CameraController, LevelFlowEvents);
        // The property patterns reject null as well as an object that is no longer alive.
        if (
            teams is not { IsAlive: true }
            || cameras is not { IsAlive: true }
            || events is null
            || FeedbackEvents is null
            || AffectEvents is null
        )
            throw new LevelFlowDependenciesNotSetException();

        var setFirstPlayer = Sequencer.CreateState("set_first_player", new SetFirstPlayerState(teams, cameras));
        var intro = Sequencer.CreateState("intro", new IntroState(teams, cameras));
        var preTurn = Sequencer.CreateState("pre_turn", new StartTurnState(events, teams));
        var affects = Sequencer.CreateState("affects", new ActAffectsState(AffectEvents));
        var playerAction = Sequencer.CreateState("player_action", new PlayerActionState(events, teams, cameras));
        var shoot = Sequencer.CreateState("shoot", new ShootState(events));
        var death = Sequencer.CreateState("death", new DeathState(FeedbackEvents, teams, cameras));
        var postTurn = Sequencer.CreateState("post_turn", new PostTurnState(events, teams));
        var switchPlayer = Sequencer.CreateState("switch_player", new SwitchPlayerState(events, teams, cameras));
        var dropBonusBox = Sequencer.CreateState(
            "drop_bonus_box",
            new DropBonusBoxState(BonusBoxEvents, BonusBoxManager, cameras)
        );
        var final = Sequencer.CreateState("final", new FinalState(events, teams));

        // The first edge whose condition holds is taken.
        Sequencer.SetEntryState(setFirstPlayer);
        setFirstPlayer.GoesTo(intro);
        intro.GoesTo(dropBonusBox);
        dropBonusBox.GoesTo(preTurn);
        preTurn.GoesTo(affects);
        // The guarded edge must stand before the plain one, which would otherwise win every time.
        // A death caused by an affect thus skips the action and the shot.
        affects.GoesTo(death, () => teams.HasNewDeath).GoesTo(playerAction);
        playerAction.GoesTo(death, () => teams.HasNewDeath).GoesTo(shoot);
        shoot.GoesTo(death, () => teams.HasNewDeath).GoesTo(postTurn);
        // From whichever step it was entered, death rejoins at the post turn, so IsFinished is
        // tested only after the deaths have played.
        death.GoesTo(postTurn);
        postTurn.GoesTo(final, () => teams.IsFinished).GoesTo(switchPlayer);
        // Closes the loop behind the intro, so the crate drop comes before the new side's turn is
        // announced.
        switchPlayer.GoesTo(dropBonusBox);
    }

    public void Run() => Sequencer.Run();

    public void Deinitialize() => Sequencer.Stop();
}

/// <summary>The turn flow was built before the battle that it runs.</summary>
public sealed class LevelFlowDependenciesNotSetException() : Exception("Level flow dependencies not set.");
