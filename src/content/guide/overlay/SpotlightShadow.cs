using static Quor.Tutorials.TutorialSpotlightController;

namespace Dudedu.Content.Guide;

/// <summary>The shadow with a hole. It is a mesh, because a full-screen shader is too slow where there is no OpenGL.</summary>
internal sealed class SpotlightShadow : Graphic
{
    private const int PointsPerCorner = 9;
    private const int PointsPerRing = 4 * PointsPerCorner;

    /// <summary>The gap between the targets and the hole's edge.</summary>
    private const float Margin = 8;

    /// <summary>How much wider the hole is when it begins to close in.</summary>
    private const float Opening = 160;

    /// <summary>From any hole to beyond the screen.</summary>
    private const float Reach = 2 * Screen.Height;

    private (Vector2 Center, Vector2 Elongation, float Radius, float Focus) _hole;

    public required Material Settings { get; init; }

    /// <summary>Far from the hole the shadow is even, so the margins take it as it is.</summary>
    public override Color MarginCover => Shadow;

    private Color Shadow
    {
        get
        {
            var color = Settings.GetColor(ColorProperty);
            return color.WithAlpha(color.A * _hole.Focus);
        }
    }

    protected override void OnLateFrame() => Change(ref _hole, (
        new Vector2(Settings.GetFloat(CenterX), Settings.GetFloat(CenterY)),
        new Vector2(Settings.GetFloat(ElongationX), Settings.GetFloat(ElongationY)),
        Settings.GetFloat(Radius),
        Settings.GetFloat(FocusProperty)));

    protected override void FillMesh(Mesh mesh)
    {
        var shadow = Shadow;
        var edge = _hole.Radius + Margin + Opening * (1 - _hole.Focus);
        AddRing(mesh, edge, shadow.WithAlpha(0));
        AddRing(mesh, edge + Settings.GetFloat(FeatherProperty), shadow);
        AddRing(mesh, Reach, shadow);
        for (var inner = 0; inner < 2 * PointsPerRing; inner++)
        {
            var next = inner % PointsPerRing == PointsPerRing - 1 ? inner + 1 - PointsPerRing : inner + 1;
            mesh.AddTriangle(inner, next, inner + PointsPerRing);
            mesh.AddTriangle(next, next + PointsPerRing, inner + PointsPerRing);
        }
    }

    private void AddRing(Mesh mesh, float radius, Color color)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            for (var i = 0; i < PointsPerCorner; i++)
            {
                var direction = Maths.Direction(90 * (corner + i / (PointsPerCorner - 1f)));
                mesh.AddVertex(_hole.Center + side * _hole.Elongation + direction * radius, Vector2.Zero, color);
            }
        }
    }
}
