using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Flow.Results;

/// <summary>Offers the ad manager a moment for an interstitial, and goes on whatever comes of it.</summary>
public sealed class InterstitialState : SequencerState
{
    public string? PlacementName { get; init; } = "result_screen_interstitial";

    public override void OnEnter()
    {
        base.OnEnter();
        if (string.IsNullOrEmpty(PlacementName))
            CloseState();
        else
            Services
                .GetRequiredService<IAdvertisingManager>()
                .TryShowAdByModule(AdModule.Interstitial, PlacementName, _ => CloseState());
    }
}
