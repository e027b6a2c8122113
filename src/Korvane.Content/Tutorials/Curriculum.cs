using Korvane.Content.Screens.Menus;
using Korvane.Content.Weapons;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Ui;
using static Korvane.Content.Tutorials.TutorialTexts;
using static Korvane.Game.Flow.Tutorials.TutorialGameFlowStateNames;
using Aliases = Korvane.Game.Flow.Tutorials.UiTutorialElementAliases;
using Hands = Korvane.Game.Flow.Tutorials.TutorialHandAnimationType;
using Ids = Korvane.Game.Flow.Tutorials.UiTutorialSequenceIds;
using Parts = Korvane.Game.Flow.Tutorials.UiTutorialPartIds;

namespace Korvane.Content.Tutorials;

/// <summary>
/// What the game teaches, and when: two scripted battles, then the chest, the upgrades and the progression road,
/// each walk offered once the one before it is done.
/// </summary>
public static class Curriculum
{
    private const string AimStick = "AimJoystick";
    private const string MoveStick = "MoveJoystick";
    private const string FireButton = "FireButton";
    private const string WeaponSlots = "WeaponSlots";
    private const string BoxWeaponSlots = "BoxWeaponSlots";

    /// <summary>Where a shell leaves the barrel of a tank that aims up and to the right, from the tank's foot.</summary>
    private static readonly Vector2 Muzzle = new(5.65f, 10.74f);

    /// <summary>
    /// The first battle: an aim shown by a popup, then the shot, which takes most of the opponent's health. The tanks
    /// stand at the tutorial level's places, and the aim hits from there.
    /// </summary>
    public static readonly TutorialGameConfig FirstBattle = new()
    {
        Name = "Tutorials/first_battle",
        BattleIndex = 0,
        HideMenuButton = true,
        DamageOverridePercent = 0.7f,
        AimVector = new(0.4917f, 0.586f),
        AimPositionCorrection = Muzzle,
        AimTolerance = 0.07f,
        TutorialShotForceOverride = 0.6f,
        Parts =
        [
            new(
                AimState,
                HandAnimation: Hands.Aim,
                HandPositionCorrection: new(210, -130),
                ShouldLock: true,
                HintAnimationPopup: UiItemType.TutorialAimAnimationPopup,
                HintLocalizationKey: Aim,
                HiddenControls: [MoveStick, FireButton, WeaponSlots, BoxWeaponSlots],
                SelectedControl: AimStick
            ),
            new(
                FireState,
                HandAnimation: Hands.Tap,
                ShouldLock: true,
                HintLocalizationKey: Fire,
                HiddenControls: [AimStick, MoveStick, WeaponSlots, BoxWeaponSlots],
                SelectedControl: FireButton
            ),
        ],
    };

    /// <summary>
    /// The second battle: a crate drops a short drive ahead, the player fetches it, chooses its nuke and fires it
    /// along the shown path. The fire button stays hidden until then, as a crate that is shot would end the lesson.
    /// </summary>
    public static readonly TutorialGameConfig SecondBattle = new()
    {
        Name = "Tutorials/second_battle",
        BattleIndex = 1,
        HideMenuButton = true,
        DamageOverridePercent = 1,
        TargetWorldX = -51,
        BoxWeaponId = WeaponRoster.Nuke,
        BoxWeaponLevel = 1,
        AimVector = new(0.4532f, 0.5401f),
        AimPositionCorrection = Muzzle,
        AimTolerance = 0.07f,
        TutorialShotForceOverride = 0.6f,
        Parts =
        [
            new(
                DropBonusBoxState,
                HintLocalizationKey: Crate,
                HiddenControls: [AimStick, MoveStick, FireButton, WeaponSlots, BoxWeaponSlots]
            ),
            new(
                MoveState,
                HandAnimation: Hands.Move,
                HandPositionCorrection: new(0, 40),
                ShouldLock: true,
                HintAnimationPopup: UiItemType.TutorialMoveAnimationPopup,
                HintLocalizationKey: Drive,
                HiddenControls: [AimStick, FireButton, WeaponSlots, BoxWeaponSlots],
                SelectedControl: MoveStick
            ),
            new(
                SelectWeaponState,
                HandAnimation: Hands.Tap,
                ShouldLock: true,
                HintLocalizationKey: Nuke,
                HiddenControls: [AimStick, MoveStick, FireButton, WeaponSlots],
                SelectedControl: BoxWeaponSlots
            ),
            new(
                AimState,
                HandAnimation: Hands.Aim,
                HandPositionCorrection: new(210, -130),
                ShouldLock: true,
                HintLocalizationKey: AimNuke,
                HiddenControls: [MoveStick, FireButton, WeaponSlots, BoxWeaponSlots],
                SelectedControl: AimStick
            ),
            new(
                FireState,
                HandAnimation: Hands.Tap,
                ShouldLock: true,
                HintLocalizationKey: Fire,
                HiddenControls: [AimStick, MoveStick, WeaponSlots, BoxWeaponSlots],
                SelectedControl: FireButton
            ),
        ],
    };

