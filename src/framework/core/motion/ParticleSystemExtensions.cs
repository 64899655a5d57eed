namespace Quor.Core.ExtensionMethods;

/// <summary>Spreads a burst of particles over time.</summary>
public static class ParticleSystemExtensions
{
    /// <summary>A routine that emits one particle at once and the rest evenly over the duration.</summary>
    public static IEnumerator EmitParticlesOverTime(this ParticleEmitter system, int count, float duration)
    {
        var emitted = 0;
        for (var t = 0f; t <= 1; t += Time.Delta / duration)
        {
            EmitUpTo(Maths.RoundToInt(Maths.Lerp(1, count, t)));
            yield return null;
        }

        EmitUpTo(count);

        void EmitUpTo(int target)
        {
            if (target > emitted)
            {
                system.Emit(target - emitted);
            }

            emitted = target;
        }
    }
}
