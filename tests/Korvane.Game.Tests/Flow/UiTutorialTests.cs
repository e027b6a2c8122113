/*
 * Checks how tutorial walks advance, which steps a screen is given, and what the walks after an
 * upgrade or a reward leave behind. Each test starts a game through Start, takes the tutorial
 * service from CachedServices and drives controllers, initializers or states against it.
 * Completion lives in that service: controllers write to it, initializers choose from it, and the
 * assertions read it back.
 */
using Korvane.Content.Tutorials;
using Korvane.Game.Flow.Menus;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Flow.Tutorials.Walks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Online.Analytics;
using static Korvane.Game.Flow.Tutorials.UiTutorialPartIds;

namespace Korvane.Game.Tests.Flow;

public sealed class UiTutorialTests
{
    /// <summary>
    /// Keeps the ids in the order they were sent and drops the values, so a test can compare the
    /// whole sequence but not the data sent along.
    /// </summary>
    private sealed class Recorder : ICustomAnalyticsService
    {
        public List<string> Events { get; } = [];

        public void SendEvent(string eventId, DataObject? values = null) => Events.Add(eventId);
    }

    /// <summary>
    /// A bare slot in place of a real screen: an initializer puts its settings here, and the test
    /// reads the controller back out of them.
    /// </summary>
    private sealed class ScreenState : ITutorialScreenState
    {
        public ITutorialSettings? TutorialSettings { get; set; }
    }

    /// <summary>
    /// The recorder is bound before GameData.Start, so analytics already has a receiver while the
    /// game starts. The caller owns the returned world and has to dispose it.
    /// </summary>
    private static (TestWorld, Recorder) Start()
    {
        var recorder = new Recorder();
        Services.Container.CreateService(recorder).BindTo<ICustomAnalyticsService>().AsSingleton();
        return (GameData.Start(queue => queue.AddService(Curriculum.Service)), recorder);
    }

    /// <summary>
    /// Four triggers go in and three events come out. A weapon trigger at the tank step is reported
    /// but leaves that step open, the tank trigger completes it, the next weapon trigger completes
    /// the second step, and the last one finds no step left and is not reported.
    /// </summary>
    [Fact]
    public void A_controller_moves_on_only_for_its_steps_alias_reports_every_use_and_goes_quiet_when_done() =>
        Isolated.Run(static () =>
        {
            var (test, recorder) = Start();
            using var _ = test;
            var service = CachedServices.TutorialService;
            var controller = new UiTutorialController(
                UiTutorialSequenceIds.Upgrades,
                [UpgradesUpgradeTank, UpgradesUpgradeWeapon],
                service
            );

            controller.OnShow();
            controller.ReportTrigger(UiTutorialElementAliases.UpgradeScreenUpgradeWeapon);
            Assert.Contains(UpgradesUpgradeTank, service.GetIncompleteUiTutorialIds(UiTutorialSequenceIds.Upgrades));
            controller.ReportTrigger(UiTutorialElementAliases.UpgradeScreenUpgradeTank);
            Assert.DoesNotContain(
                UpgradesUpgradeTank,
                service.GetIncompleteUiTutorialIds(UiTutorialSequenceIds.Upgrades)
            );
            controller.ReportTrigger(UiTutorialElementAliases.UpgradeScreenUpgradeWeapon);
            Assert.True(controller.NoTutorialsLeft);
            controller.ReportTrigger(UiTutorialElementAliases.UpgradeScreenUpgradeWeapon);

            Assert.Equal(
                [
                    TutorialAnalyticsEvents.ShellLvlup,
                    TutorialAnalyticsEvents.TankLvlup,
                    TutorialAnalyticsEvents.ShellLvlup,
                ],
                recorder.Events
            );
        });

