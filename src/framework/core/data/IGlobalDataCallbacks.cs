namespace Quor.Data;

/// <summary>An entry that is told right after it has been registered.</summary>
public interface IGlobalDataRegisteredCallback
{
    void OnRegisteredInGlobalData();
}

/// <summary>An entry that is told right before it is unregistered, though not when another entry replaces it.</summary>
public interface IGlobalDataUnregisteredCallback
{
    void OnUnregisteredFromGlobalData();
}
