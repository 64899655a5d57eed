namespace Dudedu.Content.Units;

/// <summary>The moving parts of a creature.</summary>
public static class Limbs
{
    /// <summary>Layers of a figure's whole canvas that turn and scale about a point, counted from its middle.</summary>
    public static SceneObject Joint(float x, float y, params IEnumerable<SceneObject?> layers) =>
        Box(0, 0, Box(0, 0).Holding(layers).At(-x, -y)).Named("Joint").At(x, y);

    /// <summary>Shows closed eyes for a moment, once in so many seconds.</summary>
    public static Animator Blinking(this Animator animator, SceneObject eyelids, float seconds)
    {
        animator.AddLayer()
            .State("Blink", new Clip().Active(eyelids, (0, false), (seconds - 0.14f, true), (seconds, false)).Looping());
        return animator;
    }
}
