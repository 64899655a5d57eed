namespace Assets.Scripts.Board.Views;

/// <summary>The picture of one unit level. Views are pooled, so each can take a new look over an old one.</summary>
public abstract class AUnitView : AColorableView
{
    protected static readonly int SkipAllAnimsTrigger = Animator.Id("SkipAllAnims");

    /// <summary>A look of another theme, or none, changes nothing.</summary>
    public abstract void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite);

    /// <summary>Shows the unit fully built and still.</summary>
    public virtual void SkipAllAnimations() => Get<Animator>()?.Stop();
}
