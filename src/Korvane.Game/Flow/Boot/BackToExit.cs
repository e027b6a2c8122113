using Korvane.Engine.Input;
using Korvane.Engine.Tweens;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Flow.Boot;

/// <summary>How the phone's Back leaves the game: the first press says how, and a second within two seconds quits.</summary>
public sealed class BackToExit
{
    public const float TimeForSecondPress = 2;
    public const string ExitMessage = "Press Back to exit";

    private bool isArmed;

    public void Press()
    {
        if (isArmed)
        {
            World.Current.Lifecycle.RequestQuit();
            return;
        }
        isArmed = true;
        ZkActivity.ShowToast(ExitMessage);
        Tween.After(TimeForSecondPress, () => isArmed = false).Unscaled();
    }
}

/// <summary>Lets a scene that runs in place of the game be left on Escape, as the game is.</summary>
public sealed class BackToExitListener : Component, IFrameListener
{
    private readonly BackToExit back = new();

    public void Frame(float deltaTime)
    {
        if (World.Input.WentDown(Key.Escape))
            back.Press();
    }
}
