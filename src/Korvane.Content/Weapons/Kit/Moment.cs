using Korvane.Game.Weapons.Activators;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Content.Weapons.Kit;

/// <summary>Something that happens to a projectile, and the place to say what follows. Nothing follows after its end.</summary>
internal sealed class Moment(Projectile projectile)
{
    private Action<ContactData>? actions;

    /// <summary>Where the projectile is.</summary>
    public void Happen() => Happen(new ContactData(projectile.Position));

    public void Happen(ContactData contact)
    {
        if (!projectile.HasEnded)
            actions?.Invoke(contact);
    }

    /// <summary>For a sensor: one that comes later in the step that halted the projectile goes unheard.</summary>
    public void Sense(ContactData contact)
    {
        if (!projectile.IsHalted)
            Happen(contact);
    }

    public Moment Does(params Action<ContactData>[] steps)
    {
        foreach (var step in steps)
            actions += step;
        return this;
    }

    /// <inheritdoc cref="Projectile.Halt"/>
    public Moment Halts(params Action<ContactData>[] steps) => Does([_ => projectile.Halt(), .. steps]);

    /// <summary>The end comes first, so that a blast cannot set off the very mine that makes it.</summary>
    public void Ends(params Action<ContactData>[] steps) => Does([_ => projectile.End(), .. steps]);

    /// <summary>Ends it and lets it leave at once, for an end in the empty air that leaves the camera nothing to watch.</summary>
    public void Vanishes(params Action<ContactData>[] steps) =>
        Does([_ => projectile.End(), .. steps, _ => projectile.Vanish()]);

    /// <summary>The moment some seconds after this one, wherever the projectile is by then.</summary>
    public Moment Later(float seconds)
    {
        var later = new Moment(projectile);
        var timer = projectile.Root.Add(new BasicTimerActivator { DelayTime = seconds });
        timer.OnActivated += later.Happen;
        Does(_ => timer.StartTimer());
        return later;
    }

    public Moment WhileFalling()
    {
        var falling = new Moment(projectile);
        var motion = projectile.Motion;
        Does(contact =>
        {
            if (motion.Velocity.Y < 0)
                falling.Happen(contact);
        });
        return falling;
    }
}