    /// <summary>The walks, in the order they are offered.</summary>
    public static readonly UiTutorialsStorage Walks = new()
    {
        Name = "Tutorials/walks",
        Configs =
        [
            new(Ids.Chest, 3, [Step(Parts.ChestOpenChestScreen, Aliases.MainScreenChest, OpenChest)]),
            new(
                Ids.Upgrades,
                3,
                [
                    // Beside the button, short of the chest: above it the hand points down at it, under the tank on show.
                    Step(Parts.UpgradesOpenTankSelectionScreen, Aliases.MainScreenTankSelection, OpenTanks) with
                    {
                        IsImportant = false,
                        TextSettings = new(OpenTanks, new(-429, 0), 340),
                    },
                    // Beside the arrow under the card rather than below it, where the tanks' viewport would cut it.
                    Step(Parts.UpgradesOpenUpgradesScreen, Aliases.TankSelectionScreenUpgrades, OpenUpgrades) with
                    {
                        IsImportant = false,
                        IsInstantiating = true,
                        HandSettings = new(Hands.Tap, new(80, 40)),
                    },
                    // On the upgrade screen the words stand level with the tabs, left of the tank's: above them a low
                    // window leaves no room under the purse, below them stand the figures that an upgrade changes, and
                    // under the panel a low or wide window has no room.
                    Step(Parts.UpgradesUpgradeTank, Aliases.UpgradeScreenUpgradeTank, UpgradeTank) with
                    {
                        TextSettings = BesideTabs(UpgradeTank, UpgradeScreens.BesideTabsFromUpgradeButton),
                    },
                    Step(Parts.UpgradesSelectWeapon, Aliases.UpgradeScreenSelectWeapon, SelectWeapon) with
                    {
                        TextSettings = BesideTabs(SelectWeapon, UpgradeScreens.BesideTabsFromWeaponTab),
                    },
                    Step(Parts.UpgradesUpgradeWeapon, Aliases.UpgradeScreenUpgradeWeapon, UpgradeWeapon) with
                    {
                        TextSettings = BesideTabs(UpgradeWeapon, UpgradeScreens.BesideTabsFromUpgradeButton),
                    },
                    // On the panel, in its corner beside the weapon's name: under the button hangs the hand, and above it
                    // stand the cards that the upgrade has just counted.
                    Step(Parts.UpgradesPickTank, Aliases.UpgradeScreenPickTank, PickTank) with
                    {
                        IsImportant = false,
                        TextSettings = new(
                            PickTank,
                            UpgradeScreens.PickTankWordsPosition,
                            UpgradeScreens.PickTankWordsWidth
                        ),
                    },
                ]
            ),
            new(Ids.PostUpgrades, 3, [Step(Parts.PostUpgradesPlay, Aliases.MainScreenPlay, Play, locks: false)]),
            new(
                Ids.Progression,
                4,
                [
                    // Below the prize button: above it stands the rank's panel, which the words would cover.
                    Step(
                        Parts.ProgressionOpenProgressionScreen,
                        Aliases.MainScreenProgression,
                        OpenRoad,
                        below: true
                    ) with
                    {
                        IsImportant = false,
                        // On two lines, so that the words end before the flag of the tank on show.
                        TextSettings = new(OpenRoad, new(0, -220), 620),
                    },
                    new(Parts.ProgressionGetSecondRewardComplete, Aliases.Wait),
                    Step(Parts.ProgressionGetFirstRewardStart, Aliases.ProgressionScreenFirstReward, TakeReward) with
                    {
                        IsImportant = false,
                        IsInstantiating = true,
                        // Above the prize's card, which the player should see before taking it.
                        TextSettings = new(TakeReward, new(0, 340), 620),
                    },
                    new(Parts.ProgressionGetFirstRewardComplete, Aliases.Wait),
                    Step(Parts.ProgressionCloseProgressionScreen, Aliases.ProgressionScreenClose, CloseRoad) with
                    {
                        IsImportant = false,
                        // Beside the button in the corner: under it hangs the hand.
                        TextSettings = new(CloseRoad, new(420, 0), 620),
                    },
                ]
            ),
            new(Ids.PostProgression, 4, [Step(Parts.PostProgressionPlay, Aliases.MainScreenPlay, Play, locks: false)]),
        ],
    };

    public static readonly Template<TutorialService> Service = Template.Of(
        "Services/TutorialService",
        root =>
            root.Add(
                new TutorialService
                {
                    TutorialGameConfigs = new()
                    {
                        Name = "Tutorials/battles",
                        TutorialGamesCount = 2,
                        GamesCountWithoutResult = 1,
                        ContinuousGamesCount = 2,
                        UnskippableGamesCount = 2,
                        Configs = [FirstBattle, SecondBattle],
                    },
                    UiTutorialsStorage = Walks,
                    LockWallTemplate = TutorialOverlays.LockWall,
                    TutorialHandTemplate = TutorialOverlays.PointingHand,
                    TutorialTextTemplate = TutorialOverlays.Words,
                }
            )
    );

    private static TextSettings BesideTabs(string text, Vector2 position) =>
        new(text, position, UpgradeScreens.BesideTabsWordsWidth);

    /// <summary>A step that points at its element with a tapping hand and a line of advice above or below it.</summary>
    private static UiTutorialPartConfig Step(
        string id,
        string alias,
        string text,
        bool locks = true,
        bool below = false
    ) =>
        new(id, alias)
        {
            ShouldLock = locks,
            HandSettings = new(Hands.Tap, new(40, -30)),
            TextSettings = new(text, new(0, below ? -220 : 200), 620),
        };
}
