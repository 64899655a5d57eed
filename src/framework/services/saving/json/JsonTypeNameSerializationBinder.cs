using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quor.Saving;

/// <summary>Translates between types and "$type" names, and resolves no name to a type that is not the game's own.</summary>
/// <remarks>The serializer itself refuses a resolved type that does not fit the member being read.</remarks>
public sealed class JsonTypeNameSerializationBinder : DefaultSerializationBinder
{
    private static readonly Assembly[] _gameAssemblies = FindGameAssemblies();

    private static readonly (Type Type, string Name)[] _namedTypes =
    [
        .. from assembly in _gameAssemblies
           from type in assembly.GetTypes()
           let attribute = type.GetCustomAttribute<JsonTypeNameAttribute>(inherit: false)
           where attribute != null
           select (type, attribute.TypeName),
    ];

    private readonly Dictionary<string, Type> _nameToType = [];
    private readonly Dictionary<Type, string> _typeToName = [];

    public JsonTypeNameSerializationBinder()
    {
        foreach (var (type, name) in _namedTypes)
        {
            RegisterType(type, name);
        }
    }

    public void RegisterType(Type type, string name)
    {
        _nameToType.Add(name, type);
        _typeToName.Add(type, name);
    }

    /// <summary>Adds an alias: a name that is read but never written.</summary>
    public void BindNameToTypeOnly(string name, Type type) => _nameToType.Add(name, type);

    public Type? BindToType(string typeName) => _nameToType.GetValueOrDefault(typeName);

    public override Type BindToType(string? assemblyName, string typeName) =>
        BindToType(typeName) ?? FindGameType(assemblyName, typeName)
        ?? throw new JsonSerializationBinderException($"\"{typeName}\" is not a type of this game");

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        if (!_typeToName.TryGetValue(serializedType, out typeName))
        {
            base.BindToName(serializedType, out assemblyName, out typeName);
        }
    }

    // The arguments of a generic name could smuggle in any other type.
    private static Type? FindGameType(string? assemblyName, string typeName) =>
        typeName.Length == 0 || typeName.Contains('[')
            ? null
            : Array.Find(_gameAssemblies, assembly => assembly.GetName().Name == assemblyName)?.GetType(typeName);

    // References are followed because a layer may not be loaded yet when the first save is read.
    private static Assembly[] FindGameAssemblies()
    {
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsGame(assembly.GetName())).ToList();
        for (var i = 0; i < found.Count; i++)
        {
            found.AddRange([.. found[i].GetReferencedAssemblies().Where(IsGame).Select(Assembly.Load).Except(found)]);
        }

        found.Remove(typeof(Component).Assembly);
        return [.. found];

        static bool IsGame(AssemblyName name) => name.Name?.StartsWith("Dudedu", StringComparison.OrdinalIgnoreCase) == true;
    }
}

/// <summary>A "$type" name that is unknown to this build.</summary>
public sealed class JsonSerializationBinderException(string message) : JsonSerializationException(message);
