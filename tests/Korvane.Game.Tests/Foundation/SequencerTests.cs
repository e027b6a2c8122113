/*
 * Checks how a FlowSequencer moves between states along edges with priorities, predicates, aliases
 * and defaults. The constructor runs before each test and leaves state "a" active with b and c
 * unconnected. A test then wires its edges, closes a state or fires an alias, and compares the
 * recorded steps. The recording handlers are attached when a state is created, so they run before
 * handlers added by a test.
 */
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Tests.Foundation;

public sealed class SequencerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly FlowSequencer flow = new("Test Flow");
    private readonly List<string> steps = [];
    private readonly SequencerState a;
    private readonly SequencerState b;
    private readonly SequencerState c;

    public SequencerTests()
    {
        (a, b, c) = (Watched("a"), Watched("b"), Watched("c"));
        // The entry state must be set before Run, which enters "a". The log is cleared afterwards
        // so that expected steps start with the test's own action.
        flow.SetEntryState("a");
        flow.Run();
        steps.Clear();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Closing_takes_the_first_passing_edge_by_priority_and_steps_nest()
    {
        // GoesTo returns the state it was called on, so all three edges leave a. The first High
        // edge fails its predicate and the second wins over the plain edge, although that was
        // added earlier.
        a.GoesTo(c).GoesTo(c, TransitionPriority.High, () => false).GoesTo(b, TransitionPriority.High);
        // Added before b's edge to a and with equal priority, so this edge is the one b takes.
        c.GoesAfter(b);
        // Closing b from its own enter event starts the second transition while the first is still
        // being handled.
        b.GoesTo(a).OnEnterEvent += b.CloseState;

        a.CloseState();

        Assert.Equal(["exit a", "enter b", "exit b", "enter c"], steps);
        Assert.Equal($"'Test Flow': 'b' (id: {b.StateId}) -> 'c' (id: {c.StateId})", world.Entries[^1].Message);
    }

    [Fact]
    public void Without_a_passing_edge_the_state_stays_unless_there_is_a_default()
    {
        a.GoesTo(b, () => false);
        a.CloseState();
        Assert.True(a.IsActive);

        // The predicate still returns false; being the default is what lets the edge pass, and the
        // sequencer reports that as errors.
        a.Transitions[0].SetIsDefault(true);
        a.CloseState();

        Assert.True(b.IsActive);
        Assert.Equal(
            [$"No suitable state found while exiting from {a.StateId}", "Performing default transition"],
            world.TakeErrors().Select(it => it.Message)
        );
    }

    [Fact]
    public void An_alias_ignores_predicates_and_prefers_the_current_states_edge()
    {
        c.GoesAfterAnyState("go");
        a.GoesTo(b, "go", () => false);

        // "unknown" matches nothing. The first "go" takes a's own edge to b despite its predicate,
        // the second takes the any-state edge to c, and the third leaves c as it is.
        foreach (var alias in new[] { "unknown", "go", "go", "go" })
            flow.ExecuteTransition(alias);

        Assert.Equal(["exit a", "enter b", "exit b", "enter c"], steps);
    }

    [Fact]
    public void A_suspended_state_is_resumed_and_its_successor_cannot_close_itself()
    {
        a.MakeTransition(b).SetShouldSuspendState(true);
        a.CloseState();
        Assert.Throws<FlowSequencerException>(b.CloseState);

        // Going back to a suspended state raises its resume event instead of a second enter.
        flow.SetState("a");

        Assert.Equal(["suspend a", "enter b", "exit b", "resume a"], steps);
    }

    [Theory]
    [InlineData(StateSkipType.Exit)]
    [InlineData(StateSkipType.Skip)]
    public void A_skipped_state_is_neither_entered_nor_exited(StateSkipType skip)
    {
        // c can be reached from a directly as well as through b, so both skip types must give the
        // same steps.
        a.GoesTo(b).GoesTo(c);
        b.GoesTo(c).StateSkip = skip;

        a.CloseState();

        Assert.Equal(["exit a", "enter c"], steps);
    }

    [Fact]
    public void A_replacement_inherits_the_edges_in_and_out()
    {
        a.GoesTo(b);
        b.GoesTo(c);
        var replacement = new SequencerState();
        // The replacement is not recorded and closes itself on entry, so arriving in c proves that
        // it took over both the edge from a and the edge to c.
        replacement.OnEnterEvent += replacement.CloseState;

        flow.ReplaceState(b, replacement);
        a.CloseState();

        Assert.Equal(["exit a", "enter c"], steps);
        Assert.Same(replacement, flow.GetState("b"));
    }

    private SequencerState Watched(string alias)
    {
        var state = flow.CreateState(alias);
        state.OnEnterEvent += () => steps.Add($"enter {alias}");
        state.OnExitEvent += () => steps.Add($"exit {alias}");
        state.OnSuspendEvent += () => steps.Add($"suspend {alias}");
        state.OnUnsuspendEvent += () => steps.Add($"resume {alias}");
        return state;
    }
}
