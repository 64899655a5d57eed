using System.Diagnostics;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Takes the draw list through the cameras.</summary>
internal static class SceneDrawing
{
    private static readonly DrawList List = new();
    private static readonly Painter Painter = new();
    private static readonly List<int> OpenClips = [];

    /// <summary>Fills the canvas around the screen's area, and draws the screen in that area.</summary>
    public static void DrawScreen(SKCanvas canvas, Rect area, PaintOptions options)
    {
        List.Gather(skipTransparent: true);
        DrawScreenOnce(canvas, area, options);
        List.Clear();
    }

    /// <summary>
    /// Draws the screen over the last picture that the playback kept: looks first at what every step would draw, and then
    /// draws only where that changed.
    /// </summary>
    public static void DrawScreenOver(BandedPlayback playback, Rect area, PaintOptions options)
    {
        List.Gather(skipTransparent: true);
        DrawScreenOnce(playback.BeginSurvey(), area, options with { Damage = playback.Damage, Surveys = true });
        if (playback.BeginChanges() is { } canvas)
        {
            var bands = playback.WasBanded ? playback : null;
            DrawScreenOnce(canvas, area, options with { Damage = playback.Damage, Pixels = playback.Pixels, Bands = bands });
            playback.EndChanges();
        }

        List.Clear();
    }

