/*
 * Builds tweens from a getter, a setter and an end value, and binds them to the component they
 * change. The getter supplies the start value when the tween begins to move, not when it is made,
 * so a delayed tween starts from whatever is shown by then. The binding through For lets
 * KillTweens find the tween, and has it removed before it writes to a destroyed component.
 */
namespace Dudedu.Engine.Motion;

/// <summary>Tweens of colour, opacity and fill; the component is their target.</summary>
public static class GraphicTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, end, duration).For(group);

    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, end, duration).For(graphic);

    /// <summary>
    /// Writes alpha into the sprite's colour of the moment, so changes made meanwhile to red, green
    /// and blue survive.
    /// </summary>
    public static Tween TweenAlpha(this SpriteRenderer sprite, float end, float duration) =>
        Tweens.To(() => sprite.Color.A, alpha => sprite.Color = sprite.Color.WithAlpha(alpha), end, duration).For(sprite);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, color => graphic.Color = color, end, duration).For(graphic);

    /// <summary>
    /// Alpha is part of the colour written here, so a TweenAlpha running at the same time competes
    /// with it and the last write in a step wins.
    /// </summary>
    public static Tween TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tweens.To(() => sprite.Color, color => sprite.Color = color, end, duration).For(sprite);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, amount => image.FillAmount = amount, end, duration).For(image);

    /// <summary>Types <paramref name="text"/> into the label, starting from nothing.</summary>
    public static Tween TweenText(
        this Label label,
        string text,
        float duration,
        bool richText = true,
        ScrambleMode scramble = ScrambleMode.None,
        string? scrambleChars = null) =>
        Typewriter.Type(typed => label.Text = typed, text, duration, richText, scramble, scrambleChars).For(label);

    /// <summary>Removes the tweens of this component, but not those of its transform.</summary>
    public static int KillTweens(this Component component, bool complete = false) => Tweens.Kill(component, complete);
}
