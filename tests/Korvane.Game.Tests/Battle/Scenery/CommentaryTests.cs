/*
 * Checks what the commentary reports during a turn: banners for graded hits and combos, and spoken
 * calls with bells. Each test builds a Booth inside Isolated.Run, starts turns, applies damage
 * straight to the tanks and then compares an ordered record. Banners are filled by event handlers
 * as soon as a hit is judged, whereas sounds are gathered by Listen, which has to step the world
 * to hear them. A shot is bounded by StartTurn and CompleteShot, and both kinds of commentary
 * depend on which side is acting.
 */
using Korvane.Content.Battlefields;
using Korvane.Engine.Audio;
using Korvane.Game.Battle.Announcer;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Tests.Battle.Tanks;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Tests.Battle.Scenery;

public class CommentaryTests
{
    /// <summary>
    /// The rows pin the lower edges of the grades: 0.5 still earns "hit" while 0.49 earns nothing.
    /// A second-generation hit is not graded even at fraction 1, yet in both ungraded rows it still
    /// counts, so the next hit is already combo2.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 1, "perfect_shot combo2 combo3")]
    [InlineData(0.7f, 1, "critical_hit combo2 combo3")]
    [InlineData(0.5f, 1, "hit combo2 combo3")]
    [InlineData(0.49f, 1, "combo2 combo3")]
    [InlineData(1, 2, "combo2 combo3")]
    public void The_first_hit_of_the_first_generation_is_graded_and_further_hits_are_a_combo(
        float fraction,
        int generation,
        string banners
    ) =>
        Isolated.Run(
            (fraction, generation, banners),
            static row =>
            {
                using var booth = new Booth();
                booth.StartTurn(player: true);
                // The player's own tank is hit first, and this must neither show a banner nor use
                // up the graded first hit.
                Hit(booth.Tanks.Left);
                Hit(booth.Tanks.Right, row.fraction, row.generation);
                Hit(booth.Tanks.Right);
                Hit(booth.Tanks.Right);
                booth.Flow.CompleteShot();
                // With the shot completed, a further hit on the opponent must not become combo4.
                // The opponent's turn below adds nothing either, so the expected string ends at
                // combo3.
                Hit(booth.Tanks.Right);

                booth.StartTurn(player: false);
                Hit(booth.Tanks.Left);
                Assert.Equal(row.banners, string.Join(' ', booth.Banners));
            }
        );

    [Fact]
    public void A_tough_nut_is_shown_once_and_a_turn_without_a_shot_doubles_no_banner() =>
        Isolated.Run(static () =>
        {
            using var booth = new Booth();
            booth.StartTurn(player: true);
            // One blow takes 86% of the tank's health. Its banner is held back until a later turn
            // starts, which is why the list is still empty on the next line.
            TestTanks.Hit(booth.Tanks.Left, 0.86f * booth.Tanks.Left.MaxHealthPoints);
            Assert.Empty(booth.Banners);

            // Starting two turns with no completed shot between them would show a second
            // tough_nut, or grade the coming hit twice, if state or subscriptions piled up.
            booth.StartTurn(player: true);
            booth.StartTurn(player: true);
            Hit(booth.Tanks.Right);

            Assert.Equal(["tough_nut", "perfect_shot"], booth.Banners);
        });

    [Fact]
    public void The_announcer_calls_the_players_turns_and_only_rings_in_the_opponents() =>
        Isolated.Run(static () =>
        {
            using var booth = new Booth();
            booth.StartTurn(player: true);
            booth.Feedback.RequestAudioAnnounce("FireShells");
            Hit(booth.Tanks.Right);
            Hit(booth.Tanks.Right);
            booth.Flow.CompleteShot();
            // Both hits ring a bell, but the verdict "Hit" comes once, after the shot is
            // completed. FireShells was requested before the hits yet stands after the bells,
            // because calls starting in one frame are listed by name.
            Assert.Equal(["DamageBell", "DamageBell", "FireShells", "Hit"], booth.Listen());

            booth.StartTurn(player: false);
            booth.Feedback.RequestAudioAnnounce("FireShells");
            Hit(booth.Tanks.Left);
            booth.Flow.CompleteShot();
            Assert.Equal(["DamageBell"], booth.Listen());

            booth.StartTurn(player: true);
            // Damage to the player's own tank still rings the bell, but the verdict of the shot is
            // "Miss".
            Hit(booth.Tanks.Left);
            booth.Flow.CompleteShot();
            Assert.Equal(["DamageBell", "Miss"], booth.Listen());
        });

