namespace Assets.Scripts.Shell.Geometry;

/// <summary>Measuring things that are still scaling in.</summary>
public static class TransformUtils
{
    /// <summary>Puts collapsed or sliding-in ancestors at full scale. The caller runs the callbacks to undo it.</summary>
    public static bool EnsureNonZeroScale(Transform t, out List<Action> revertCallbacks)
    {
        revertCallbacks = [];
        for (Transform? current = t; current is not null && IsDistorted(current); current = current.Parent)
        {
            if (HasZero(current.LocalScale) || current.SceneObject.Get<SlideInScale>() is not null)
            {
                var (scaled, scale) = (current, current.LocalScale);
                revertCallbacks.Add(() => scaled.LocalScale = scale);
                current.LocalScale = Vector3.One;
            }
        }

        return revertCallbacks.Count > 0;
    }

    private static bool IsDistorted(Transform t) => HasZero(t.WorldScale) || t.SceneObject.GetInParent<SlideInScale>() is not null;

    private static bool HasZero(Vector3 scale) => scale.X == 0 || scale.Y == 0 || scale.Z == 0;
}
