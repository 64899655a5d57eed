namespace Quor.DataStructures;

/// <summary>A number that is kept scrambled and is plain only while it is read or written.</summary>
public interface ISValue<T>
{
    T Value { get; set; }
}
