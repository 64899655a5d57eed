/*
 * Puts a path on a Line component while editor mode is on and turns the line's points back into a
 * path. Update shows or hides the line when the mode changes, then saves on each call. While the
 * line lives, its points win over the path passed in, so the caller must take the result from
 * Path.
 */
using Halvorex.Framework.Core.Extensions;
using Halvorex.Framework.Core.Helpers;

namespace Halvorex.Framework.Animation;

/// <summary>Shows a path as a line for editing, and reads it back tidied.</summary>
public sealed class PathVisualEditor
{
    private const int CostlyPointCount = 100;

    private SceneObject? m_SceneObject;
    private Line? m_EditorLine;
    private bool m_EditorModeLastValue;

    public List<Vector3> Path { get; private set; } = [];

    public void Update(SceneObject sceneObject, bool editorMode, List<Vector3> path)
    {
        (m_SceneObject, Path) = (sceneObject, path);
        if (editorMode && !m_EditorModeLastValue)
        {
            ShowEditor();
        }
        else if (!editorMode && m_EditorModeLastValue)
        {
            HideEditor();
        }

        m_EditorModeLastValue = editorMode;
        SaveEditor();
    }

    public void ShowEditor()
    {
        m_EditorLine = m_SceneObject?.Get<Line>()
            ?? m_SceneObject?.With(new Line { SortingOrder = 1000, StartWidth = 5, EndWidth = 5, InWorldSpace = true });
        m_EditorLine?.Points = [.. Path];
    }

    public void HideEditor()
    {
        m_EditorLine.DestroySave();
        m_EditorLine = null;
    }

    public void SaveEditor()
    {
        if (!m_EditorLine.IsAlive())
        {
            return;
        }

        var points = m_EditorLine.Points.ConvertAll(point => point with { Z = 0 });
        // A looped line gets its first point again at the end: A, B, C becomes A, B, C, A. On the
        // next save the second closing A falls to the neighbour filter below, so the path does not
        // grow.
        if (points.Count > 1 && m_EditorLine.Loop)
        {
            points.Add(points[0]);
        }
        else if (points.Count > 1 && MathHelper.EqVector(points[0], points[^1]))
        {
            points.RemoveAt(points.Count - 1);
        }

        Path = [.. points.Where((point, i) => i == 0 || !MathHelper.EqVector(point, points[i - 1]))];
        m_EditorLine.Points = [.. Path];
        if (Path.Count >= CostlyPointCount)
        {
            Log.Error($"Vykonovo narocne cesta ma: {Path.Count} bodov OPTIMALIZUJ CESTU");
        }
    }
}
