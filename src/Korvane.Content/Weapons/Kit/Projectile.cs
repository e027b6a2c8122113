using Korvane.Engine.Cameras;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Activators;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Feedback;
using Korvane.Game.Weapons.Motions;

namespace Korvane.Content.Weapons.Kit;

/// <summary>
/// One generation of a weapon while its recipe runs. A recipe says how it looks and moves, and what happens at its
/// moments: <c>shell.Looks(Projectiles.Shell).Arcs(); shell.Hits().Ends(shell.Blast(Bang.Medium));</c>
/// </summary>
/// <remarks>
/// An ended projectile hides, and stays in the shot a little longer. That lets the player see the blast, and frees
/// recipes from minding the order of spawning, exploding and leaving.
/// </remarks>
internal sealed class Projectile
{
    /// <summary>Seconds from the end to leaving the shot.</summary>
    private const float Linger = 0.85f;

    private readonly SpriteVisuals visuals;
    private readonly TimerActivator linger;

    private Projectile(SceneObject root, Weapon weapon, float lingerTime)
    {
        (Root, Weapon, Leave) = (root, weapon, weapon.PrepareToDestroy);
        root.Layer = Layers.Shell;
        Body = root.AddChild("body");
        visuals = root.Add(new SpriteVisuals { SpriteRenderer = Body.Add(new SpriteRenderer()) });
        linger = root.Add(new TimerActivator { DelayTime = lingerTime, StartTimerOnInitialization = false });
        linger.OnActivated += () => Leave();
    }

    /// <summary>For whatever must stop with the projectile. It may be raised more than once.</summary>
    public event Action? Ended;

    public SceneObject Root { get; }
    public Weapon Weapon { get; }

    /// <summary>Carries the picture and the collider, and is switched off at the end.</summary>
    public SceneObject Body { get; }

    public AbstractMotion Motion => Root.Get<AbstractMotion>();
    public Vector2 Position => Root.Transform.Position;
    public bool IsHalted => Weapon.IsFixedUpdateDisabled;
    public bool HasEnded => !visuals.IsActive;

    /// <summary>How it finally leaves the battle.</summary>
    public Action Leave { get; set; }

    /// <summary>What a tank fires. Its camera frames it together with its <see cref="Piece"/>s.</summary>
    /// <param name="record">Its balance record, if that is not the one of its own id.</param>
    public static Template<Weapon> Shot(
        string id,
        Action<Projectile> recipe,
        string? record = null,
        float linger = Linger
    ) => Define(id, record, linger, isDelayed: false, shot => recipe(shot.Filmed().Watched()));

    /// <summary>A later generation, named "weapon/piece". It reads the weapon's balance record unless told otherwise.</summary>
    public static Template<Weapon> Piece(string name, Action<Projectile> recipe, string? record = null) =>
        Define(name, record, Linger, isDelayed: false, piece => recipe(piece.Watched()));

    /// <summary>A piece that comes from above the view, which the camera does not rise to meet.</summary>
    public static Template<Weapon> FromTheSky(string name, Action<Projectile> recipe) =>
        Define(name, record: null, Linger, isDelayed: false, recipe);

    /// <summary>A piece that stays after the shot. Whatever it spawned would have to be a trap too.</summary>
    public static Template<Weapon> Trap(string name, Action<Projectile> recipe) =>
        Define(name, record: null, Linger, isDelayed: true, recipe);

    /// <summary>Stops it where it is, still visible. It senses nothing from then on.</summary>
    public void Halt() => Weapon.IsFixedUpdateDisabled = true;

    public void End()
    {
        Halt();
        visuals.IsActive = false;
        Ended?.Invoke();
        linger.StartTimer();
    }

    /// <summary>Keeps it in the shot, even if it has ended, until it is ended again.</summary>
    public void Stay() => Tween.KillAll(linger);

    /// <summary>Ends it and lets it leave at once: out of the level there is nothing left to watch.</summary>
    public void Vanish()
    {
        if (!HasEnded)
            End();
        Stay();
        Leave();
    }

    private static Template<Weapon> Define(
        string name,
        string? record,
        float linger,
        bool isDelayed,
        Action<Projectile> recipe
    ) =>
        Template.Of(
            $"Weapons/{name}",
            root =>
            {
                var weapon = root.Add(
                    new Weapon
                    {
                        ComponentsHolder = root.Add(new WeaponComponentsHolder()),
                        ExternalSettingsId = record ?? name.Split('/')[0],
                        IsDelayedActionWeapon = isDelayed,
                        CanHarmAnimal = !isDelayed,
                    }
                );
                var projectile = new Projectile(root, weapon, linger);
                root.Add(new BoundsChecker()).OnOutOfBounds += projectile.Vanish;
                recipe(projectile);
                return weapon;
            }
        );
}