    private static void DrawScreenOnce(SKCanvas canvas, Rect area, PaintOptions options)
    {
        var margin = MarginColor().ToSkia().WithAlpha(255);
        canvas.Clear(margin);
        if (options.Surveys)
        {
            options.Damage?.Add(canvas.DeviceClipBounds, Damage.Mix(0, (ulong)margin));
        }

        // What the overlays cover whole need not be drawn.
        var overlaysFrom = FirstShown(null, area, options, out _, out _);
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].TargetTexture is null)
            {
                Draw(Camera.All[i], canvas, area, options, isHidden: overlaysFrom > 0, order: i);
            }
        }

        Draw(null, canvas, area, options, isHidden: false, order: Camera.All.Count);
    }

    public static void DrawCamera(Camera camera, RenderTexture target, Shader? replacement, bool makesDoWithShownArt)
    {
        List.Gather(skipTransparent: true);

        // A small picture of the screen makes do with the art that the screen has, instead of rasterising it all again.
        var options = new PaintOptions(null, replacement, Display.Scale * Screen.Height / target.Height)
        {
            NewArtDeadline = makesDoWithShownArt ? Stopwatch.GetTimestamp() : null,
        };
        Draw(camera, target.BeginDrawing(), new Rect(Vector2.Zero, target.Size), options, isHidden: false);
        List.Clear();
    }

    public static void ListGraphics(List<Graphic> graphics)
    {
        graphics.Clear();
        List.Gather(skipTransparent: false);
        var main = Camera.Main;
        for (var i = 0; i <= Camera.All.Count; i++)
        {
            var camera = i < Camera.All.Count ? Camera.All[i] : null;
            foreach (ref readonly var item in List.Items)
            {
                if (item.Drawable is Graphic graphic && camera?.TargetTexture is null && item.IsSeenBy(camera, main))
                {
                    graphics.Add(graphic);
                }
            }
        }

        List.Clear();
    }

    // A veil or a backdrop over the whole screen covers the margins too, so that a wide window is not left bright beside it.
    private static Color MarginColor()
    {
        var color = Display.MarginColor;
        foreach (ref readonly var item in List.Items)
        {
            if (item.Drawable is Graphic { CoversMargins: true } graphic)
            {
                var tone = graphic.MarginCover;
                var cover = Maths.Clamp01(tone.A * item.Alpha);
                color = color * (1 - cover) + tone.WithAlpha(1) * cover;
            }
        }

        return color;
    }

    /// <param name="isHidden">Whether all of it will be covered, so that its art is only kept as if shown.</param>
    /// <param name="order">Where the camera comes among those that draw on the canvas.</param>
    private static void Draw(Camera? camera, SKCanvas canvas, Rect area, PaintOptions options, bool isHidden, int order = 0)
    {
        var firstShown = FirstShown(camera, area, options, out var pixels, out var worldToPixels, isHidden);
        if (firstShown < 0)
        {
            return;
        }

        var saved = canvas.Save();
        canvas.ClipRect(area.ToSkia());
        canvas.ClipRect(pixels.ToSkia());
        if (camera?.ClearColor is { } color && firstShown == 0)
        {
            canvas.Clear(color.ToSkia());
            if (options.Surveys)
            {
                options.Damage?.Add(canvas.DeviceClipBounds, Damage.Mix(1, (ulong)color.ToSkia()));
            }

        }

        Painter.Begin(canvas, worldToPixels, options, WholePixels(SKRect.Intersect(area.ToSkia(), pixels.ToSkia())));
        var main = Camera.Main;
        var items = List.Items;
        for (var i = 0; i < items.Length; i++)
        {
            // Once surveyed, what is hidden is left out.
            if (items[i].IsSeenBy(camera, main) && (i >= firstShown || options is not { Damage: not null, Surveys: false }))
            {
                if (i == firstShown)
                {
                    MoveToClip(DrawList.NoClip);
                }

                (Painter.IsHidden, Painter.Order) = (i < firstShown, (order * items.Length) + i);
                Draw(items[i]);
            }
        }

        MoveToClip(DrawList.NoClip);
        Painter.IsHidden = false;
        Painter.Flush();
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// The index of the first item that the camera shows, which is the last one that hides all that lies behind it, or 0;
    /// below 0 when the camera shows nothing, and past the last when all it shows is hidden.
    /// </summary>
    private static int FirstShown(
        Camera? camera, Rect area, PaintOptions options, out Rect pixels, out Matrix3x2 worldToPixels, bool isHidden = false)
    {
        var viewport = camera?.Viewport ?? new Rect(0, 0, 1, 1);
        pixels = ImageShapes.Part(area, new Rect(viewport.X, 1 - viewport.YMax, viewport.Width, viewport.Height));
        worldToPixels = (camera?.WorldToViewportMatrix ?? Projection.StandardWorldToViewport)
            * new Matrix3x2(pixels.Width, 0, 0, -pixels.Height, pixels.X, pixels.YMax);
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return -1;
        }

        var (main, shown) = (Camera.Main, SKRect.Intersect(area.ToSkia(), pixels.ToSkia()));
        var items = List.Items;
        for (var i = items.Length - 1; i > 0 && !isHidden && options.Replacement is null; i--)
        {
            ref readonly var item = ref items[i];
            if (item is { Clip: DrawList.NoClip, Drawable: Graphic { Enabled: true } graphic } && item.IsSeenBy(camera, main)
                && Painter.Hides(graphic, item.Alpha, worldToPixels, shown))
            {
                return i;
            }
        }

        return isHidden ? int.MaxValue : 0;
    }

    /// <summary>The area in whole pixels, or none when it is not on whole pixels.</summary>
    private static SKRectI WholePixels(SKRect area)
    {
        var whole = SKRectI.Round(area);
        var isWhole = Math.Abs(area.Left - whole.Left) + Math.Abs(area.Top - whole.Top) + Math.Abs(area.Right - whole.Right)
            + Math.Abs(area.Bottom - whole.Bottom) < 1e-3f;
        return isWhole ? whole : SKRectI.Empty;
    }

    private static void Draw(in DrawItem item)
    {
        try
        {
            MoveToClip(item.Clip);
            item.Drawable.Draw(Painter, item.Alpha);
        }
        catch (Exception error)
        {
            Log.Exception(error, item.Drawable);
        }
    }

    private static void MoveToClip(int clip)
    {
        if (clip != DrawList.NoClip && !OpenClips.Contains(clip))
        {
            MoveToClip(List.ClipAt(clip).Parent);
            Painter.BeginClip(List.ClipAt(clip));
            OpenClips.Add(clip);
        }

        while (OpenClips.Count > 0 && OpenClips[^1] != clip)
        {
            var innermost = List.ClipAt(OpenClips[^1]);
            OpenClips.RemoveAt(OpenClips.Count - 1);
            Painter.EndClip(innermost);
        }
    }
}
