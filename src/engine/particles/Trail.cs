namespace Dudedu.Engine.Particles;

/// <summary>A band that its object leaves behind as it moves. Disabling it wipes it.</summary>
public sealed class Trail : Renderer
{
    private readonly List<Mark> _marks = [];
    private bool _isJoined;
    private double _now;

    /// <summary>While false no more is laid, and what is there fades away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Seconds until a piece of the trail is gone.</summary>
    public float Duration { get; set; } = 0.4f;

    /// <summary>In the object's own units.</summary>
    public float Width { get; set; } = 16;

    /// <summary>Multiplies the width, from new (0) to gone (1).</summary>
    public Curve WidthOverLife { get; set; } = Curve.Linear((0, 1), (1, 0));

    /// <summary>From new (0) to gone (1).</summary>
    public Gradient Colors { get; set; } = Gradient.FadeOut();

    protected override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    /// <summary>Wipes the trail; call it after making the object jump.</summary>
    public void Clear()
    {
        _marks.Clear();
        _isJoined = false;
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateFrame()
    {
        _now += Time.Delta;
        while (_marks.Count > 0 && _now - _marks[0].Time > Duration)
        {
            _marks.RemoveAt(0);
        }

        var position = Transform.Position.XY();
        if (Emitting && (_marks.Count == 0 || _marks[^1].Position != position))
        {
            _marks.Add(new Mark(position, _now, _isJoined));
        }

        _isJoined = Emitting;
    }

    protected override void FillMesh(Mesh mesh)
    {
        var width = Width * MathF.Abs(Transform.WorldScale.X);
        for (var i = 0; i < _marks.Count; i++)
        {
            var mark = _marks[i];
            var joined = i > 0 && mark.IsJoined;
            var ahead = i + 1 < _marks.Count && _marks[i + 1].IsJoined ? _marks[i + 1] : mark;
            var heading = ahead.Position - (joined ? _marks[i - 1] : mark).Position;
            var life = (float)(_now - mark.Time) / Duration;
            mesh.AddRib(mark.Position, heading, width * WidthOverLife.Evaluate(life), life, Colors.Evaluate(life), joined);
        }
    }

    private readonly record struct Mark(Vector2 Position, double Time, bool IsJoined);
}
