namespace Assets.Scripts.Shell.Windowing;

/// <summary>A window whose opening counts as a visit to a feature, which its badge takes into account.</summary>
public abstract class FeatureWindowController : WindowControllerExtended
{
    public string FeatureID { get; init; } = "";

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        if (FeatureID.Length > 0)
        {
            SaveData.App.RecordFeatureVisit(FeatureID);
        }
    }
}

/// <summary>A feature window that needs a context of one type, and closes at once without it.</summary>
public abstract class FeatureWindowController<TContext> : FeatureWindowController
{
    public TContext? Context { get; protected set; }

    public sealed override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        if (context is TContext typed)
        {
            Context = typed;
            PrepareToOpenWindow(typed);
        }
        else
        {
            CloseWindowImmediately();
        }
    }

    protected abstract void PrepareToOpenWindow(TContext context);
}
