/*
 * Gathers the string aliases that tell screens and popups apart when they are opened. The same
 * alias reaches a screen as the first argument of its Initialize. Values must stay distinct, and a
 * changed value has to be changed wherever the string itself is written out. As constants they are
 * copied into the assemblies that use them, so those need rebuilding after a change.
 */
using Korvane.Game.Foundation;

namespace Korvane.Game.Ui;

/// <summary>The aliases under which screens and popups are opened.</summary>
public sealed class UiItemType : ConstantsContainer<UiItemType, string>
{
    public const string MainScreen = "Main_Screen";
    public const string UpgradeScreen = "Upgrade_Screen";
    public const string InGameScreen = "In_Game_Screen";
    /// <summary>
    /// The three results put the outcome last, as in Result_Screen_Win, so a test for the ending
    /// "_Screen" misses them, though it finds the other screens.
    /// </summary>
    public const string ResultScreenWin = "Result_Screen_Win";
    public const string ResultScreenLose = "Result_Screen_Lose";
    public const string ResultScreenDraw = "Result_Screen_Draw";
    public const string TankSelectionScreen = "Tank_Selection_Screen";
    public const string ProgressionScreen = "Progression_Screen";
    public const string MessagePopup = "Message_Popup";
    public const string NoInternetPopup = "No_Internet_Popup";
    public const string RateUsPopup = "Rate_Us_Popup";
    public const string ChestOpenPopup = "Chest_Open_Popup";
    public const string CardRewardPopup = "Card_Reward_Popup";
    public const string CurrencyRewardPopup = "Currency_Reward_Popup";
    public const string TankUnlockRewardPopup = "Tank_Unlock_Reward_Popup";
    public const string RankTankRewardPopup = "Rank_Tank_Reward_Popup";
    public const string DefaultRewardPopup = "Default_Reward_Popup";
    public const string MainSettingsPopup = "Main_Settings_Popup";
    public const string InGameSettingsPopup = "In_Game_Settings_Popup";
    public const string ExitConfirmationPopup = "Exit_Confirmation_Popup";
    public const string AdsPopup = "Ads_Popup";
    public const string TutorialHintPopup = "Tutorial_Hint_Popup";
    public const string TutorialMoveAnimationPopup = "Tutorial_Move_Animation_Popup";
    public const string TutorialAimAnimationPopup = "Tutorial_Aim_Animation_Popup";
}
