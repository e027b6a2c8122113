/*
 * Chooses which steps of a walk each menu screen shows. Every nested class passes its walk's id,
 * the screen's state and the service to BaseTutorialStateInitializer, and overrides
 * FillTutorialIds to add part ids to TutorialPartIds, judging by the incomplete ids it receives.
 * The order of the adds is the order of the steps in that list, so it must follow the way the
 * player goes through the screen. When no condition holds, nothing is added.
 */
using Korvane.Game.Flow.Tutorials.Screens;
using static Korvane.Game.Flow.Tutorials.UiTutorialPartIds;

namespace Korvane.Game.Flow.Tutorials.Walks;

/// <summary>
/// The screens of the chest walk. A screen shows a step that leads on only while a step that it leads to is not done,
/// since only the steps that matter are reported incomplete.
/// </summary>
public static class ChestTutorial
{
    public sealed class MainScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.Chest, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            // This step is both the one shown and the one tested, so it goes once it is marked
            // complete.
            if (uncompletedTutorialIds.Contains(ChestOpenChestScreen))
                TutorialPartIds.Add(ChestOpenChestScreen);
        }
    }
}

/// <summary>The screens of the walk through the upgrades.</summary>
public static class UpgradesTutorial
{
    /// <summary>
    /// UpgradesPickTank is left out on purpose of the test: if it alone is incomplete, the main and
    /// tank selection screens don't lead the player back to the upgrades.
    /// </summary>
    private static bool IsUpgradeLeft(IReadOnlyList<string> incomplete) =>
        incomplete.Contains(UpgradesUpgradeTank)
        || incomplete.Contains(UpgradesSelectWeapon)
        || incomplete.Contains(UpgradesUpgradeWeapon);

    public sealed class MainScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.Upgrades, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            // The step that opens the next screen isn't tested itself. It is shown again on each
            // visit while an upgrade is left, even if the player has followed it before.
            if (IsUpgradeLeft(uncompletedTutorialIds))
                TutorialPartIds.Add(UpgradesOpenTankSelectionScreen);
        }
    }

    public sealed class TankSelectionStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.Upgrades, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            if (IsUpgradeLeft(uncompletedTutorialIds))
                TutorialPartIds.Add(UpgradesOpenUpgradesScreen);
        }
    }

    public sealed class UpgradeScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.Upgrades, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            // The two conditions are independent. With everything incomplete the list is tank
            // upgrade, weapon selection, weapon upgrade, tank pick; with the tank upgrade done, it
            // starts at the weapon selection.
            if (uncompletedTutorialIds.Contains(UpgradesUpgradeTank))
                TutorialPartIds.Add(UpgradesUpgradeTank);
            // The weapon steps come as one run: if only the upgrade is left, the selection is
            // still shown before it. The tank pick closes the run without a test of its own, so it
            // isn't shown when only the tank upgrade is left.
            if (
                uncompletedTutorialIds.Contains(UpgradesSelectWeapon)
                || uncompletedTutorialIds.Contains(UpgradesUpgradeWeapon)
            )
                TutorialPartIds.AddRange([UpgradesSelectWeapon, UpgradesUpgradeWeapon, UpgradesPickTank]);
        }
    }
}

/// <summary>The main screen's hint on its play button once the upgrades are done.</summary>
public static class PostUpgradesTutorial
{
    public sealed class MainScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.PostUpgrades, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            if (uncompletedTutorialIds.Contains(PostUpgradesPlay))
                TutorialPartIds.Add(PostUpgradesPlay);
        }
    }
}

/// <summary>The screens of the walk along the progression road.</summary>
public static class ProgressionTutorial
{
    public sealed class MainScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.Progression, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            // Either reward is reason enough to lead to the road, matching the two tests that
            // ProgressionScreenStateInitializer makes there.
            if (
                uncompletedTutorialIds.Contains(ProgressionGetFirstRewardComplete)
                || uncompletedTutorialIds.Contains(ProgressionGetSecondRewardComplete)
            )
                TutorialPartIds.Add(ProgressionOpenProgressionScreen);
        }
    }

    public sealed class ProgressionScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.Progression, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            // The second reward goes ahead of the first. With both incomplete the list is second
            // complete, first start, first complete, close.
            if (uncompletedTutorialIds.Contains(ProgressionGetSecondRewardComplete))
                TutorialPartIds.Add(ProgressionGetSecondRewardComplete);
            // The start step is added on the strength of the complete step, so an interrupted
            // first reward is taught again from its start.
            if (uncompletedTutorialIds.Contains(ProgressionGetFirstRewardComplete))
                TutorialPartIds.AddRange([ProgressionGetFirstRewardStart, ProgressionGetFirstRewardComplete]);
            // Must stay last, since it looks at what the steps above have added: closing the
            // screen is taught only after a reward step, never alone.
            if (TutorialPartIds.Count > 0)
                TutorialPartIds.Add(ProgressionCloseProgressionScreen);
        }
    }
}

/// <summary>The main screen's hint on its play button once the road is known.</summary>
public static class PostProgressionTutorial
{
    public sealed class MainScreenStateInitializer(ITutorialScreenState state, ITutorialService service)
        : BaseTutorialStateInitializer(UiTutorialSequenceIds.PostProgression, state, service)
    {
        protected override void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds)
        {
            // Depends on its own step only; whether the progression walk is complete is checked in
            // TutorialService.ShouldShowUiTutorial, through the order of the configured walks.
            if (uncompletedTutorialIds.Contains(PostProgressionPlay))
                TutorialPartIds.Add(PostProgressionPlay);
        }
    }
}