    /// <summary>
    /// The first call starts at once and the others wait. A repeated Miss is dropped; with Miss and
    /// NoFuel waiting, Victory pushes out Miss, the older of the two; an unknown id is skipped
    /// without blocking those behind it.
    /// </summary>
    [Theory]
    [InlineData("Hit Miss Miss NoFuel", "Hit Miss NoFuel")]
    [InlineData("Hit Miss NoFuel Victory", "Hit NoFuel Victory")]
    [InlineData("Hit Unknown Miss", "Hit Miss")]
    public void Calls_take_turns_without_repeats_and_the_oldest_waiting_makes_way(string requested, string heard) =>
        Isolated.Run(
            (requested, heard),
            static row =>
            {
                using var booth = new Booth();
                booth.StartTurn(player: true);
                foreach (var id in row.requested.Split(' '))
                    booth.Feedback.RequestAudioAnnounce(id);
                Assert.Equal(row.heard.Split(' '), booth.Listen());
            }
        );

    private static void Hit(TankController tank, float fraction = 1, int generation = 1) =>
        tank.DamageReceiver.ApplyTankDamage(new TankDamageData(null, "test", 1, 1, fraction, generation, 1, 100));

    /// <summary>Both commentators, watching two tanks.</summary>
    private sealed class Booth : IDisposable
    {
        private readonly AudioAnnouncer announcer;

        public Booth()
        {
            // Property initializers run before this body, so Tanks and Feedback already exist
            // here. The first acting team is chosen last, once both commentators are initialized,
            // and StartTurn relies on that choice when it compares sides.
            var (level, perfects) = (SceneObject.Create("Booth"), new PerfectEvents());
            announcer = level.AddAudioAnnouncer();
            announcer.Initialize(Flow, Feedback, Tanks.Teams.AllTankEntities, actingTankEntity: null);
            level.AddPerfectObserver().Initialize(Flow, perfects, Tanks.Teams);
            perfects.OnPerfectCreated += Banners.Add;
            perfects.OnComboPerfectCreated += count => Banners.Add($"combo{count}");
            Tanks.Teams.SetFirstActingTeam();
        }

        public TestTanks Tanks { get; } = new();
        public FeedbackEvents Feedback { get; } = new();
        public List<string> Banners { get; } = [];
        public LevelFlowEvents Flow => Tanks.Ground.Flow;

        public void StartTurn(bool player)
        {
            // Switching only on a mismatch lets a test start several turns in a row for the same
            // side.
            if (Tanks.Teams.LeftTeamIsActive != player)
                Tanks.Teams.SwitchActingTeam();
            Flow.StartTurn(Tanks.Teams.ActingTankEntity);
            Flow.StartPlayerAction(Tanks.Teams.ActingTankEntity);
        }

        /// <summary>The calls of the next seconds as they start; those that start together, by name.</summary>
        public List<string> Listen()
        {
            List<string> heard = [];
            (AudioSource Source, string Id)[] before = [];
            // The scan comes before the step, so sounds begun before Listen was called are caught
            // in the first frame.
            for (var frame = 0; frame < 400; frame++, Tanks.Test.Step())
            {
                (AudioSource Source, string Id)[] playing =
                [
                    .. from source in Tanks.Test.World.Scenes.AllObjects.Select(it => it.Find<AudioSource>())
                    from call in announcer.Sounds
                    where source is { IsPlaying: true } && source.Clip == call.Configs[0].Clip
                    select (source, call.SoundId),
                ];
                // A call counts as new when its pair of source and id was not playing in the
                // previous frame. Two bells on different sources therefore count twice, while a
                // long sound is listed once.
                heard.AddRange(playing.Except(before).Select(it => it.Id).Order());
                before = playing;
            }
            return heard;
        }

        public void Dispose() => Tanks.Dispose();
    }
}
