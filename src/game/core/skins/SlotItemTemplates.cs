/*
 * Finds a template by the data type that its prototype's controller reports, using a map built
 * from Templates on first use.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Knows which template shows a saved board item of each class.</summary>
public sealed class SlotItemTemplates : DataAsset
{
    public IReadOnlyList<ITemplate<SceneNode>> Templates { get; init; } = [];

    /// <summary>
    /// Two entries in Templates with one data type make ToDictionary throw, whereas
    /// RegisterTemplate replaces the earlier entry.
    /// </summary>
    private Dictionary<Type, ITemplate<SceneNode>> TemplatesByType => field ??= Templates.ToDictionary(DataTypeOf);

    public void RegisterTemplate(ITemplate<SceneNode> template) => TemplatesByType[DataTypeOf(template)] = template;

    public ITemplate<SceneNode>? GetTemplate(Type dataType) => TemplatesByType.GetValueOrDefault(dataType);

    private static Type DataTypeOf(ITemplate<SceneNode> template) => template.Prototype.Require<ISlotItemController>().GetDataType();
}
