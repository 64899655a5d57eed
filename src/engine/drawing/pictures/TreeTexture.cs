using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>The graphics of a tree that stands in no scene, flattened. Layouts, masks and groups do not apply.</summary>
internal sealed class TreeTexture(Func<SceneNode> build, int width, int height) : ScalableTexture(width, height)
{
    /// <summary>Its parts are painted by the game's shaders, which are slow to run on the processor.</summary>
    protected override bool DrawsSlowly => true;

    protected override void Draw(SKCanvas canvas, int columns, int rows)
    {
        var root = build().LayoutRect;
        var frame = root.WorldRect;
        var painter = new Painter();
        painter.Begin(canvas, Matrix3x2.CreateTranslation(-frame.XMin, -frame.YMax)
            * Matrix3x2.CreateScale(columns / frame.Width, -rows / frame.Height));
        Picture.BeginFlattening();
        try
        {
            Draw(painter, root.SceneObject);
        }
        finally
        {
            Picture.EndFlattening();
        }
    }

    private static void Draw(Painter painter, SceneObject sceneObject)
    {
        if (sceneObject.Get<Graphic>() is { Enabled: true } graphic)
        {
            graphic.Draw(painter, 1);
        }

        foreach (var child in sceneObject.Children.Where(child => child.ActiveSelf))
        {
            Draw(painter, child);
        }
    }
}
