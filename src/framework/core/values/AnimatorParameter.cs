namespace Quor.DataStructures;

/// <summary>Names an animator's parameter by its id.</summary>
public sealed class AnimatorParameter(string? defaultName = null)
{
    public int AnimatorHash { get; set; } = defaultName is null ? 0 : Animator.Id(defaultName);

    public static implicit operator int(AnimatorParameter parameter) => parameter.AnimatorHash;
}
