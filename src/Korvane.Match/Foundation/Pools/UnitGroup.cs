namespace Korvane.Game.Foundation.Pools;

/// <summary>Which list of its group a pooled object is in.</summary>
internal enum PoolUnitStateType
{
    None,
    Idle,
    Work,
}

/// <summary>One pooled object.</summary>
internal sealed class PoolUnit
{
    public PoolUnit(object target, UnitGroup group)
    {
        Target = target;
        Group = group;
        Node = new LinkedListNode<PoolUnit>(this);
    }

    public object Target { get; }

    public UnitGroup Group { get; }

    public PoolUnitStateType State { get; set; }

    /// <summary>Kept for life, so that moving between the lists allocates nothing.</summary>
    public LinkedListNode<PoolUnit> Node { get; }

    public SceneObject? LivingSceneObject =>
        (Target as SceneObject ?? (Target as Component)?.SceneObject) is { IsAlive: true } living ? living : null;
}

/// <summary>The objects that one pool made from one template, each list oldest first.</summary>
internal sealed class UnitGroup
{
    public LinkedList<PoolUnit> IdleList { get; } = [];

    public LinkedList<PoolUnit> WorkList { get; } = [];

    public bool RestoreComponents { get; set; }

    public void Move(PoolUnit unit, PoolUnitStateType state)
    {
        unit.Node.List?.Remove(unit.Node);
        unit.State = state;
        if (state != PoolUnitStateType.None)
            (state == PoolUnitStateType.Idle ? IdleList : WorkList).AddLast(unit.Node);
    }
}
