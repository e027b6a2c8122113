using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.States;

/// <summary>Covers the screen.</summary>
public sealed class FadeInState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CachedServices.CrossFade.FadeIn(callback: CloseState);
    }
}

/// <summary>Uncovers the screen.</summary>
public sealed class FadeOutState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CachedServices.CrossFade.FadeOut(CloseState);
    }
}

/// <summary>Empties a pool and collects garbage, while the screen is covered and a pause goes unseen.</summary>
public sealed class ClearResourcesState(Pool? clearingPool) : PassingState
{
    protected override void Pass()
    {
        clearingPool?.Clear(clearWorkList: true);
        GC.Collect();
    }
}
