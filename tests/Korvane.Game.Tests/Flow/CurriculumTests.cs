/*
 * Checks the tutorial data in Curriculum against the state names, control names, weapon ids and
 * element aliases that the game declares, so that a wrong string in a lesson fails here and not
 * during play.
 */
using Korvane.Content.Battlefields.Crates;
using Korvane.Content.Tutorials;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Lessons;

namespace Korvane.Game.Tests.Flow;

public sealed class CurriculumTests
{
    [Fact]
    public void Every_lesson_battle_has_a_script_whose_steps_and_controls_exist()
    {
        var battles = Curriculum.Service.Prototype.TutorialGameConfigs;
        // Takes the largest of the four counts, so each battle that any of them covers needs a
        // script. A maximum of 3 would check battle indexes 0, 1 and 2.
        var lessons = new[]
        {
            battles.TutorialGamesCount,
            battles.ContinuousGamesCount,
            battles.GamesCountWithoutResult,
            battles.UnskippableGamesCount,
        }.Max();

        for (var played = 0; played < lessons; played++)
        {
            // Exactly one script may claim a battle index; both a gap and a duplicate fail.
            var script = Assert.Single(battles.Configs, config => config.BattleIndex == played);
            Assert.All(
                script.Parts,
                part => Assert.Contains(part.StateId, TutorialGameFlowStateNames.AllConstantValues)
            );
            // An empty control name means that none is selected and is allowed.
            Assert.All(
                script.Parts.SelectMany(part => part.HiddenControls.Append(part.SelectedControl)),
                control =>
                    Assert.True(control is "" || TutorialGameManager.AllTutorialControls.Contains(control), control)
            );
            // The box weapon matters just for scripts that drop a bonus box.
            if (script.Parts.Any(part => part.StateId == TutorialGameFlowStateNames.DropBonusBoxState))
                Assert.Contains(script.BoxWeaponId!, SupplyCrates.Contents.AllAvailableWeaponIds);
            // Length 1 is full power; TutorialAimSource would cut a longer aim.
            Assert.True(script.AimVector.Length() <= 1);
        }
    }

    [Fact]
    public void Every_walk_can_be_completed_and_points_only_at_known_elements()
    {
        var walks = Curriculum.Walks;
        // Compares order as well as content, so a missing, repeated or misplaced walk fails.
        Assert.Equal(UiTutorialSequenceIds.AllConstantValues, walks.Configs.Select(walk => walk.Id));
        Assert.All(walks.Configs, walk => Assert.NotEmpty(walk.ImportantPartIds));
        Assert.All(
            walks.Configs.SelectMany(walk => walk.Parts),
            part =>
            {
                Assert.Contains(part.Id, UiTutorialPartIds.AllConstantValues);
                Assert.Contains(part.UiElementAlias, UiTutorialElementAliases.AllConstantValues);
            }
        );
    }
}
