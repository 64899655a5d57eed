/*
 * Follows the InnerException chain from the outermost exception inwards, yielding nothing when
 * given null.
 */
namespace Quor.Core.ExtensionMethods;

/// <summary>Looks inside wrapped exceptions.</summary>
public static class ExceptionExtensions
{
    public static IEnumerable<Exception> InnerExceptionsAndSelf(this Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            yield return error;
        }
    }
}
