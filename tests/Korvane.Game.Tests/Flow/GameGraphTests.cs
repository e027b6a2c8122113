/*
 * Compares the transitions of the built game flow with a table of expected edges. The test takes
 * its states from the table's keys, looks each one up in a TestGame and writes its transitions in
 * the table's notation. A state that occurs in the table just as a target, such as
 * "launch_fadein", does not have its own edges checked.
 */
namespace Korvane.Game.Tests.Flow;

public sealed class GameGraphTests
{
    /// <summary>
    /// Id of the state that chooses between the tutorials and the main screen. Many screens and
    /// results lead back to it. In its own list "main_screen" comes last, so it is reached when
    /// none of the tutorial edges before it is taken.
    /// </summary>
    private const string Hub = "main_screen_tutorial_selector";

    /// <summary>Each state's edges in the order they are tried; a named edge reads "name>target".</summary>
    private static readonly Dictionary<string, string[]> Edges = new()
    {
        { "app_launch", ["dev_content_init"] },
        { "dev_content_init", ["launch_fadein"] },
        { "hide_loader", ["post_launch"] },
        { "post_launch", [Hub, "clear_main_menu_pool"] },
        {
            Hub,
            [
                "chest_tutorial",
                "upgrades_tutorial",
                "post_upgrades_tutorial",
                "progression_tutorial",
                "post_progression_tutorial",
                "main_screen",
            ]
        },
        {
            "main_screen",
            [
                "to_game>clear_main_menu_pool",
                "to_tank_selection>tank_selection",
                "to_chest_open>chest_open",
                "to_progression>progression",
            ]
        },
        { "tank_selection", [Hub, "to_upgrade>upgrade"] },
        { "upgrade", [Hub, "to_tank_selection>tank_selection"] },
        { "chest_open", [Hub] },
        { "clear_main_menu_pool", ["level_creation"] },
        { "level_creation", ["gameplay"] },
        {
            "gameplay",
            [
                "to_level_exit>level_exit_pre_exit",
                "to_level_win_result>close_exit_popup",
                "to_level_fail_result>pre_fail_result",
                "to_level_draw_result>pre_draw_result",
            ]
        },
        { "level_exit_destroy", ["level_exit_clear_gameplay_resources"] },
        { "level_exit_destruction_fade_out", [Hub] },
        { "close_exit_popup", ["pre_win_result", "won_level_destruction_fade_in"] },
        { "won_level_destroy", ["won_level_clear_gameplay_pool"] },
        { "won_level_destruction_fade_out", ["win_interstitial", "post_win_result"] },
        { "win_result", ["post_win_result"] },
        { "post_win_result", [Hub, "clear_main_menu_pool"] },
        { "failed_level_destruction_fade_in", ["failed_level_clear_gameplay_resources"] },
        { "failed_level_clear_gameplay_resources", ["failed_level_destroy"] },
        { "level_fail", ["post_fail_result"] },
        { "post_fail_result", [Hub] },
        { "draw_level_destroy", ["draw_clear_gameplay_resources"] },
        { "post_draw_result", [Hub] },
        { "chest_tutorial", [Hub] },
        { "post_upgrades_tutorial", ["main_screen"] },
        { "post_progression_tutorial", ["main_screen"] },
    };

    /// <summary>
    /// Order is part of the contract, because edges are tried from first to last: moving
    /// "main_screen" to the front of the hub's list would fail here even though the set of targets
    /// is the same.
    /// </summary>
    [Fact]
    public void Each_state_leaves_by_its_edges_in_order() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame();
            // Builds the actual table with the same keys as the expected one. Required stops the
            // test if a state does not exist. An edge with an alias becomes, for example,
            // "to_upgrade>upgrade"; one with a null or empty alias is written as its target alone.
            var found = Edges.Keys.ToDictionary(
                from => from,
                from =>
                    game.Flow.GetState(from)
                        .Required()
                        .Transitions.Select(edge =>
                            edge.Alias is { Length: > 0 } name
                                ? $"{name}>{edge.To.StateAlias}"
                                : edge.To.StateAlias ?? ""
                        )
                        .ToArray()
            );
            Assert.Equal(Edges, found);
        });
}
