namespace Dudedu.Engine.UI;

/// <summary>A rectangle that the pointer can hit but that draws nothing.</summary>
public class TouchArea : Graphic
{
    protected override void FillMesh(Mesh mesh)
    {
    }
}
