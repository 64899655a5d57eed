using System.Diagnostics.CodeAnalysis;

namespace Dudedu.Playtest;

/// <summary>Something for the player to point at: an object's name, the text of a label, or the object itself.</summary>
public sealed class Target
{
    private readonly string _description;
    private readonly Func<IEnumerable<SceneObject>> _find;

    private Target(string description, Func<IEnumerable<SceneObject>> find) => (_description, _find) = (description, find);

    /// <summary>By name. "Shop/Close" is an object named Close anywhere below one named Shop.</summary>
    public static implicit operator Target(string name)
    {
        var path = name.Split('/');
        return new($"\"{name}\"", () => Sight.AllObjects().Where(candidate => IsNamed(candidate, path)));
    }

    public static implicit operator Target(SceneObject target) => new(target.Path, () => target.IsAlive() ? [target] : []);

    public static implicit operator Target(Component target) => target.SceneObject;

    /// <summary>By what a label says, in full.</summary>
    public static Target Text(string text) => new(
        $"the text \"{text}\"",
        () => Sight.Labels().Where(label => label.PlainText == text).Select(label => label.SceneObject));

    public override string ToString() => _description;

    /// <summary>The matching objects that can be seen.</summary>
    public IEnumerable<SceneObject> Visible() => _find().Where(Sight.Shows);

    public bool IsReachable() => _find().Any(candidate => ObstacleTo(candidate, out _) is null);

    /// <summary>Finds a screen point where a press would reach it, or says what is in the way.</summary>
    public bool TryReach(out Vector2 point, [NotNullWhen(false)] out string? obstacle)
    {
        point = default;
        obstacle = null;
        foreach (var candidate in _find().OrderByDescending(Sight.Shows))
        {
            if (ObstacleTo(candidate, out point) is not { } found)
            {
                obstacle = null;
                return true;
            }

            obstacle ??= $"{candidate.Path} {found}";
        }

        obstacle ??= $"there is no such thing. Within reach: {string.Join(", ", Sight.ReachableControls().Select(c => c.Name))}";
        return false;
    }

    internal static string? ObstacleTo(SceneObject target, out Vector2 point)
    {
        point = default;
        if (!Sight.Shows(target))
        {
            return "is hidden";
        }

        // A caption or an icon is pressed through the control that it lies on.
        var receiver = target.GetInParent<Selectable>()?.SceneObject ?? target;
        string? obstacle = null;
        foreach (var place in Sight.PlacesOn(target))
        {
            var hit = Pointer.HitAt(place);
            if (hit is not null && hit.Transform.IsChildOf(receiver.Transform))
            {
                point = place;
                return receiver.Get<Selectable>() is { IsUsable: false } ? "is disabled" : null;
            }

            obstacle ??= hit is null ? null : $"is covered by {hit.Path}";
        }

        return obstacle ?? "does not take the pointer";
    }

    private static bool IsNamed(SceneObject candidate, string[] names)
    {
        if (candidate.Name != names[^1])
        {
            return false;
        }

        var wanted = names.Length - 2;
        for (var above = candidate.Parent; above is not null && wanted >= 0; above = above.Parent)
        {
            wanted -= above.Name == names[wanted] ? 1 : 0;
        }

        return wanted < 0;
    }
}
