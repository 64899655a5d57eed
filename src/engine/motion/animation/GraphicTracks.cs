/*
 * Each method hands Clip.Add a getter, a setter and a blend for one drawn property; Add needs at
 * least one key, sorts the keys by time, lengthens the clip if needed and returns it for chaining.
 */
namespace Dudedu.Engine.Motion;

/// <summary>Tracks of a <see cref="Clip"/> that key how things are drawn.</summary>
public static class GraphicTracks
{
    extension(Clip clip)
    {
        public Clip Alpha(CanvasGroup group, params Key<float>[] keys) =>
            clip.Add(group, "alpha", () => group.Alpha, alpha => group.Alpha = alpha, float.Lerp, keys);

        public Clip Alpha(Graphic graphic, params Key<float>[] keys) =>
            clip.Add(graphic, "alpha", () => graphic.Alpha, alpha => graphic.Alpha = alpha, float.Lerp, keys);

        // Alpha is written through the sprite's whole colour. Tracks are sampled in the order they
        // were added, so a Tint of the same sprite added later overwrites this alpha.
        public Clip Alpha(SpriteRenderer sprite, params Key<float>[] keys) =>
            clip.Add(sprite, "alpha", () => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), float.Lerp, keys);

        public Clip Tint(Graphic graphic, params Key<Color>[] keys) =>
            clip.Add(graphic, "color", () => graphic.Color, color => graphic.Color = color, Blend.Colors, keys);

        public Clip Tint(SpriteRenderer sprite, params Key<Color>[] keys) =>
            clip.Add(sprite, "color", () => sprite.Color, color => sprite.Color = color, Blend.Colors, keys);

        public Clip Fill(Image image, params Key<float>[] keys) =>
            clip.Add(image, "fill", () => image.FillAmount, amount => image.FillAmount = amount, float.Lerp, keys);

        // Sprites have no value in between, so they switch from key to key.
        public Clip Frames(Image image, params Key<Sprite?>[] keys) =>
            clip.Add(image, "sprite", () => image.Sprite, sprite => image.Sprite = sprite, Blend.Switch, keys);
    }
}