    [Fact]
    public void A_controller_starts_again_at_its_first_step_on_each_show_and_refuses_settings_for_a_plain_step() =>
        Isolated.Run(static () =>
        {
            var (test, _) = Start();
            using var __ = test;
            var service = CachedServices.TutorialService;
            var controller = new UiTutorialController(
                UiTutorialSequenceIds.Upgrades,
                [UpgradesOpenUpgradesScreen, UpgradesUpgradeTank],
                service
            );
            controller.OnShow();
            controller.ReportTrigger(UiTutorialElementAliases.TankSelectionScreenUpgrades);
            Assert.Equal(UpgradesUpgradeTank, controller.ActiveTutorial?.PartId);

            // Hiding counts as finishing: the hidden step is gone from the incomplete list
            // afterwards.
            controller.HideActiveTutorial();
            Assert.DoesNotContain(
                UpgradesUpgradeTank,
                service.GetIncompleteUiTutorialIds(UiTutorialSequenceIds.Upgrades)
            );
            // The restart ignores progress: the first step has been passed by its trigger and the
            // second is complete, yet the first becomes active again.
            controller.OnShow();
            Assert.Equal(UpgradesOpenUpgradesScreen, controller.ActiveTutorial?.PartId);

            var settings = new TutorialInstantiateSettings(SceneObject.Create("Cell"), Curriculum.Service);
            // Three answers to the same call: the open step takes the settings, a chest step that
            // this controller does not hold is passed over without an error, and the tank step,
            // which it holds but cannot instantiate, throws.
            controller.SetInstantiateSettings(UpgradesOpenUpgradesScreen, settings);
            controller.SetInstantiateSettings(ChestOpenChestScreen, settings);
            var error = Assert.Throws<UiTutorialException>(() =>
                controller.SetInstantiateSettings(UpgradesUpgradeTank, settings)
            );
            Assert.Equal("Selected tutorial is not IInstantiatableTutorial", error.Message);
            // An empty list means finished from the start; a part that belongs to another sequence
            // is refused in the constructor.
            Assert.True(new UiTutorialController(UiTutorialSequenceIds.Chest, [], service).NoTutorialsLeft);
            Assert.Throws<UiTutorialException>(() =>
                new UiTutorialController(UiTutorialSequenceIds.Chest, [PostUpgradesPlay], service)
            );
        });

    /// <summary>
    /// With the weapon steps done, the tank upgrade is left. With the tank upgrade done, the weapon
    /// steps are left and picking a tank follows them. The opening step is in no done list, so it
    /// disappears in the last row because nothing is left behind it, not because it was completed.
    /// </summary>
    public static TheoryData<string[], string[], string[]> UpgradeScreens =>
        new()
        {
            // Done before; then what the tank selection and the upgrade screen show.
            { [UpgradesSelectWeapon, UpgradesUpgradeWeapon], [UpgradesOpenUpgradesScreen], [UpgradesUpgradeTank] },
            {
                [UpgradesUpgradeTank, UpgradesUpgradeWeapon],
                [UpgradesOpenUpgradesScreen],
                [UpgradesSelectWeapon, UpgradesUpgradeWeapon, UpgradesPickTank]
            },
            { [UpgradesUpgradeTank, UpgradesSelectWeapon, UpgradesUpgradeWeapon], [], [] },
        };

    [Theory]
    [MemberData(nameof(UpgradeScreens))]
    public void The_upgrade_walk_gives_each_screen_the_steps_that_lead_to_what_is_left(
        string[] done,
        string[] selection,
        string[] upgrade
    ) =>
        Isolated.Run(
            (done, selection, upgrade),
            static arguments =>
            {
                var (test, _) = Start();
                using var __ = test;
                var service = CachedServices.TutorialService;
                // Marking comes first because the initializers pick their parts from what the
                // service holds at Initialize.
                foreach (var part in arguments.done)
                    service.MarkUiTutorialComplete(UiTutorialSequenceIds.Upgrades, part);
                var (selectionState, upgradeState) = (new ScreenState(), new ScreenState());
                var chooseSelection = new UpgradesTutorial.TankSelectionStateInitializer(selectionState, service);
                var chooseUpgrade = new UpgradesTutorial.UpgradeScreenStateInitializer(upgradeState, service);
                chooseSelection.Initialize();
                chooseUpgrade.Initialize();

                Assert.Equal(arguments.selection, chooseSelection.TutorialPartIds);
                Assert.Equal(arguments.upgrade, chooseUpgrade.TutorialPartIds);
                // Settings and a controller are set even when no part is chosen; in the last row
                // that controller is finished at once.
                Assert.Equal(
                    arguments.upgrade.Length == 0,
                    upgradeState.TutorialSettings!.TutorialController!.NoTutorialsLeft
                );
            }
        );

