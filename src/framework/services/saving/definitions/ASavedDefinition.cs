namespace Quor.Saving;

/// <summary>A definition that saves refer to by an id of its own.</summary>
public interface ISavedDefinition
{
    string? SaveID { get; }

    /// <summary>False for a placeholder of an id that no definition carries any more.</summary>
    bool IsValid { get; }

    void Invalidate(string setSaveID);
}

/// <summary>The base of data assets that carry their save id.</summary>
public abstract class ASavedDefinition : DataAsset, ISavedDefinition
{
    public abstract string? SaveID { get; set; }

    public bool IsValid { get; private set; } = true;

    public virtual void Invalidate(string setSaveID)
    {
        SaveID = setSaveID;
        IsValid = false;
    }
}

/// <summary>A saved definition whose id is simply authored.</summary>
public abstract class ADefinedSavedDefinition : ASavedDefinition
{
    public override string? SaveID { get; set; }
}
