/*
 * Answers as a login that never gets going: State stays Uninitialized, from which IsLoggedIn
 * follows, and there are no permissions and no token. LogIn does nothing, and the signals are not
 * raised here.
 */
namespace Mobile.Social;

/// <summary>The service slot of a social-network login. The game has no such network, so nobody is ever logged in.</summary>
public sealed class SocialLoginManager : AServiceManager<SocialLoginManager>
{
    public static Signal OnStateChangeSignal { get; } = new();

    public Signal OnSocialLoginFailedSignal { get; } = new();

    public Signal OnSocialLoginSuccededSignal { get; } = new();

    public SocialLoginState State => SocialLoginState.Uninitialized;

    public bool IsLoggedIn => State == SocialLoginState.LoggedIn;

    public IReadOnlyList<string>? CurrentPermissions => null;

    public string? AccessTokenString => null;

    /// <summary>
    /// Comparing with true turns the null of a missing list into false.
    /// </summary>
    public bool HasPermission(string permission) => CurrentPermissions?.Contains(permission) == true;

    /// <summary>
    /// An empty sequence gives true, since All finds nothing to refuse; with no permissions held,
    /// any other gives false.
    /// </summary>
    public bool HasPermissions(IEnumerable<string> permissions) => permissions.All(HasPermission);

    public bool RequestPermissions(IEnumerable<string> permissions, Action<bool>? resultCallback) => false;

    public void LogIn()
    {
    }

    public bool LogOut() => false;
}

public enum SocialLoginState
{
    Uninitialized,
    Initializing,
    Initialized,
    LoggingIn,
    LoggedIn,
}
