namespace Quor.Saving;

/// <summary>Keeps old saves readable after a "$type" name has changed; it must come to life before they load.</summary>
public sealed class JsonNetTypeBinderFixer : Component
{
    public List<AliasName> NameToTypeBinds { get; init; } = [];

    protected override void OnCreate()
    {
        if (AJsonNetDataStorage.SerializationBinder is not { } binder)
        {
            return;
        }

        foreach (var (alias, existingName) in NameToTypeBinds)
        {
            binder.BindNameToTypeOnly(alias, binder.BindToType(null, existingName));
        }
    }
}

/// <summary>An old "$type" name and the registered name that it now stands for.</summary>
public readonly record struct AliasName(string Alias, string ExistingName);
