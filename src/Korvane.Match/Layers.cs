namespace Korvane.Game;

/// <summary>The layers by which physics queries tell the things of a battle apart.</summary>
public static class Layers
{
    /// <summary>In a battle, only the tanks have colliders here.</summary>
    public static Layer Default => Layer.Default;

    public static Layer Terrain => new(8);

    /// <summary>Projectiles. Their own casts leave this layer out, or they would hit themselves.</summary>
    public static Layer Shell => new(9);

    /// <summary>Weapons that lie in wait, and that a splash can set off.</summary>
    public static Layer Mine => new(10);

    public static Layer Debris => new(11);

    /// <summary>Trees, bushes and whatever else stands on the ground and breaks.</summary>
    public static Layer Foliage => new(12);

    public static Layer Animal => new(13);

    public static Layer Crate => new(14);

    /// <summary>The ground that a tank covers, wheels and all. Only crates feel it: shells meet the same box on every tank.</summary>
    public static Layer Tread => new(15);

    /// <summary>What stops a shell.</summary>
    public static LayerMask Solid => Default | Terrain;
}
