namespace Dudedu.Engine.Motion;

/// <summary>Interpolation that follows an ease past 0 and 1.</summary>
internal static class Blend
{
    public static Color Colors(Color a, Color b, float t) =>
        Color.FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), t));

    /// <summary>For values with nothing in between: the first until the way is fully covered.</summary>
    public static T Switch<T>(T a, T b, float t) => t < 1 ? a : b;
}
