using Quor.DataStructures;

namespace Halvorex.Framework.Visuals;

/// <summary>Swirls objects around its own position, each on a few circles that ride on one another.</summary>
public class OrbitSystem : Component
{
    private readonly float[] _signs = [1, -1];
    private readonly Dictionary<Transform, OrbitBranch[]> _branchAssignments = [];
    private float[] _branchFactors = [];
    private OrbitBranch[] _branches = [];
    private bool _isInitialized;

    public MinMaxPair RadiusRange { get; set; } = new(5, 12);

    /// <summary>Degrees a second; the direction is drawn at random.</summary>
    public MinMaxPair RotationSpeedRange { get; set; } = new(50, 90);

    /// <summary>Scales all orbits.</summary>
    public float Factor { get; set; } = 1;

    public int BranchCount { get; set; } = 6;

    public int BranchesPerTarget { get; set; } = 3;

    /// <summary>How much smaller each inner circle is than the one it rides on.</summary>
    public float BranchFactor { get; set; } = 0.8f;

    public List<Transform> Particles { get; set; } = [];

    /// <summary>Draws new orbits for the present particles and sets them moving.</summary>
    public virtual void Initialize()
    {
        _branches = [.. Enumerable.Range(0, BranchCount).Select(_ =>
            new OrbitBranch(RadiusRange.RandomValue, Rng.Range(0f, 360f), RotationSpeedRange.RandomValue * Rng.Pick(_signs)))];
        _branchAssignments.Clear();
        foreach (var particle in Particles)
        {
            _branchAssignments[particle] = [.. Enumerable.Range(0, BranchesPerTarget).Select(_ => Rng.Pick(_branches))];
        }

        _branchFactors = [.. Enumerable.Range(1, BranchesPerTarget).Select(n => MathF.Pow(BranchFactor, BranchesPerTarget - n))];
        _isInitialized = true;
    }

    protected override void OnFrame()
    {
        if (!_isInitialized)
        {
            return;
        }

        UpdateBranches();
        foreach (var (particle, branches) in _branchAssignments)
        {
            var offset = Vector3.Zero;
            for (var i = 0; i < branches.Length; i++)
            {
                branches[i].ApplyTo(ref offset, Factor * _branchFactors[i]);
            }

            UpdateParticlePosition(particle, offset);
        }
    }

    protected virtual void UpdateBranches()
    {
        foreach (var branch in _branches)
        {
            branch.Update(Time.Delta);
        }
    }

    protected virtual void UpdateParticlePosition(Transform particle, Vector3 orbitPosition) =>
        particle.Position = Transform.Position + orbitPosition;
}

/// <summary>One circle of an <see cref="OrbitSystem"/>.</summary>
public sealed class OrbitBranch(float radius, float startingAngle, float orbitSpeed)
{
    public float CurrentAngle { get; private set; } = startingAngle;

    public void Update(float deltaTime) => CurrentAngle = Maths.Repeat(CurrentAngle + deltaTime * orbitSpeed, 360) % 360;

    public void ApplyTo(ref Vector3 position, float factor) =>
        position = Vector3.Transform(position + new Vector3(radius * factor, 0, 0), Rotations.AboutZ(CurrentAngle));
}
