using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Tables;

/// <summary>One JSON table of the game. Whatever is wrong with it is reported with its file and row.</summary>
public sealed class TableFile(string path, string json)
{
    private static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public string Path => path;

    /// <summary>The shipped table of that name, from the folder "tables".</summary>
    public static TableFile Open(string name) => new($"tables/{name}.json", AssetFiles.ReadText($"tables/{name}.json"));

    /// <summary>Reads the whole file; a key that the type does not have is an error, so a typing slip cannot hide.</summary>
    public T Read<T>()
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Strict) ?? throw new InvalidDataException($"{path}: it is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    public void Require([DoesNotReturnIf(false)] bool condition, string row, string rule)
    {
        if (!condition)
        {
            throw new InvalidDataException($"{path}, {row}: {rule}.");
        }
    }
}
