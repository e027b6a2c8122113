using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Hangar.Flow;
using Korvane.Game.Ui.Hangar.Skins;

namespace Korvane.Game.Ui.Hangar;

/// <summary>The root of the hangar tank: it makes the skin, and fires it on a tap.</summary>
public sealed class HangarTankController : Component
{
    private TankUiSkin? createdSkin;

    public required SceneObject SkinAnchor { get; init; }

    public HangarTankFlow? Flow { get; private set; }

    public void Initialize(Template skinTemplate, bool shootEnabled)
    {
        createdSkin =
            ObjectCreator.CreateObject(skinTemplate, SkinAnchor).Find<TankUiSkin>()
            ?? throw new HangarTankException("Skin is null");
        createdSkin.Initialize(SceneObject);
        Flow = new HangarTankFlow { TankUiSkin = createdSkin };
        Flow.Build();
        if (shootEnabled)
            EnableShoot();
    }

    public void Deinitialize()
    {
        if (createdSkin is null)
            return;
        DisableShoot();
        createdSkin.Deinitialize();
        Flow?.Deinitialize();
        ObjectCreator.DestroyObject(createdSkin.SceneObject);
        (createdSkin, Flow) = (null, null);
    }

    public void EnableShoot() =>
        createdSkin.Required().ShootEventTrigger.AddEntry(PointerEventType.Click, _ => Shoot());

    public void DisableShoot() => createdSkin.Required().ShootEventTrigger.ClearEntries();

    /// <summary>Closing the idle state starts a shot; closing a shot ends it, and the transition then starts the next.</summary>
    private void Shoot()
    {
        var flow = Flow ?? throw new HangarTankException("Hangar tank flow is null");
        flow.CloseCurrentState();
        flow.ExecuteTransition(HangarTankFlow.ToShoot);
    }
}
