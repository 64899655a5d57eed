namespace Quor.Saving;

/// <summary>Loads storages one after another on worker threads, and writes a file of defaults where there was none.</summary>
public static class LoadingUtility
{
    // The head is the load under way; it leaves the queue only when it has ended.
    private static readonly Queue<Action> _queuedAsyncProcesses = new();

    /// <summary>The loads that are running or waiting; 0 means that everything asked for has been read.</summary>
    public static int NumProcessesRunning
    {
        get
        {
            lock (_queuedAsyncProcesses)
            {
                return _queuedAsyncProcesses.Count;
            }
        }
    }

    /// <summary>Queues a load. The callback runs on the worker thread.</summary>
    public static void Load<T>(JsonNetDataStorage<T> storage, Action? callbackOnFinished = null) where T : ASaveObject, new()
    {
        storage.ExpectLoad();
        StartOrEnqueueAction(() =>
        {
            if (storage.LoadAsync(_ => OnLoaded()))
            {
                return;
            }

            storage.ExpectLoad(false);
            ProceedWithQueue();
        });

        void OnLoaded()
        {
            if (storage.SaveFileExists || !storage.SaveAsync(_ => Finish()))
            {
                Finish();
            }
        }

        void Finish()
        {
            try
            {
                callbackOnFinished?.Invoke();
            }
            finally
            {
                ProceedWithQueue();
            }
        }
    }

    private static void StartOrEnqueueAction(Action action)
    {
        lock (_queuedAsyncProcesses)
        {
            _queuedAsyncProcesses.Enqueue(action);
            if (_queuedAsyncProcesses.Count > 1)
            {
                return;
            }
        }

        action();
    }

    private static void ProceedWithQueue()
    {
        Action? next;
        lock (_queuedAsyncProcesses)
        {
            _queuedAsyncProcesses.Dequeue();
            _queuedAsyncProcesses.TryPeek(out next);
        }

        next?.Invoke();
    }
}
