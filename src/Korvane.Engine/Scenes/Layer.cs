namespace Korvane.Engine.Scenes;

/// <summary>One of 32 groups by which cameras and physics queries choose objects. The game names them.</summary>
public readonly record struct Layer(int Index)
{
    public static Layer Default => default;

    public static LayerMask operator |(Layer left, Layer right) => (LayerMask)left | right;
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask Nothing => default;

    public static LayerMask Everything => new(uint.MaxValue);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    public static LayerMask operator &(LayerMask left, LayerMask right) => new(left.Bits & right.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
