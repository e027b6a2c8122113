using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Weapons.Feedback;
using Korvane.Game.Weapons.Shots;
using Korvane.Game.Weapons.Spawning;

namespace Korvane.Content.Weapons.Kit;

/// <summary>The flashes, sounds and shakes of a projectile.</summary>
internal static class Cues
{
    /// <summary>How much nearer than a projectile something must be to cover a tank.</summary>
    public const float BeforeTanks = 15;

    extension(Projectile projectile)
    {
        /// <summary>It leaves the gun, which recoils with a flash of its own.</summary>
        /// <param name="flash">Colours the flash.</param>
        public Projectile Fired(SoundConfig report, Template<ParticleSystemWrapper>? flash = null)
        {
            var muzzle = projectile.Root.AddChild("muzzle", localZ: -BeforeTanks);
            if (flash is not null)
                muzzle.Add(
                    new WeaponVfxSpawner
                    {
                        VfxTemplate = flash,
                        AlignmentType = AlignmentType.WeaponDirection,
                        StopOnDeinitialize = false,
                    }
                );
            muzzle.Add(new TankShootAnimationTrigger { DelayTime = 0 });
            muzzle.Add(new WeaponTaptic { TapticId = TapticIds.WeaponShot });
            return projectile.Sounds(report);
        }

        /// <summary>A sound as it appears.</summary>
        public Projectile Sounds(SoundConfig sound)
        {
            projectile.Root.Add(new WeaponSoundPlayer { Config = sound });
            return projectile;
        }

        /// <param name="call">One of <see cref="AudioAnnouncerSoundIds"/>.</param>
        public Projectile Announced(string call)
        {
            projectile.Root.Add(new WeaponAudioAnnouncer { AnnouncerSoundType = call });
            return projectile;
        }

        public Action<ContactData> Plays(SoundConfig sound)
        {
            var player = projectile.Root.Add(new WeaponSoundPlayer { Config = sound, ActivateOnInit = false });
            return _ => player.PlaySound();
        }

        /// <summary>An upright effect at the contact. One that goes on by itself stops with the projectile.</summary>
        public Action<ContactData> Shows(Template<ParticleSystemWrapper> effect, bool isSteady = false)
        {
            var spawner = projectile
                .Root.AddChild("effect", localZ: -BeforeTanks)
                .Add(
                    new WeaponVfxSpawner
                    {
                        VfxTemplate = effect,
                        SpawnOnInit = false,
                        StopOnDeinitialize = isSteady,
                        IsImportant = isSteady,
                        AlignmentType = AlignmentType.CustomDirection,
                    }
                );
            if (isSteady)
                projectile.Ended += spawner.StopVfx;
            return spawner.Spawn;
        }

        /// <summary>All of a bang but the harm.</summary>
        public Action<ContactData> Shows(Bang bang)
        {
            var show = projectile.Shows(bang.Effect) + projectile.Plays(bang.Sound);
            if (bang.Shake == 0)
                return show;

            var pulse = bang.Shake > 1 ? TapticIds.WeaponStrongExplosion : TapticIds.WeaponMediumExplosion;
            var shake = projectile.Root.Add(new ShakeInitiator { ShakeStrength = bang.Shake, ActivateOnInit = false });
            var taptic = projectile.Root.Add(new WeaponTaptic { TapticId = pulse, ActivateOnInit = false });
            return show + (_ => shake.RequestShake()) + (_ => taptic.PlayTaptics());
        }
    }
}
