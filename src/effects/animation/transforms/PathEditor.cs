namespace Halvorex.Framework.Animation;

/// <summary>The points of a path that a <see cref="TransformAnimatorUltimate"/> follows.</summary>
public sealed class PathEditor
{
    private int pathCount = -1;
    private TransformAnimatorUltimate? m_TransformAnimator;

    public List<Vector3> Path { get; set; } = [];

    /// <summary>Wraps around past the end of the path.</summary>
    public bool ContinueToStart { get; set; } = true;

    public void Init(TransformAnimatorUltimate animator) => (m_TransformAnimator, pathCount) = (animator, Path.Count);

    /// <summary>To be called after an edit: a point appended to the path is put where the target is.</summary>
    public bool ValidatePath(List<Vector3> path)
    {
        if (path.Count > pathCount && path.Count > 0 && m_TransformAnimator is not null)
        {
            path[^1] = m_TransformAnimator.Target.LocalPosition;
        }

        pathCount = path.Count;
        return true;
    }
}
