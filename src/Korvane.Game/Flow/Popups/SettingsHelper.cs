using Korvane.Game.Foundation;
using Korvane.Game.Framework;

namespace Korvane.Game.Flow.Popups;

/// <summary>What the switches and the privacy button of the settings do.</summary>
public static class SettingsHelper
{
    public static void SwitchVibration(bool isOn) => CachedServices.StatisticsManager.IsVibrationEnabled = isOn;

    public static void SwitchMusic(bool isOn) =>
        CachedServices.SoundManager.IsMusicEnabled = CachedServices.StatisticsManager.IsMusicEnabled = isOn;

    public static void SwitchSound(bool isOn) =>
        CachedServices.SoundManager.IsSoundEnabled = CachedServices.StatisticsManager.IsSoundEnabled = isOn;

    public static void OpenTermsAndPolicy()
    {
        var platform = World.Current.Platform;
        if (!platform.Web.IsReachable)
        {
            GameFlowHelper.ShowNoInternetPopup();
            return;
        }
        Services.PrivacyManager?.GetTermsAndPolicyURI(
            (isFound, url) =>
            {
                // The address is a server's word: the opener refuses any that is not of the web.
                if (!isFound || !platform.Links.Open(url))
                    GameFlowHelper.ShowMessagePopup(
                        CachedServices.Localization.GetTextForKey("UI/Message_Popup/Terms_Privacy_Error")
                    );
            }
        );
    }
}
