using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Interface;

/// <summary>Makes every graphic under it stop the pointer, or let it through.</summary>
public sealed class RaycastTargetEnabler : Component
{
    public void EnableAll() => SetAll(true);

    public void DisableAll() => SetAll(false);

    private void SetAll(bool isPointerTarget)
    {
        foreach (var graphic in SceneObject.FindAllInChildren<Graphic>(includeInactive: true))
            graphic.IsPointerTarget = isPointerTarget;
    }
}
