namespace Dudedu.Engine.Particles;

/// <summary>A band through a list of points.</summary>
public sealed class Line : Renderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Takes points and widths as world units, and not as the object's own.</summary>
    public bool InWorldSpace { get; set; }

    public float StartWidth { get; set; } = 4;

    public float EndWidth { get; set; } = 4;

    /// <summary>From the first point to the last.</summary>
    public Gradient Colors { get; set; } = new();

    protected override Matrix4x4 MeshToWorld => InWorldSpace ? Matrix4x4.Identity : base.MeshToWorld;

    protected override void FillMesh(Mesh mesh)
    {
        var last = Loop ? Points.Count : Points.Count - 1;
        for (var i = 0; i <= last && Points.Count > 1; i++)
        {
            var along = (float)i / last;
            var heading = (At(i + 1) - At(i)).Normalized() + (At(i) - At(i - 1)).Normalized();
            mesh.AddRib(At(i), heading, float.Lerp(StartWidth, EndWidth, along), along, Colors.Evaluate(along), joined: i > 0);
        }
    }

    private Vector2 At(int i) => Points[Loop ? (i + Points.Count) % Points.Count : Math.Clamp(i, 0, Points.Count - 1)].XY();
}
