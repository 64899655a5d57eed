/*
 * Lends out spare WindowDetail records and recycles each one on its return, so that no listeners,
 * result or controller carry over.
 */
namespace Quor.View;

/// <summary>Spare window records.</summary>
public sealed class WindowDetailPool
{
    private readonly Stack<WindowDetail> _windowDetailPool = [];

    public void InitWindowDetailsPool(int size)
    {
        for (var i = 0; i < size; i++)
        {
            _windowDetailPool.Push(new WindowDetail());
        }
    }

    /// <summary>
    /// An empty pool makes a new record, so the initial size is no limit.
    /// </summary>
    public WindowDetail GetWindowDetailFromPool() => _windowDetailPool.TryPop(out var spare) ? spare : new WindowDetail();

    public void AddWindowDetailToPool(WindowDetail windowDetail) => _windowDetailPool.Push(windowDetail.Recycle());
}
