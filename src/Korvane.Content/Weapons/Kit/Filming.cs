using Korvane.Content.Battlefields;
using Korvane.Engine.Cameras;
using Korvane.Game.Weapons.Cameras;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Content.Weapons.Kit;

/// <summary>The cameras that shots bring with them.</summary>
internal static class Filming
{
    extension(Projectile projectile)
    {
        /// <summary>Gives it the camera that frames all watched pieces of the shot.</summary>
        public Projectile Filmed()
        {
            var group = projectile.Root.AddChild("camera targets").Add(new TargetGroup());
            var camera = projectile.Root.AddFlightCamera(group.Transform);
            projectile.Root.Add(
                new WeaponGroupCameraWrapper
                {
                    VirtualCamera = camera,
                    TargetGroup = group,
                    ActivateOnInitialization = true,
                }
            );
            return projectile;
        }

        public Projectile Watched()
        {
            projectile.Root.Add(new WeaponGroupTarget());
            return projectile;
        }

        /// <summary>Steps back to take in something vast. No watched piece may be spawned afterwards.</summary>
        /// <param name="size">Half the height of the view.</param>
        public Action<ContactData> WideShot(float size)
        {
            var camera = projectile.Root.AddFlightCamera(projectile.Root.Transform);
            camera.OrthographicSize = size;
            var wrapper = projectile.Root.Add(
                new WeaponCameraWrapper
                {
                    VirtualCamera = camera,
                    ActivateOnInitialization = false,
                    PriorityShift = 1,
                }
            );
            return _ => wrapper.ActivateCamera();
        }
    }
}
