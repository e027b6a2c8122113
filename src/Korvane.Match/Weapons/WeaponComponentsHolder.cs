using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons;

/// <summary>Passes each step of a weapon's life on to the parts that care, in the order of its tree.</summary>
public sealed class WeaponComponentsHolder
    : Component,
        IHolderIgnorableComponent,
        IPreparable,
        IExternalSettingsReceiver,
        IInitializable,
        IDeinitializable,
        ILauncher,
        IFixedUpdatable,
        IColorSchemeChanger,
        IPoolBlocker
{
    /// <summary>The weapon's present use; none while it is put away.</summary>
    private WeaponComponentData? context;

    public IReadOnlyList<IMotion> Motions => Parts.Motions;
    public IMotion? MainMotion => Parts.Motions.FirstOrDefault();
    public IReadOnlyList<AbstractDamageDealer> DamageDealers => Parts.DamageDealers;
    public AiAimCorrection? AiAimCorrection => SceneObject.Find<AiAimCorrection>();
    public bool CanReturnToPool => Array.TrueForAll(Parts.PoolBlockers, static part => part.CanReturnToPool);

    /// <summary>Gathered on first use: after the recipe has run, and before any effect joins the tree.</summary>
    private PartLists Parts => field ??= new PartLists(SceneObject);

    public void Prepare()
    {
        foreach (var part in Parts.Preparables)
            part.Prepare();
    }

    public void SetExternalSettings(ExternalWeaponSettings settings)
    {
        foreach (var part in Parts.ExternalSettingsReceivers)
            part.SetExternalSettings(settings);
    }

    public void ApplyColorScheme(ColorScheme colorScheme)
    {
        foreach (var part in Parts.ColorSchemeChangers)
            part.ApplyColorScheme(colorScheme);
    }

    public void Initialize(WeaponComponentData context)
    {
        this.context = context;
        foreach (var part in Parts.Initables)
            part.Initialize(context);
    }

    public void Deinitialize()
    {
        context = null;
        foreach (var part in Parts.Deinitializables)
            part.Deinitialize();
    }

    public void Launch(ShotData shotData)
    {
        foreach (var motion in Parts.Motions)
            motion.Launch(shotData.AimVector);
    }

    /// <summary>Sweeps and activators run in the middle, where they see the coming move and can still change it.</summary>
    /// <remarks>
    /// A part that ends the shot may end the battle with it, and the battle's teardown puts this weapon away at once:
    /// the rest of the step is then not taken, for nothing of the weapon's use is left to take it against.
    /// </remarks>
    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        var use = context;
        foreach (var motion in Parts.Motions)
        {
            if (!ReferenceEquals(context, use))
                return;
            motion.UpdateVelocity(fixedDeltaTime);
            motion.UpdateTranslation(fixedDeltaTime);
        }

        foreach (var part in Parts.FixedUpdatables)
        {
            if (!ReferenceEquals(context, use))
                return;
            part.CustomFixedUpdate(fixedDeltaTime);
        }

        foreach (var motion in Parts.Motions)
        {
            if (!ReferenceEquals(context, use))
                return;
            motion.UpdatePosition(fixedDeltaTime);
            motion.UpdateRotation(fixedDeltaTime);
        }
    }

    private sealed class PartLists(SceneObject root)
    {
        public IPreparable[] Preparables { get; } = Gather<IPreparable>(root);
        public IExternalSettingsReceiver[] ExternalSettingsReceivers { get; } = Gather<IExternalSettingsReceiver>(root);
        public IInitializable[] Initables { get; } = Gather<IInitializable>(root);
        public IDeinitializable[] Deinitializables { get; } = Gather<IDeinitializable>(root);
        public IFixedUpdatable[] FixedUpdatables { get; } = Gather<IFixedUpdatable>(root);
        public IMotion[] Motions { get; } = Gather<IMotion>(root);
        public IColorSchemeChanger[] ColorSchemeChangers { get; } = Gather<IColorSchemeChanger>(root);
        public IPoolBlockerComponent[] PoolBlockers { get; } = Gather<IPoolBlockerComponent>(root);
        public AbstractDamageDealer[] DamageDealers { get; } = Gather<AbstractDamageDealer>(root);

        private static T[] Gather<T>(SceneObject root)
            where T : class =>
            [.. root.FindAllInChildren<T>(includeInactive: true).Where(part => part is not IHolderIgnorableComponent)];
    }
}