    /// <summary>
    /// Finishing the first reward also drops its start step, although that was not marked itself.
    /// With nothing done, the second reward's step leads the list and the first reward's two steps
    /// follow. The closing step goes away once both rewards are done.
    /// </summary>
    public static TheoryData<string[], string[]> RoadScreens =>
        new()
        {
            {
                [ProgressionGetFirstRewardComplete],
                [ProgressionGetSecondRewardComplete, ProgressionCloseProgressionScreen]
            },
            {
                [],
                [
                    ProgressionGetSecondRewardComplete,
                    ProgressionGetFirstRewardStart,
                    ProgressionGetFirstRewardComplete,
                    ProgressionCloseProgressionScreen,
                ]
            },
            { [ProgressionGetFirstRewardComplete, ProgressionGetSecondRewardComplete], [] },
        };

    [Theory]
    [MemberData(nameof(RoadScreens))]
    public void The_road_screen_gets_its_reward_steps_in_order_and_its_close_only_with_them(
        string[] done,
        string[] road
    ) =>
        Isolated.Run(
            (done, road),
            static arguments =>
            {
                var (test, _) = Start();
                using var __ = test;
                var service = CachedServices.TutorialService;
                foreach (var part in arguments.done)
                    service.MarkUiTutorialComplete(UiTutorialSequenceIds.Progression, part);
                var choose = new ProgressionTutorial.ProgressionScreenStateInitializer(new ScreenState(), service);
                choose.Initialize();
                Assert.Equal(arguments.road, choose.TutorialPartIds);
            }
        );

    /// <summary>
    /// Both walks take the same path and differ in the last argument: the one after upgrades asks
    /// the main screen to clear the hint on exit, the one after progression does not.
    /// </summary>
    [Theory]
    [InlineData(UiTutorialSequenceIds.PostUpgrades, PostUpgradesPlay, true)]
    [InlineData(UiTutorialSequenceIds.PostProgression, PostProgressionPlay, false)]
    public void A_post_walk_is_recorded_on_entry_and_leaves_its_hint_on_play(
        string sequence,
        string play,
        bool clearsOnExit
    ) =>
        Isolated.Run(
            (sequence, play, clearsOnExit),
            static arguments =>
            {
                var (test, _) = Start();
                using var __ = test;
                var service = CachedServices.TutorialService;
                var flow = new FlowSequencer("Game Flow");
                var main = new MainScreenState();
                PostTutorialState post =
                    arguments.sequence == UiTutorialSequenceIds.PostUpgrades
                        ? flow.CreateState<PostUpgradesTutorialState>("post")
                        : flow.CreateState<PostProgressionTutorialState>("post");
                // The main screen and the way out must be set before SetState: entering the walk
                // writes the hint to the one and follows the other within the same call.
                post.Initialize(main);
                var after = flow.CreateState<LastTutorialState>("main_screen");
                post.MakeTransition(after);
                flow.SetState(post);

                Assert.Same(after, flow.CurrentState);
                Assert.True(service.IsUiTutorialComplete(arguments.sequence));
                Assert.Empty(service.GetIncompleteUiTutorialIds(arguments.sequence));
                // The sequence is complete by now, yet the controller left on the main screen
                // still shows its play step: recording on entry does not take the hint away.
                var controller = (UiTutorialController)main.TutorialSettings!.TutorialController!;
                controller.OnShow();
                Assert.Equal(arguments.play, controller.ActiveTutorial?.PartId);
                Assert.Equal(arguments.clearsOnExit, main.ClearTutorialSettingsOnExit);
            }
        );
}
