namespace Assets.Scripts.Board.SlotUnits;

/// <summary>Holds the live, part-built view of a unit whose theme shows more than a flat picture.</summary>
internal sealed class UnitModelHost
{
    private SceneNode? _model;

    /// <summary>Gives the previous model back and takes one of that template, if there is one.</summary>
    public AUnitView? Replace(ITemplate<SceneNode>? template, Transform parent)
    {
        var pool = Pools.BuildTemplates ?? throw new InvalidOperationException("No scene holds the pools");
        if (_model is not null)
        {
            pool.Despawn(_model);
        }

        _model = template is null ? null : pool.Spawn(template, parent);
        _model?.Transform.LocalPosition = Vector3.Zero;
        _model?.Transform.LocalScale = Vector3.One;
        return _model?.Get<AUnitView>();
    }
}
