using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>Walks its object through a list of world points at a steady speed.</summary>
public sealed class PointsMove : UpdateInEditorCore
{
    /// <summary>Within this distance of a point it heads for the next.</summary>
    private const float ArrivalDistance = 1;

    private readonly List<Vector3> m_positions = [];
    private Vector3 m_TargetPoint;
    private int m_Index;
    private bool m_Finished;

    /// <summary>Raised at each point, with the step from it to the next.</summary>
    public event EventHandler<Vector3>? DIRECTION_CHANGE;

    public bool _Loop { get; set; }

    /// <summary>Begins on the start point, where it would otherwise walk to the first.</summary>
    public bool _FistPositionSet { get; set; }

    /// <summary>World units a second.</summary>
    public float _Speed { get; set; }

    public List<SceneObject> _Positions { get; init; } = [];

    public int _IndexStart { get; set; }

    public void FillPositions()
    {
        m_positions.Clear();
        m_positions.AddRange(_Positions.Select(point => point.Transform.Position));
    }

    public void AddPosition(Vector3 point) => m_positions.Add(point);

    public void Reset() => Refresh();

    public void Refresh()
    {
        if (m_positions.Count <= _IndexStart)
        {
            return;
        }

        (m_Finished, m_Index, m_TargetPoint) = (false, _IndexStart, m_positions[0]);
        if (_FistPositionSet && m_positions.Count >= 2)
        {
            m_Index = _IndexStart + 1;
            m_TargetPoint = m_positions[Math.Min(m_Index, m_positions.Count - 1)];
            Transform.Position = m_positions[_IndexStart];
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FillPositions();
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (m_positions.Count == 0 || (m_Finished && !_Loop))
        {
            return;
        }

        var position = Transform.Position = Maths.MoveTowards(Transform.Position, m_TargetPoint, _Speed * GetDeltaTime());
        if (m_Index >= m_positions.Count && !_Loop)
        {
            m_Finished = position == m_TargetPoint;
        }
        else if (Vector3.Distance(position, m_TargetPoint) < ArrivalDistance)
        {
            m_Index = m_Index >= m_positions.Count ? 0 : m_Index;
            var reached = m_TargetPoint;
            m_TargetPoint = m_positions[m_Index++];
            DIRECTION_CHANGE?.Invoke(this, m_TargetPoint - reached);
        }
    }
}
