namespace Dudedu.Playtest;

/// <summary>What can be seen on the screen, and where. Something that lies behind a window still counts as seen.</summary>
public static class Sight
{
    private const float FaintestAlpha = 0.05f;
    private static readonly Rect ScreenArea = new(Vector2.Zero, Screen.Size);

    /// <summary>The centre first, then around it, in fractions of a rectangle.</summary>
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)];

    /// <summary>Every object of the loaded scenes, active or not.</summary>
    public static IEnumerable<SceneObject> AllObjects() => Scenes.GetRoots().SelectMany(WithDescendants);

    /// <summary>The labels that say something, from back to front.</summary>
    public static IEnumerable<Label> Labels()
    {
        var graphics = new List<Graphic>();
        Graphic.GetAllInDrawOrder(graphics);
        return graphics.OfType<Label>()
            .Where(label => label.Alpha > FaintestAlpha && label.PlainText.Length > 0 && Shows(label.SceneObject))
            .Where(label => label.LayoutRect.Size is { X: 0 } or { Y: 0 } || SpotsOn(label.SceneObject).Any(label.Contains));
    }

    /// <summary>The buttons, toggles and fields that a tap would operate now.</summary>
    public static IEnumerable<SceneObject> ReachableControls() => Scenes.FindAll<Selectable>()
        .Select(control => control.SceneObject)
        .Where(control => Target.ObstacleTo(control, out _) is null);

    /// <summary>Whether the object is active, on the screen, and neither faded out nor shrunk to nothing.</summary>
    public static bool Shows(SceneObject target)
    {
        var alpha = 1f;
        for (var level = target; level is not null; level = level.Parent)
        {
            if (level.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        var scale = target.Transform.WorldScale;
        return target.ActiveInHierarchy && alpha > FaintestAlpha && scale.X * scale.Y != 0 && PlacesOn(target).Any();
    }

    /// <summary>Screen points on the object and on what it holds, the most obvious first.</summary>
    public static IEnumerable<Vector2> PlacesOn(SceneObject target) =>
        WithDescendants(target).Where(part => part.ActiveInHierarchy).SelectMany(SpotsOn).Where(ScreenArea.Contains);

    private static IEnumerable<Vector2> SpotsOn(SceneObject target)
    {
        var rect = target.LayoutRect.Rect;
        var camera = Canvas.Above(target) is { } canvas ? canvas.ViewCamera : Camera.Main;
        return Spots.Select(spot =>
            Projection.WorldToScreen(camera, target.Transform.ToWorld(new Vector3(rect.Min + rect.Size * spot, 0))));
    }

    private static IEnumerable<SceneObject> WithDescendants(SceneObject root)
    {
        var waiting = new Queue<SceneObject>([root]);
        while (waiting.TryDequeue(out var next))
        {
            yield return next;
            foreach (var child in next.Children)
            {
                waiting.Enqueue(child);
            }
        }
    }
}
