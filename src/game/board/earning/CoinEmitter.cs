namespace Assets.Scripts.Board.Earning;

/// <summary>Shows that money was made: a burst of coins, their chinking and a floating amount.</summary>
public class CoinEmitter : AViewBehaviour
{
    public ParticleEmitter? ParticleSystem { get; init; }

    public int ParticleEmitCount { get; init; } = 20;

    public int SoundEmitCount { get; init; } = 3;

    /// <summary>Seconds over which the coins and their sounds are spread.</summary>
    public float ParticleEmitDuration { get; init; } = 0.5f;

    /// <summary>Where the amount appears; the emitter itself when unset.</summary>
    public Transform? CurrencyAddDisplayParent { get; init; }

    public virtual void DisplayEarnings(CurrencyAmount earnings)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (ParticleSystem is not null)
        {
            StartRoutine(ParticleSystem.EmitParticlesOverTime(ParticleEmitCount, ParticleEmitDuration));
        }

        StartRoutine(PlayCoinSounds(SoundEmitCount, ParticleEmitDuration));
        if (IsVisible)
        {
            CurrencyAddDisplay.Spawn(earnings, CurrencyAddDisplayParent ?? Transform, Vector3.Zero);
        }
    }

    private static IEnumerator PlayCoinSounds(int count, float duration)
    {
        var played = 0;
        for (var progress = 0f; progress < 1; progress += Time.Delta / duration)
        {
            for (; played < Maths.RoundToInt(progress * count); played++)
            {
                if (DudeduGame.ScreenMgr?.ActiveSceneController is MainScreenController)
                {
                    Sound.Play(GameMode.Active.GameModeSkin.SoundModel.CoinSplash, pitch: Rng.Range(0.9f, 1.5f));
                }
            }

            yield return null;
        }
    }
}
